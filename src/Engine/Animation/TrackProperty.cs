namespace MissionShooter.Engine;

/// <summary>The value a track writes on its bound object.</summary>
public enum TrackProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,

    /// <summary>A named float on a component of the bound object that implements <see cref="IAnimatedFloatTarget"/>.</summary>
    Float,
}
