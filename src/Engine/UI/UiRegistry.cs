namespace MissionShooter.Engine.UI;

/// <summary>The enabled canvases, the event system and the open pop-up of one world, kept as a world service.</summary>
internal sealed class UiRegistry
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();

    public EventSystem? EventSystem { get; set; }

    /// <summary>The selectable whose pop-up is open; at most one at a time.</summary>
    public UiSelectable? Popup { get; set; }

    /// <summary>Canvases from the bottom-most to the top-most, as of the latest <see cref="LayoutAll"/>.</summary>
    public List<Canvas> Ordered => ordered;

    public static UiRegistry Of(World world)
    {
        var registry = world.GetService<UiRegistry>();
        if (registry is null)
        {
            registry = new UiRegistry();
            world.SetService(registry);
        }
        return registry;
    }

    public void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lays out every enabled canvas without drawing, ordered by sort order, ties in the order they were enabled.</summary>
    public void LayoutAll()
    {
        ordered.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].SortOrder > c.SortOrder) at--;
            ordered.Insert(at, c);
        }
        for (var i = 0; i < ordered.Count; i++) ordered[i].Layout(draw: false);
    }
}
