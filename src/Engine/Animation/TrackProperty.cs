namespace MissionShooter.Engine;

/// <summary>The value a track writes on its bound object.</summary>
public enum TrackProperty
{
    /// <summary>The bound object's position relative to its parent.</summary>
    LocalPosition,
    /// <summary>The bound object's rotation relative to its parent.</summary>
    LocalRotation,
    /// <summary>The bound object's scale relative to its parent.</summary>
    LocalScale,

    /// <summary>A named float on a component of the bound object that implements <see cref="IAnimatedFloatTarget"/>.</summary>
    Float,
}
