using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Which shape pairs the broad phase keeps as potential contacts. A pair of two bodies of which neither
/// is dynamic can never make a contact (the narrow phase skips it), so it is not tracked at all: moving
/// an animated kinematic body or a static trigger then never drops and re-adds its overlaps with the
/// scenery. The price is that a body turning dynamic has to be re-inserted (<see cref="PhysicsBody"/>
/// does it), so its pairs are found again.
/// </summary>
internal static class PairTracking
{
    /// <summary>True when the pair could ever make a contact: two bodies, at least one of them dynamic.</summary>
    public static bool Tracks(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb)
        {
            return true;
        }

        RigidBody ra = sa.RigidBody;
        RigidBody rb = sb.RigidBody;
        return !ReferenceEquals(ra, rb) &&
               (ra.Data.MotionType == MotionType.Dynamic || rb.Data.MotionType == MotionType.Dynamic);
    }
}
