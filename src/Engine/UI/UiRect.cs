using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// Where an interface object sits inside its parent's rectangle. Anchors are fractions of the parent
/// (0..1, X right, Y down): equal anchors pin a point, different anchors stretch between two points.
/// <see cref="SizeDelta"/> is added to the anchored span and <see cref="AnchoredPosition"/> moves the
/// pivot away from its anchored spot; both are in reference units, multiplied by the canvas scale.
/// An object without a UiRect fills its parent.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>The point of the parent (0..1, X right, Y down) the rectangle's top-left corner is anchored to.</summary>
    public Vector2 AnchorMin { get; set; } = UiAnchor.Center;

    /// <summary>The point of the parent (0..1) the rectangle's bottom-right corner is anchored to; equal to <see cref="AnchorMin"/> to pin a point.</summary>
    public Vector2 AnchorMax { get; set; } = UiAnchor.Center;

    /// <summary>The point of this rectangle (0..1 of its own size) that the anchored position places.</summary>
    public Vector2 Pivot { get; set; } = UiAnchor.Center;

    /// <summary>Offset of the pivot from its anchored spot, in reference units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchored span, in reference units (the full size when the anchors are equal).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle in window pixels from the latest layout of its canvas.</summary>
    public ScreenRect Rect { get; internal set; }

    /// <summary>Pins the pivot and the anchor to the same point of the parent, at an offset, with a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, less the given insets on each side (reference units).</summary>
    public UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = UiAnchor.TopLeft;
        AnchorMax = UiAnchor.BottomRight;
        Pivot = UiAnchor.Center;
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        return this;
    }

    /// <summary>This rectangle in window pixels inside <paramref name="parent"/> at a canvas scale.</summary>
    public ScreenRect Compute(in ScreenRect parent, float scale) =>
        Compute(parent, scale, AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);

    /// <summary>The rectangle given anchors, pivot, offset and size, in window pixels inside <paramref name="parent"/>.</summary>
    public static ScreenRect Compute(in ScreenRect parent, float scale, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var origin = parent.Position;
        var lo = origin + anchorMin * parent.Size;
        var hi = origin + anchorMax * parent.Size;
        var span = hi - lo;
        var size = span + sizeDelta * scale;
        var pivotAt = lo + span * pivot + anchoredPosition * scale;
        var position = pivotAt - size * pivot;
        return ScreenRect.FromPositionSize(position, size);
    }
}
