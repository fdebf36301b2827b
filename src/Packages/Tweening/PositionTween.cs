using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Packages.Tweening;

/// <summary>
/// Moves its object between two offsets from its resting place: an interface object's anchored
/// position (X and Y, reference units), or any other object's local position.
/// </summary>
public sealed class PositionTween : Tween
{
    private UiRect? rect;
    private Vector2 restAnchored;
    private Vector3 restLocal;
    private bool captured;

    /// <summary>Offset from the resting place at the start of a cycle.</summary>
    public Vector3 From { get; set; }

    /// <summary>Offset from the resting place at the end of a cycle.</summary>
    public Vector3 To { get; set; }

    /// <summary>True once the resting place is known.</summary>
    protected override bool HasTarget => captured;

    /// <summary>Remembers the object's resting place: its anchored position on a canvas, else its local position.</summary>
    protected override void CaptureTarget()
    {
        rect = GetComponent<UiRect>();
        restAnchored = rect?.AnchoredPosition ?? Vector2.Zero;
        restLocal = Transform.LocalPosition;
        captured = true;
    }

    /// <summary>Moves the object to the resting place plus the offset at <paramref name="fraction"/>.</summary>
    protected override void Apply(float fraction)
    {
        var offset = From + (To - From) * fraction;
        if (rect is not null) rect.AnchoredPosition = restAnchored + new Vector2(offset.X, offset.Y);
        else Transform.LocalPosition = restLocal + offset;
    }
}
