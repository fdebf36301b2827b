using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

/// <summary>Small scene pieces shared by the physics tests.</summary>
internal static class PhysicsScene
{
    public const float Dt = 1f / 60f;

    /// <summary>A static 40 x 1 x 40 slab whose top face is at y = top.</summary>
    public static ColliderProxy Floor(PhysicsWorld world, float top = 0f) =>
        Box(world, BodyKind.Static, new Vector3(0f, top - 0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static ColliderProxy Box(PhysicsWorld world, BodyKind kind, Vector3 centre, Vector3 size)
    {
        PhysicsBody body = world.CreateBody(kind, centre, Quaternion.Identity);
        return body.AddBox(size, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>A standing-height mover with its feet at position.</summary>
    public static CharacterMover Mover(PhysicsWorld world, Vector3 feet) =>
        world.CreateMover(feet, 0.4f, 1.8f, new Vector3(0f, 0.9f, 0f));

    /// <summary>Lets the mover drop onto whatever is below so that it starts grounded.</summary>
    public static void Settle(CharacterMover mover)
    {
        for (int i = 0; i < 30 && !mover.IsGrounded; i++)
        {
            mover.Move(new Vector3(0f, -0.2f, 0f), Dt);
        }
    }
}
