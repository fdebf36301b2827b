using System.Numerics;

namespace MissionShooter.Engine.Physics;

/// <summary>A ray hit. Distance is in metres along the normalised ray direction.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, ColliderProxy Collider)
{
    /// <summary>The body of the hit collider.</summary>
    public PhysicsBody Body => Collider.Body;
}
