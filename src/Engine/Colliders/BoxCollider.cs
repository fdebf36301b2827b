using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's axes (scaled by it).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths in the object's axes, before its scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Middle of the box in the object's axes.</summary>
    public Vector3 Center { get; set; }

    private protected override ColliderProxy CreateShape(PhysicsBody body, Vector3 scale) =>
        body.AddBox(Vector3.Abs(Size * scale), Center * scale, Quaternion.Identity);
}
