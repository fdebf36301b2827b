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

    /// <summary>True once the graphic to tint was looked up and found.</summary>
    protected override bool HasTarget => graphic is not null;

    /// <summary>Takes the object's first interface graphic as the target.</summary>
    protected override void CaptureTarget() => graphic = GetComponent<UiGraphic>();

    /// <summary>Sets the colour between From and To; channels do not overshoot, so an out-back curve is clamped.</summary>
    protected override void Apply(float fraction) => graphic!.Color = Color.Lerp(From, To, fraction);
}
