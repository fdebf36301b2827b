using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

/// <summary>
/// Joins this object's <see cref="Rigidbody"/> to <see cref="ConnectedBody"/> at <see cref="Anchor"/>
/// (in this object's axes) for ragdolls. The joint is made when the component is enabled, from the
/// pose of that moment, which is the rest pose the limits are measured from; it is dropped when
/// disabled. Swing is limited about <see cref="Axis"/> (this object's axes), twist about the same axis.
/// </summary>
public sealed class CharacterJoint : Component
{
    private PhysicsJoint? joint;

    /// <summary>The body this one hangs from (the parent bone of a ragdoll).</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The joint's point in this object's axes.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The axis the swing and twist limits are measured about, in this object's axes.</summary>
    public Vector3 Axis { get; set; } = -Vector3.UnitY;

    /// <summary>Largest swing away from the rest pose, degrees; 0 leaves the swing free.</summary>
    public float SwingLimit { get; set; } = 45f;

    /// <summary>Largest twist either way about the axis, degrees; 0 leaves the twist free.</summary>
    public float TwistLimit { get; set; } = 20f;

    /// <summary>True while the joint holds the two bodies together.</summary>
    public bool IsConnected => joint is { IsRemoved: false };

    /// <summary>Joins the two bodies from their current pose, which becomes the rest pose.</summary>
    protected internal override void OnEnable()
    {
        var own = GetComponent<Rigidbody>();
        var other = ConnectedBody;
        if (own is null || !Exists(other) || joint is { IsRemoved: false }) return;
        var a = other.EnsureBody();
        var b = own.EnsureBody();
        own.SyncToBody();
        other.SyncToBody();
        joint = World.Physics.Native.CreateJoint(a, b, Transform.TransformPoint(Anchor), Transform.TransformDirection(Axis),
            SwingLimit, TwistLimit);
    }

    /// <summary>Drops the joint, freeing the bodies.</summary>
    protected internal override void OnDisable() => Drop();

    /// <summary>Drops the joint, freeing the bodies.</summary>
    protected internal override void OnDestroy() => Drop();

    private void Drop()
    {
        joint?.Remove();
        joint = null;
    }
}
