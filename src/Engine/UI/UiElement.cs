namespace MissionShooter.Engine.UI;

/// <summary>
/// A component its canvas lays out and draws. The canvas visits active objects in hierarchy order
/// (an object's components, then its children), sets <see cref="Rect"/>, calls <see cref="OnLayout"/>
/// and, in the drawing pass, <see cref="Draw"/>.
/// </summary>
public abstract class UiElement : Component
{
    private UiRegistry? registry;

    /// <summary>The canvas that reached this element in its latest layout.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The rectangle of this element's object in window pixels, from the latest layout.</summary>
    public ScreenRect Rect { get; internal set; }

    /// <summary>Window pixels per reference unit of the owning canvas.</summary>
    public float Scale => Canvas?.ScaleFactor ?? 1f;

    /// <summary>Frame of the latest layout that reached this element; stale ones are hidden or disabled.</summary>
    internal int LayoutFrame = -1;

    internal UiRegistry Registry => registry ??= UiRegistry.Of(World);

    /// <summary>True when a layout of an enabled canvas reached this element in the current frame.</summary>
    public bool IsOnScreen => LayoutFrame == World.Time.FrameCount && IsActiveAndEnabled && Canvas is { IsActiveAndEnabled: true };

    /// <summary>Whether the pointer stops at this element; it may belong to a selectable of the object or an ancestor.</summary>
    internal virtual bool BlocksPointer => false;

    /// <summary>Runs after <see cref="Rect"/> is set and before the children are laid out.</summary>
    protected internal virtual void OnLayout()
    {
    }

    /// <summary>Adds the element's drawing to the canvas's draw list; runs in hierarchy order, so later ones are on top.</summary>
    protected internal virtual void Draw(in UiDrawContext context)
    {
    }
}
