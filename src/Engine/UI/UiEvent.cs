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

    /// <summary>Handlers registered.</summary>
    public int Count => handlers.Count;

    /// <summary>Adds a handler, run after those added before it.</summary>
    public void AddListener(Action handler)
    {
        handlers.Add(handler);
        dirty = true;
    }

    /// <summary>Removes a handler; the invocation in progress still runs it.</summary>
    public void RemoveListener(Action handler) => dirty |= handlers.Remove(handler);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners()
    {
        handlers.Clear();
        dirty = true;
    }

    /// <summary>Runs every handler in the order added.</summary>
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
