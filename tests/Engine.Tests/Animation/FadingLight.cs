namespace MissionShooter.Engine.Tests.Animation;

/// <summary>A component with one value that clips may drive by name.</summary>
internal sealed class FadingLight : Behaviour, IAnimatedFloatTarget
{
    public float Intensity { get; set; }

    public bool HasAnimatedFloat(string property) => property == "intensity";

    public float GetAnimatedFloat(string property) => Intensity;

    public void SetAnimatedFloat(string property, float value) => Intensity = value;
}
