using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

/// <summary>
/// A body moved by the simulation, or kinematic (moved by its object, pushing nothing by itself).
/// Kinematic can be switched at any time (ragdolls). A dynamic body drives its object's pose after
/// each step; moving the object by code teleports the body.
/// </summary>
public sealed class Rigidbody : Component
{
    private PhysicsBody? body;
    private bool isKinematic;
    private float mass = 1f;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private int syncedVersion = -1;

    /// <summary>Moved by its object rather than the simulation; switch it off to let a ragdoll fall.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (body is not null) body.Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
        }
    }

    /// <summary>Mass in kilograms; forces and explosions push light bodies further.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(1e-4f, value);
            if (body is not null) body.Mass = mass;
        }
    }

    /// <summary>Whether world gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is not null) body.UseGravity = value;
        }
    }

    /// <summary>Fraction of linear velocity lost per physics step, 0 to 1; 0 keeps the velocity.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = value;
            if (body is not null) body.LinearDamping = value;
        }
    }

    /// <summary>Fraction of angular velocity lost per physics step, 0 to 1.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            if (body is not null) body.AngularDamping = value;
        }
    }

    /// <summary>Metres per second in the world; setting it throws the body.</summary>
    public Vector3 Velocity
    {
        get => body?.Velocity ?? Vector3.Zero;
        set { if (body is not null) body.Velocity = value; }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => body?.AngularVelocity ?? Vector3.Zero;
        set { if (body is not null) body.AngularVelocity = value; }
    }

    /// <summary>The body's position, from the simulation when it has one.</summary>
    public Vector3 Position => body?.Position ?? Transform.Position;

    /// <summary>Joins the physics' list of bodies.</summary>
    protected internal override void Awake()
    {
        EnsureBody();
        World.Physics.Register(this);
    }

    /// <summary>Puts the body back into the simulation.</summary>
    protected internal override void OnEnable()
    {
        if (body is not null) body.Enabled = true;
    }

    /// <summary>Takes the body out of the simulation while the component is off.</summary>
    protected internal override void OnDisable()
    {
        if (body is not null) body.Enabled = false;
    }

    /// <summary>Removes the body from the simulation.</summary>
    protected internal override void OnDestroy()
    {
        body?.Remove();
        body = null;
    }

    internal PhysicsBody EnsureBody()
    {
        if (body is not null) return body;
        body = World.Physics.Native.CreateBody(isKinematic ? BodyKind.Kinematic : BodyKind.Dynamic, Transform.Position, Transform.Rotation);
        body.Owner = this;
        body.Mass = mass;
        body.UseGravity = useGravity;
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.Group = BodyGroup.For(GameObject);
        syncedVersion = Transform.Version;
        return body;
    }

    /// <summary>Pushes the body by a force in world axes (or an impulse, acceleration or velocity change by <paramref name="mode"/>).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => body?.AddForce(force, mode);

    /// <summary>Pushes the body by a force in its own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => body?.AddRelativeForce(force, mode);

    /// <summary>Pushes the body at a world point, turning it as well as moving it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) => body?.AddForceAtPosition(force, position, mode);

    /// <summary>Turns the body by a torque in world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => body?.AddTorque(torque, mode);

    /// <summary>Turns the body by a torque in its own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => body?.AddRelativeTorque(torque, mode);

    /// <summary>A push away from <paramref name="position"/> that fades to nothing at <paramref name="radius"/>, lifted by <paramref name="upwardsModifier"/>.</summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force) =>
        body?.AddExplosionForce(force, position, radius, upwardsModifier, mode);

    internal void SyncToBody()
    {
        if (body is null || IsDestroyed || syncedVersion == Transform.Version) return;
        body.SetPose(Transform.Position, Transform.Rotation);
        syncedVersion = Transform.Version;
    }

    internal void SyncFromBody()
    {
        if (body is null || IsDestroyed || isKinematic || !GameObject.ActiveInHierarchy) return;
        Transform.SetPositionAndRotation(body.Position, body.Rotation);
        syncedVersion = Transform.Version;
    }
}
