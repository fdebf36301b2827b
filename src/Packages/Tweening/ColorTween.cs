using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Packages.Tweening;

/// <summary>Shifts the colour of its object's first interface graphic (image or text) between two colours.</summary>
public sealed class ColorTween : Tween
{
    private UiGraphic? graphic;

    /// <summary>Colour at the start of a cycle.</summary>
    public Color From { get; set; } = Color.White;

    /// <summary>Colour at the end of a cycle.</summary>
    public Color To { get; set; } = Color.White;

    protected override bool HasTarget => graphic is not null;

    protected override void CaptureTarget() => graphic = GetComponent<UiGraphic>();

    // Colour channels do not overshoot: an out-back curve is clamped here.
    protected override void Apply(float fraction) => graphic!.Color = Color.Lerp(From, To, fraction);
}
