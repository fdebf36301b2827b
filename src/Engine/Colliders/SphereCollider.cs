using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; scaled by the largest axis of the object.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius before the object's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Middle of the sphere in the object's axes.</summary>
    public Vector3 Center { get; set; }

    private protected override ColliderProxy CreateShape(PhysicsBody body, Vector3 scale)
    {
        var s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return body.AddSphere(Radius * s, Center * scale);
    }
}
