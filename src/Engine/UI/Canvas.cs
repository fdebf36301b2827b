using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// The root of an interface: it covers the window and lays its objects out in reference units scaled
/// uniformly so the reference resolution fits the window. Each frame (LateUpdate) it draws its active
/// widgets in hierarchy order into <see cref="World.Screen"/> at <see cref="DrawLayer"/>; higher sort
/// orders draw above and take the pointer first. A disabled canvas draws nothing and takes no input.
/// A canvas nested under another one is its own root and is skipped by the outer canvas.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Above the on-screen heads-up drawing of packages, which use lower layers.</summary>
    public const int LayerBase = 1000;

    /// <summary>Each sort order owns a layer for its widgets and one above for its pop-ups.</summary>
    public const int LayersPerSortOrder = 2;

    /// <summary>The screen size the game's interface is laid out for, in reference units.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    private readonly List<HitTarget> hits = new(64);
    private UiRegistry? registry;
    private UiSelectable? focused;

    /// <summary>Canvases with a higher order draw above and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The size the layout is designed for; it is scaled uniformly to fit inside the window.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Window pixels per reference unit, from the latest layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The whole window, from the latest layout.</summary>
    public ScreenRect PixelRect { get; private set; }

    /// <summary>The screen-list layer this canvas's widgets draw at; its pop-ups use the one above.</summary>
    public int DrawLayer => LayerBase + SortOrder * LayersPerSortOrder;

    /// <summary>Defaults to the world's <see cref="ITextMeasurer"/> service, or the estimate.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Elements that stop the pointer, bottom-most first.</summary>
    internal List<HitTarget> Hits => hits;

    private UiRegistry Registry => registry ??= UiRegistry.Of(World);

    /// <summary>Takes the world's text measurer when none was set.</summary>
    protected internal override void Awake()
    {
        if (ReferenceEquals(TextMeasurer, ApproximateTextMeasurer.Instance))
            TextMeasurer = World.GetService<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance;
    }

    /// <summary>Joins the canvases the event system hit-tests and draws.</summary>
    protected internal override void OnEnable() => Registry.Add(this);

    /// <summary>Leaves the canvases the event system hit-tests and draws.</summary>
    protected internal override void OnDisable() => Registry.Remove(this);

    /// <summary>Lays the interface out for the current window and draws it.</summary>
    protected internal override void LateUpdate() => Layout(draw: true);

    /// <summary>Scale that fits <paramref name="reference"/> inside a window of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static float FitScale(Vector2 reference, int width, int height) =>
        reference.X <= 0f || reference.Y <= 0f ? 1f : MathF.Min(width / reference.X, height / reference.Y);

    internal void Layout(bool draw)
    {
        var display = World.Display;
        ScaleFactor = FitScale(ReferenceResolution, display.Width, display.Height);
        PixelRect = new ScreenRect(0f, 0f, display.Width, display.Height);
        hits.Clear();
        var context = new UiDrawContext(World.Screen, DrawLayer, ScaleFactor, Time.RealTime, TextMeasurer);
        focused = draw ? Registry.EventSystem?.FocusShown : null;
        Visit(GameObject, PixelRect, null, draw, root: true, context, Time.FrameCount);
    }

    private void Visit(GameObject go, in ScreenRect parentRect, UiSelectable? handler, bool draw, bool root, in UiDrawContext context, int frame)
    {
        var rect = parentRect;
        var count = go.ComponentCount;
        if (!root)
        {
            UiRect? layout = null;
            for (var i = 0; i < count; i++)
            {
                var c = go.GetComponentAt(i);
                if (c.IsDestroyed) continue;
                if (c is Canvas) return;
                if (layout is null && c is UiRect r) layout = r;
            }
            if (layout is not null)
            {
                rect = layout.Compute(parentRect, ScaleFactor);
                layout.Rect = rect;
            }
        }
        for (var i = 0; i < count; i++)
        {
            if (go.GetComponentAt(i) is UiSelectable { Enabled: true, IsDestroyed: false } s)
            {
                handler = s;
                break;
            }
        }
        for (var i = 0; i < count; i++)
        {
            if (go.GetComponentAt(i) is not UiElement { Enabled: true, IsDestroyed: false } e) continue;
            e.Canvas = this;
            e.Rect = rect;
            e.LayoutFrame = frame;
            e.OnLayout();
            if (e.BlocksPointer) hits.Add(new HitTarget(e, handler));
            if (!draw) continue;
            e.Draw(context);
            if (focused is not null && ReferenceEquals(e, focused)) Registry.EventSystem!.DrawFocus(context, rect);
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveInHierarchy) Visit(child, rect, handler, draw, root: false, context, frame);
        }
    }
}
