namespace MissionShooter.Engine.UI;

/// <summary>An event that passes a value; same ordering and reentrancy rules as <see cref="UiEvent"/>.</summary>
public sealed class UiValueEvent<T>
{
    private readonly List<Action<T>> handlers = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool dirty;

    /// <summary>Handlers registered.</summary>
    public int Count => handlers.Count;

    /// <summary>Adds a handler, run after those added before it.</summary>
    public void AddListener(Action<T> handler)
    {
        handlers.Add(handler);
        dirty = true;
    }

    /// <summary>Removes a handler; the invocation in progress still runs it.</summary>
    public void RemoveListener(Action<T> handler) => dirty |= handlers.Remove(handler);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners()
    {
        handlers.Clear();
        dirty = true;
    }

    /// <summary>Runs every handler with <paramref name="value"/>, in the order added.</summary>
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
