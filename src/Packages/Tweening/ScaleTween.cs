using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Packages.Tweening;

/// <summary>
/// Scales its object between two factors of its resting size: an interface object's rectangle size
/// (about its pivot), or any other object's local scale.
/// </summary>
public sealed class ScaleTween : Tween
{
    private UiRect? rect;
    private Vector2 restSize;
    private Vector3 restScale;
    private bool captured;

    /// <summary>Factor of the resting size at the start of a cycle.</summary>
    public float From { get; set; } = 1f;

    /// <summary>Factor of the resting size at the end of a cycle.</summary>
    public float To { get; set; } = 1.1f;

    /// <summary>True once the resting size is known.</summary>
    protected override bool HasTarget => captured;

    /// <summary>Remembers the object's resting size: its rectangle size on a canvas, else its local scale.</summary>
    protected override void CaptureTarget()
    {
        rect = GetComponent<UiRect>();
        restSize = rect?.SizeDelta ?? Vector2.Zero;
        restScale = Transform.LocalScale;
        captured = true;
    }

    /// <summary>Scales the resting size by the factor at <paramref name="fraction"/>.</summary>
    protected override void Apply(float fraction)
    {
        var factor = From + (To - From) * fraction;
        if (rect is not null) rect.SizeDelta = restSize * factor;
        else Transform.LocalScale = restScale * factor;
    }
}
