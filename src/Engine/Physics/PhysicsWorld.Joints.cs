using System.Numerics;

namespace MissionShooter.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Joins two bodies of this world at a world-space anchor. A swing or twist limit of 0 leaves that
    /// motion free. Removing either body removes the joint with it.
    /// </summary>
    public PhysicsJoint CreateJoint(PhysicsBody a, PhysicsBody b, Vector3 anchor, Vector3 axis,
        float swingLimitDegrees = 0f, float twistLimitDegrees = 0f)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (a == b) throw new ArgumentException("A joint needs two different bodies.");
        if (a.IsRemoved || b.IsRemoved) throw new InvalidOperationException("The body has been removed.");
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.UnitY;
        return new PhysicsJoint(this, a, b, anchor, axis, swingLimitDegrees, twistLimitDegrees);
    }
}
