using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine;

/// <summary>
/// The world's physics: keeps the bodies of collider, rigid-body and mover components in step
/// with their objects, steps the simulation on the fixed step, hands trigger and collision events
/// to the components of the objects involved, and answers the queries game code makes.
/// </summary>
public sealed partial class PhysicsSystem : IFixedStepSystem, IDisposable
{
    /// <summary>A distance longer than any level, used as "no limit" on queries.</summary>
    public const float UnlimitedDistance = 10_000f;
    /// <summary>The layers queries test by default: all but the one that ignores rays.</summary>
    public const int DefaultRaycastLayers = PhysicsWorld.DefaultRaycastLayers;
    /// <summary>Every layer, for queries that must find anything.</summary>
    public const int AllLayers = PhysicsWorld.AllLayers;

    private readonly World world;
    private readonly List<Collider> colliders = new(1024);
    private readonly List<Collider> posingColliders = new(1024);
    private readonly List<Rigidbody> rigidbodies = new(128);
    private readonly List<ColliderProxy> proxyScratch = new(64);
    private readonly List<RayHit> rayScratch = new(32);
    // The one instance every collision-enter callback receives, filled again per collision.
    private readonly Collision collision = new();
    private bool collidersDirty;
    private bool posingDirty = true;
    private int layerTagChanges;
    private int layerTagChangesSynced = -1;

    internal PhysicsSystem(World world)
    {
        this.world = world;
        Native = new PhysicsWorld();
    }

    internal PhysicsWorld Native { get; }

    /// <summary>Acceleration applied to bodies that use gravity, metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => Native.Gravity;
        set => Native.Gravity = value;
    }

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restores) contact between colliders of layers <paramref name="a"/> and <paramref name="b"/>.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => Native.SetLayerCollision(a, b, !ignore);

    internal void Register(Collider c)
    {
        colliders.Add(c);
        posingDirty = true;
    }

    internal void Unregister(Collider c) => collidersDirty = true;

    /// <summary>A collider got its shape: whether it has a pose of its own to sync may have changed.</summary>
    internal void OnProxyMade() => posingDirty = true;

    /// <summary>Some object's layer or tag changed; colliders pick such changes up before the next step.</summary>
    internal void NoteLayerOrTagChanged() => layerTagChanges++;

    internal void Register(Rigidbody rb) => rigidbodies.Add(rb);

    /// <summary>Syncs the bodies with their objects, steps the simulation and delivers trigger and collision events.</summary>
    public void Step(float fixedDeltaTime)
    {
        SyncBeforeStep();
        Native.Step(fixedDeltaTime);
        SyncAfterStep();
        DispatchTriggers();
        DispatchCollisions();
    }

    private void SyncBeforeStep()
    {
        if (collidersDirty)
        {
            colliders.RemoveAll(static c => c.IsDestroyed);
            rigidbodies.RemoveAll(static r => r.IsDestroyed);
            collidersDirty = false;
            posingDirty = true;
        }
        if (layerTagChanges != layerTagChangesSynced)
        {
            // Some layer or tag changed: every collider looks, in registration order.
            layerTagChangesSynced = layerTagChanges;
            for (var i = 0; i < colliders.Count; i++) colliders[i].SyncToBody();
        }
        else
        {
            // Nothing but poses can have changed: only colliders with a pose of their own (standalone bodies,
            // movers) have anything to sync; shapes of rigid bodies follow their body. Same order as above.
            if (posingDirty) RebuildPosingColliders();
            for (var i = 0; i < posingColliders.Count; i++) posingColliders[i].SyncToBody();
        }
        for (var i = 0; i < rigidbodies.Count; i++) rigidbodies[i].SyncToBody();
    }

    private void RebuildPosingColliders()
    {
        posingColliders.Clear();
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i].HasOwnPose) posingColliders.Add(colliders[i]);
        posingDirty = false;
    }

    private void SyncAfterStep()
    {
        for (var i = 0; i < rigidbodies.Count; i++) rigidbodies[i].SyncFromBody();
    }

    private void DispatchTriggers()
    {
        var events = Native.TriggerEvents;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.Trigger.Owner is not Collider trigger || e.Other.Owner is not Collider other) continue;
            Deliver(e.Kind, trigger, other);
            Deliver(e.Kind, other, trigger);
        }
    }

    private static void Deliver(TriggerEventKind kind, Collider receiver, Collider other)
    {
        if (receiver.IsDestroyed || other.IsDestroyed) return;
        DeliverTo(receiver.GameObject, kind, other);
        var rbObject = receiver.AttachedRigidbody?.GameObject;
        if (rbObject is not null && rbObject != receiver.GameObject) DeliverTo(rbObject, kind, other);
    }

    private static void DeliverTo(GameObject go, TriggerEventKind kind, Collider other)
    {
        if (!go.ActiveInHierarchy) return;
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Live || !c.TypeInfo.HasTriggerCallbacks) continue;
            switch (kind)
            {
                case TriggerEventKind.Enter: c.OnTriggerEnter(other); break;
                case TriggerEventKind.Stay: c.OnTriggerStay(other); break;
                default: c.OnTriggerExit(other); break;
            }
        }
    }

    private void DispatchCollisions()
    {
        var events = Native.CollisionEvents;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.A.Owner is not Collider a || e.B.Owner is not Collider b) continue;
            DeliverCollision(a, b, e.Point, e.Normal, e.RelativeSpeed);
            DeliverCollision(b, a, e.Point, -e.Normal, e.RelativeSpeed);
        }
    }

    private void DeliverCollision(Collider receiver, Collider other, Vector3 point, Vector3 normal, float speed)
    {
        var go = receiver.GameObject;
        if (receiver.IsDestroyed || !go.ActiveInHierarchy) return;
        collision.Collider = other;
        collision.Point = point;
        collision.Normal = normal;
        collision.RelativeSpeed = speed;
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Live && c.TypeInfo.HasCollisionEnter) c.OnCollisionEnter(collision);
        }
    }

    /// <summary>Frees the native simulation.</summary>
    public void Dispose() => Native.Dispose();
}
