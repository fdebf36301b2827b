namespace MissionShooter.Engine.UI;

/// <summary>
/// Handlers run in the order they were added. A handler may add or remove handlers while the event
/// runs; the change applies from the next invocation. Invoking allocates nothing.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> handlers = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool dirty;

    public int Count => handlers.Count;

    public void AddListener(Action handler)
    {
        handlers.Add(handler);
        dirty = true;
    }

    public void RemoveListener(Action handler) => dirty |= handlers.Remove(handler);

    public void RemoveAllListeners()
    {
        handlers.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = handlers.ToArray();
            dirty = false;
        }
        var current = snapshot;
        for (var i = 0; i < current.Length; i++) current[i]();
    }
}
