namespace MissionShooter.Packages.Tweening;

/// <summary>The shape of a tween's progress between its two values.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
    OutBack,
}
