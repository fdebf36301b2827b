namespace MissionShooter.Engine.UI;

/// <summary>An event that passes a value; same ordering and reentrancy rules as <see cref="UiEvent"/>.</summary>
public sealed class UiValueEvent<T>
{
    private readonly List<Action<T>> handlers = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool dirty;

    public int Count => handlers.Count;

    public void AddListener(Action<T> handler)
    {
        handlers.Add(handler);
        dirty = true;
    }

    public void RemoveListener(Action<T> handler) => dirty |= handlers.Remove(handler);

    public void RemoveAllListeners()
    {
        handlers.Clear();
        dirty = true;
    }

    public void Invoke(T value)
    {
        if (dirty)
        {
            snapshot = handlers.ToArray();
            dirty = false;
        }
        var current = snapshot;
        for (var i = 0; i < current.Length; i++) current[i](value);
    }
}
