namespace MissionShooter.Engine.Physics;

/// <summary>The shape a collider is.</summary>
public enum ColliderShapeKind
{
    /// <summary>A box of full edge lengths.</summary>
    Box,
    /// <summary>A sphere.</summary>
    Sphere,
    /// <summary>An upright capsule.</summary>
    Capsule,
    /// <summary>A triangle mesh, for static scenery.</summary>
    Mesh,
}
