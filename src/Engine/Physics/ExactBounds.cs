using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Cheap rejection before an exact shape test. A shape's world bounds are current only for bodies
/// nothing integrates: static ones, and kinematic ones at rest (moved in place, which refreshes their
/// bounds at once). A moving body's bounds trail its pose by a step, so it is never rejected here.
/// </summary>
internal static class ExactBounds
{
    /// <summary>True when the shape's world bounds match its current pose.</summary>
    public static bool AreCurrent(RigidBodyShape shape)
    {
        if (shape.RigidBody is null)
        {
            // Held by a pose group: its box is refit from the pose before every query.
            return true;
        }

        ref RigidBodyData data = ref shape.RigidBody.Data;
        return data.MotionType == MotionType.Static ||
               (data.MotionType == MotionType.Kinematic && data.Velocity.LengthSquared() == 0f &&
                data.AngularVelocity.LengthSquared() == 0f);
    }

    /// <summary>True when the shape's current bounds are known to miss the box, so no exact test can find it touching.</summary>
    public static bool Miss(RigidBodyShape shape, ColliderProxy collider, in JBoundingBox box)
    {
        if (!AreCurrent(shape))
        {
            return false;
        }

        JBoundingBox b = PhysicsWorld.BoundsOf(shape, collider);
        return b.Min.X > box.Max.X || b.Max.X < box.Min.X ||
               b.Min.Y > box.Max.Y || b.Max.Y < box.Min.Y ||
               b.Min.Z > box.Max.Z || b.Max.Z < box.Min.Z;
    }
}
