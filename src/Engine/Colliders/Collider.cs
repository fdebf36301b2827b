using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

/// <summary>
/// Base of the collider components. A collider on an object with a <see cref="Rigidbody"/> is a
/// shape of that body; any other collider has a body of its own that follows its object.
/// Layer and pose changes of the object reach the physics before the next step.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private PhysicsBody? ownBody;
    private int syncedVersion = -1;

    internal ColliderProxy? Proxy { get; private set; }

    /// <summary>A trigger reports enter, stay and exit instead of blocking.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (Proxy is not null) Proxy.IsTrigger = value;
        }
    }

    /// <summary>The rigid body of this object whose shape this collider is, or null for a standalone collider.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponent<Rigidbody>();


    /// <summary>Adds this collider's shape to a body, in the body's local frame.</summary>
    private protected abstract ColliderProxy CreateShape(PhysicsBody body, Vector3 scale);

    /// <summary>Joins the physics' list of colliders.</summary>
    protected internal override void Awake() => Physics.Register(this);

    /// <summary>Adds the shape to the physics, so it blocks and triggers again.</summary>
    protected internal override void OnEnable()
    {
        EnsureProxy();
        Proxy!.Enabled = true;
        if (ownBody is not null) ownBody.Enabled = true;
    }

    /// <summary>Takes the shape out of the physics while the collider is off.</summary>
    protected internal override void OnDisable()
    {
        if (Proxy is not null) Proxy.Enabled = false;
    }

    /// <summary>Removes the shape, and its own body if it has one, from the physics.</summary>
    protected internal override void OnDestroy()
    {
        Proxy?.Remove();
        ownBody?.Remove();
        Proxy = null;
        ownBody = null;
        Physics.Unregister(this);
    }

    internal void EnsureProxy()
    {
        if (Proxy is not null) return;
        Physics.OnProxyMade();
        if (CreatesOwnBody)
        {
            Proxy = CreateOwn();
            Proxy.Owner = this;
            Proxy.IsTrigger = isTrigger;
            Proxy.Layer = GameObject.Layer;
            Proxy.Tag = GameObject.Tag;
            return;
        }
        var rb = AttachedRigidbody;
        PhysicsBody body;
        if (rb is not null) body = rb.EnsureBody();
        else
        {
            ownBody = Physics.Native.CreateBody(BodyKind.Static, Transform.Position, Transform.Rotation);
            ownBody.Owner = this;
            ownBody.Group = BodyGroup.For(GameObject);
            body = ownBody;
            syncedVersion = Transform.Version;
        }
        Proxy = CreateShape(body, Transform.LossyScale);
        Proxy.Owner = this;
        Proxy.IsTrigger = isTrigger;
        Proxy.Layer = GameObject.Layer;
        Proxy.Tag = GameObject.Tag;
    }

    internal virtual bool CreatesOwnBody => false;

    /// <summary>True when the collider has a body of its own (or is a mover) whose pose follows its object; false while it has no shape yet or is a shape of a rigid body.</summary>
    internal bool HasOwnPose => Proxy is not null && (ownBody is not null || CreatesOwnBody);

    internal virtual ColliderProxy CreateOwn() => throw new NotSupportedException();

    /// <summary>Moves a standalone body to its object and picks up layer and tag changes.</summary>
    internal virtual void SyncToBody()
    {
        var p = Proxy;
        if (p is null || IsDestroyed) return;
        var go = GameObject;
        if (p.Layer != go.Layer) p.Layer = go.Layer;
        if (!ReferenceEquals(p.Tag, go.Tag)) p.Tag = go.Tag;
        if (ownBody is not null && syncedVersion != Transform.Version)
        {
            ownBody.SetPose(Transform.Position, Transform.Rotation);
            syncedVersion = Transform.Version;
        }
    }
}
