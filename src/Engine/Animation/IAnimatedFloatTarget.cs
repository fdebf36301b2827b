namespace MissionShooter.Engine;

/// <summary>
/// A component that lets clips drive some of its values by name (a light's intensity, a material's
/// fade). The first component of the bound object that answers <see cref="HasAnimatedFloat"/> with
/// true receives the track; the question is asked once, when the clip is bound.
/// </summary>
public interface IAnimatedFloatTarget
{
    /// <summary>True when this component owns the named value; asked once, when a clip is bound.</summary>
    bool HasAnimatedFloat(string property);

    /// <summary>The current value; read when clips are blended, so it must not allocate.</summary>
    float GetAnimatedFloat(string property);

    /// <summary>Writes the value a clip computed for this frame.</summary>
    void SetAnimatedFloat(string property, float value);
}
