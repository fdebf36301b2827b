using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Packages.Tweening;

/// <summary>Shifts the colour of its object's first interface graphic (image or text) between two colours.</summary>
public sealed class ColorTween : Tween
{
    private UiGraphic? graphic;

    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    protected override bool HasTarget => graphic is not null;

    protected override void CaptureTarget() => graphic = GetComponent<UiGraphic>();

    // Colour channels do not overshoot: an out-back curve is clamped here.
    protected override void Apply(float fraction) => graphic!.Color = Color.Lerp(From, To, fraction);
}
