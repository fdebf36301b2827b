using System.Numerics;
using Jitter2.Dynamics;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// A rigid body and its colliders. A disabled body is frozen as static scenery that nothing sees;
/// re-enabling restores its kind and velocities.
/// </summary>
public sealed partial class PhysicsBody
{
    private readonly PhysicsWorld world;
    private BodyKind kind;
    private float mass = 1f;
    private bool enabled = true;
    private Vector3 frozenVelocity;
    private Vector3 frozenAngularVelocity;
    private Vector3 pendingAcceleration;
    private Vector3 pendingAngularAcceleration;
    private PoseGroup? group;

    internal PhysicsBody(PhysicsWorld world, RigidBody rigid, BodyKind kind)
    {
        this.world = world;
        Rigid = rigid;
        this.kind = kind;
        rigid.MotionType = ToMotion(kind);
        rigid.SetMassInertia(mass);
    }

    /// <summary>Static (never moves), kinematic (moved by code, pushes nothing itself) or dynamic (moved by the simulation).</summary>
    public BodyKind Kind
    {
        get => kind;
        set
        {
            if (kind == value)
            {
                return;
            }

            kind = value;
            if (enabled && !IsRemoved)
            {
                Rigid.MotionType = ToMotion(value);
                Rigid.SetActivationState(true);
            }

            if (Group is not null)
            {
                world.UpdatePosing(this);
            }

            if (enabled && !IsRemoved && value == BodyKind.Dynamic)
            {
                world.ReinsertShapes(Rigid);
            }
        }
    }

    /// <summary>World position; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => JitterMath.ToV(Rigid.Position);
        set
        {
            Rigid.Position = JitterMath.ToJ(value);
            NoteGroupMove();
            Wake();
        }
    }

    /// <summary>World rotation; setting it teleports the body.</summary>
    public Quaternion Rotation
    {
        get => JitterMath.ToQ(Rigid.Orientation);
        set
        {
            Rigid.Orientation = JitterMath.ToJ(Quaternion.Normalize(value));
            NoteGroupMove();
            Wake();
        }
    }

    /// <summary>
    /// Moves the body to a new pose; animated kinematic bodies move every step. Kinematic bodies and
    /// static bodies that touch nothing move in place (no broad-phase re-insert unless they left their
    /// tree box); others get one broad-phase update instead of the two that setting position and
    /// rotation one after the other would make. Queries see the new pose at once either way.
    /// </summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        if (!IsRemoved && PhysicsWorld.MovesInPlace(Rigid))
        {
            ref RigidBodyData data = ref Rigid.Data;
            data.Orientation = JitterMath.ToJ(Quaternion.Normalize(rotation));
            data.Position = JitterMath.ToJ(position);
            if (group is { InTree: false } && Rigid.Shapes.Count == 0)
            {
                // Every shape is held by the group: no tree node and no contact to update.
                world.PoseMoved(group);
            }
            else
            {
                world.MovedInPlace(Rigid);
                NoteGroupMove();
            }


            Wake();
            return;
        }

        Rigid.Data.Orientation = JitterMath.ToJ(Quaternion.Normalize(rotation));
        Rigid.Position = JitterMath.ToJ(position);
        NoteGroupMove();
        Wake();
    }

    /// <summary>Metres per second in the world; a disabled body keeps what is set for when it is enabled again.</summary>
    public Vector3 Velocity
    {
        get => enabled ? JitterMath.ToV(Rigid.Velocity) : frozenVelocity;
        set
        {
            if (!enabled)
            {
                frozenVelocity = value;
                return;
            }

            Rigid.Velocity = JitterMath.ToJ(value);
            Wake();
        }
    }

    /// <summary>Radians per second about each world axis; a disabled body keeps what is set for when it is enabled again.</summary>
    public Vector3 AngularVelocity
    {
        get => enabled ? JitterMath.ToV(Rigid.AngularVelocity) : frozenAngularVelocity;
        set
        {
            if (!enabled)
            {
                frozenAngularVelocity = value;
                return;
            }

            Rigid.AngularVelocity = JitterMath.ToJ(value);
            Wake();
        }
    }

    /// <summary>Kilograms. Kept on every kind so a later switch to dynamic behaves.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            }

            mass = value;
            RefreshMass();
        }
    }

    /// <summary>Whether world gravity pulls the body when it is dynamic.</summary>
    public bool UseGravity
    {
        get => Rigid.AffectedByGravity;
        set => Rigid.AffectedByGravity = value;
    }

    /// <summary>Fraction of linear velocity lost per step, 0..1.</summary>
    public float LinearDamping
    {
        get => Rigid.Damping.linear;
        set => Rigid.Damping = (Math.Clamp(value, 0f, 1f), Rigid.Damping.angular);
    }

    /// <summary>Fraction of angular velocity lost per step, 0..1.</summary>
    public float AngularDamping
    {
        get => Rigid.Damping.angular;
        set => Rigid.Damping = (Rigid.Damping.linear, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>A disabled body is frozen as scenery nothing sees; enabling it restores its kind and velocities.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsRemoved)
            {
                return;
            }

            if (!value)
            {
                frozenVelocity = JitterMath.ToV(Rigid.Velocity);
                frozenAngularVelocity = JitterMath.ToV(Rigid.AngularVelocity);
                Rigid.MotionType = MotionType.Static;
                enabled = false;
                world.DropContacts(this);
            }
            else
            {
                enabled = true;
                Rigid.MotionType = ToMotion(kind);
                Rigid.Velocity = JitterMath.ToJ(frozenVelocity);
                Rigid.AngularVelocity = JitterMath.ToJ(frozenAngularVelocity);
                if (kind == BodyKind.Dynamic)
                {
                    world.ReinsertShapes(Rigid);
                }

                Wake();
            }
        }
    }

    /// <summary>
    /// The pose group this body's primitive colliders join while the body is not dynamic (out of the broad
    /// phase, tested through the group's bound); null keeps them ordinary shapes. Set it on bodies animated
    /// together, such as a character's hit boxes.
    /// </summary>
    public PoseGroup? Group
    {
        get => group;
        set
        {
            if (ReferenceEquals(group, value))
            {
                return;
            }

            if (value is not null && !ReferenceEquals(value.World, world))
            {
                throw new ArgumentException("The group belongs to another world.", nameof(value));
            }

            group = value;
            world.UpdatePosing(this);
        }
    }

    /// <summary>Opaque reference for the layer above; never read here.</summary>
    public object? Owner { get; set; }

    /// <summary>True once the body has been taken out of the world.</summary>
    public bool IsRemoved { get; private set; }

    /// <summary>The colliders on this body, in the order added.</summary>
    public IReadOnlyList<ColliderProxy> Colliders => ColliderList;

    internal RigidBody Rigid { get; }

    internal List<ColliderProxy> ColliderList { get; } = new(1);

    internal bool IsLive => enabled && !IsRemoved;

    /// <summary>Linear velocity captured just before the last step, for impact speeds.</summary>
    internal Vector3 PreStepVelocity { get; private set; }

    /// <summary>Takes the body, its colliders and its joints out of the world for good.</summary>
    public void Remove() => world.RemoveBody(this);

    internal void MarkRemoved() => IsRemoved = true;

    internal void RemoveCollider(ColliderProxy collider) => world.RemoveCollider(collider);

    /// <summary>Called by the world right before each step.</summary>
    internal void BeforeStep(float dt)
    {
        if (pendingAcceleration != Vector3.Zero || pendingAngularAcceleration != Vector3.Zero)
        {
            if (kind == BodyKind.Dynamic && enabled)
            {
                Rigid.Velocity += JitterMath.ToJ(pendingAcceleration * dt);
                Rigid.AngularVelocity += JitterMath.ToJ(pendingAngularAcceleration * dt);
            }

            pendingAcceleration = Vector3.Zero;
            pendingAngularAcceleration = Vector3.Zero;
        }

        PreStepVelocity = enabled ? JitterMath.ToV(Rigid.Velocity) : Vector3.Zero;
    }

    /// <summary>Triangles have no volume, so a body carrying a mesh keeps whatever mass it had.</summary>
    internal void RefreshMass()
    {
        foreach (ColliderProxy collider in ColliderList)
        {
            if (collider.ShapeKind == ColliderShapeKind.Mesh)
            {
                return;
            }
        }

        Rigid.SetMassInertia(mass);
    }

    private void NoteGroupMove()
    {
        if (group is not null)
        {
            world.PoseMoved(group);
        }
    }

    private void Wake()
    {
        if (kind != BodyKind.Static && enabled && !IsRemoved)
        {
            Rigid.SetActivationState(true);
        }
    }

    private static MotionType ToMotion(BodyKind kind) => kind switch
    {
        BodyKind.Static => MotionType.Static,
        BodyKind.Kinematic => MotionType.Kinematic,
        _ => MotionType.Dynamic,
    };
}
