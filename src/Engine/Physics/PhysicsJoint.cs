using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// A ball-and-socket joint between two bodies with an optional cone limit on the swing of body B's
/// axis away from body A's and an optional twist limit about it. Anchor and axis are taken in world
/// space at creation and then ride with their bodies. Nothing is solved while both bodies are
/// kinematic, so a joint can wait on an animated skeleton until the bodies turn dynamic.
/// </summary>
public sealed class PhysicsJoint
{
    private readonly PhysicsWorld world;
    private readonly BallSocket socket;
    private readonly ConeLimit? cone;
    private readonly TwistAngle? twist;

    internal PhysicsJoint(PhysicsWorld world, PhysicsBody a, PhysicsBody b, Vector3 anchor, Vector3 axis,
        float swingLimitDegrees, float twistLimitDegrees)
    {
        this.world = world;
        BodyA = a;
        BodyB = b;
        socket = world.Jitter.CreateConstraint<BallSocket>(a.Rigid, b.Rigid);
        socket.Initialize(JitterMath.ToJ(anchor));
        var unitAxis = JitterMath.ToJ(Vector3.Normalize(axis));
        if (swingLimitDegrees > 0f)
        {
            cone = world.Jitter.CreateConstraint<ConeLimit>(a.Rigid, b.Rigid);
            cone.Initialize(unitAxis, new AngularLimit(JAngle.FromDegree(0f), JAngle.FromDegree(swingLimitDegrees)));
        }

        if (twistLimitDegrees > 0f)
        {
            twist = world.Jitter.CreateConstraint<TwistAngle>(a.Rigid, b.Rigid);
            twist.Initialize(unitAxis, unitAxis,
                new AngularLimit(JAngle.FromDegree(-twistLimitDegrees), JAngle.FromDegree(twistLimitDegrees)));
        }
    }

    /// <summary>The first body of the joint (the parent bone of a ragdoll).</summary>
    public PhysicsBody BodyA { get; }

    /// <summary>The second body, whose swing and twist are limited against the first.</summary>
    public PhysicsBody BodyB { get; }

    /// <summary>True once removed, or once either body left the world (which takes its joints along).</summary>
    public bool IsRemoved => removed || BodyA.IsRemoved || BodyB.IsRemoved || world.IsDisposed;

    private bool removed;

    /// <summary>A disabled joint holds nothing until enabled again.</summary>
    public bool Enabled
    {
        get => !IsRemoved && socket.IsEnabled;
        set
        {
            if (IsRemoved) return;
            socket.IsEnabled = value;
            if (cone is not null) cone.IsEnabled = value;
            if (twist is not null) twist.IsEnabled = value;
        }
    }

    /// <summary>Takes the joint out of the world for good; the bodies move freely.</summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            removed = true;
            return;
        }

        removed = true;
        world.Jitter.Remove(socket);
        if (cone is not null) world.Jitter.Remove(cone);
        if (twist is not null) world.Jitter.Remove(twist);
    }
}
