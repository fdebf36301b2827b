using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

/// <summary>An upright capsule (along the object's Y) of full <see cref="Height"/> and <see cref="Radius"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius of the rounded ends and the body, before the object's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Full height from the bottom of the lower end to the top of the upper end.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>Middle of the capsule in the object's axes.</summary>
    public Vector3 Center { get; set; }

    private protected override ColliderProxy CreateShape(PhysicsBody body, Vector3 scale)
    {
        var r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var h = MathF.Max(Height * MathF.Abs(scale.Y), 2f * r);
        return body.AddCapsule(r, h, Center * scale);
    }
}
