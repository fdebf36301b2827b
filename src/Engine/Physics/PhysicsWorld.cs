using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// The low-level physics world: bodies, colliders, queries, a character mover and per-step events.
/// Single-threaded by contract so that the same inputs give bit-identical results.
/// Not thread-safe; call everything from the simulation thread.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Every layer except 2, the layer that ray casts skip by default.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Touching pairs of bodies the simulation's storage is grown for when the world is made.</summary>
    internal const int ReservedPairs = 512;

    private readonly Dictionary<ulong, ColliderProxy> colliderByShape = new();
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<ColliderProxy> triggers = new();
    private readonly List<Arbiter> arbiterScratch = new(64);
    private readonly List<PhysicsBody> deferredBodyRemovals = new();
    private readonly List<ColliderProxy> deferredColliderRemovals = new();
    private int nextColliderId = 1;
    private bool inStep;

    /// <summary>An empty world with standard gravity and every layer colliding with every layer.</summary>
    public PhysicsWorld()
    {
        Jitter = new Jitter2.World();
        ReserveStorage();
        Jitter.Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f);
        Jitter.BroadPhaseFilter = new LayerCollisionFilter(this);
        Jitter.DynamicTree.Filter = PairTracking.Tracks;
        // The broad phase keeps its candidate pairs in a table hashed with the process's random hash seed,
        // so new contacts are created, and stored, in an order that differs from run to run. The regular
        // solver works through contacts in storage order, which made the same inputs drift apart in the
        // last bits (a ragdoll first, a lost mission minutes later). This mode solves each island's
        // contacts sorted by their shape ids and its constraints by id.
        Jitter.SolveMode = SolveMode.Deterministic;
        InitQueries();
    }

    /// <summary>
    /// The simulation grows its storage (the broad phase's tree, islands, contact tables and their pools)
    /// as a fight first reaches a new peak of bodies in play, a few hundred bytes at a time, and offers no
    /// way to size it. So it is grown once here, before anything of the game exists: pairs of touching
    /// spheres far below any level, one step, and removed again. Only their ids are used up, which keeps
    /// the order of every later id.
    /// </summary>
    private void ReserveStorage()
    {
        var reserved = new RigidBody[ReservedPairs * 2];
        for (int i = 0; i < reserved.Length; i++)
        {
            RigidBody body = Jitter.CreateRigidBody();
            body.AddShape(new SphereShape(0.5f));
            body.Position = new Jitter2.LinearMath.JVector(i / 2 * 4f, -100000f, i % 2 * 0.9f);
            body.AffectedByGravity = false;
            reserved[i] = body;
        }

        Jitter.Step(1f / 60f, false);
        foreach (RigidBody body in reserved)
        {
            Jitter.Remove(body);
        }
    }

    /// <summary>Acceleration applied to bodies that use gravity, metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => JitterMath.ToV(Jitter.Gravity);
        set => Jitter.Gravity = JitterMath.ToJ(value);
    }

    /// <summary>True once <see cref="Dispose"/> ran; nothing may be used afterwards.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Bodies in the world, for tests and the bench.</summary>
    public int BodyCount => bodies.Count;

    internal Jitter2.World Jitter { get; }

    internal LayerMatrix Layers { get; } = new();

    /// <summary>Adds a body of <paramref name="kind"/> at a world pose; colliders are added to it afterwards.</summary>
    public PhysicsBody CreateBody(BodyKind kind, Vector3 position, Quaternion rotation)
    {
        RigidBody rigid = Jitter.CreateRigidBody();
        ContactRoom.Reserve(rigid);
        rigid.Position = JitterMath.ToJ(position);
        rigid.Orientation = JitterMath.ToJ(Quaternion.Normalize(rotation));
        var body = new PhysicsBody(this, rigid, kind);
        rigid.Tag = body;
        bodies.Add(body);
        return body;
    }

    /// <summary>Adds a body of <paramref name="kind"/> at a world position, unrotated.</summary>
    public PhysicsBody CreateBody(BodyKind kind, Vector3 position) => CreateBody(kind, position, Quaternion.Identity);

    /// <summary>Position is the mover's pivot (usually its feet); the capsule sits at position + centre.</summary>
    public CharacterMover CreateMover(Vector3 position, float radius, float height, Vector3 centre) =>
        new(this, position, radius, height, centre);

    /// <summary>Default: every layer collides with every layer. Symmetric.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        Layers.Set(a, b, collide);
        foreach (PhysicsBody body in bodies)
        {
            foreach (ColliderProxy collider in body.ColliderList)
            {
                if ((collider.Layer == a || collider.Layer == b) && !collide)
                {
                    DropContacts(collider);
                }
            }
        }
    }

    /// <summary>True when colliders of layers <paramref name="a"/> and <paramref name="b"/> collide.</summary>
    public bool GetLayerCollision(int a, int b)
    {
        LayerMatrix.Check(a);
        LayerMatrix.Check(b);
        return Layers.Collide(a, b);
    }

    /// <summary>Advances the simulation, then recomputes TriggerEvents and CollisionEvents.</summary>
    public void Step(float dt)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (!(dt > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "Step needs a positive time.");
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].BeforeStep(dt);
        }

        UpdateGroupsNearDynamics(dt);

        inStep = true;
        try
        {
            Jitter.Step(dt, false);
        }
        finally
        {
            inStep = false;
        }

        CatchUpTree();
        NoteIntegratedGroups();
        FlushDeferredRemovals();
        UpdateCollisionEvents();
        UpdateTriggerEvents();
    }

    /// <summary>Frees the simulation; every body and collider of it counts as removed.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        Jitter.Dispose();
    }

    /// <summary>
    /// The collider a tree proxy belongs to. Every query and filter asks this per candidate, so a body with
    /// a single collider (bones, movers, a level mesh) answers without the shape table: any shape still on
    /// such a body is that collider's.
    /// </summary>
    internal ColliderProxy? ColliderOf(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape)
        {
            return null;
        }

        if (shape.RigidBody?.Tag is PhysicsBody body && body.ColliderList.Count == 1 && !body.IsRemoved)
        {
            ColliderProxy only = body.ColliderList[0];
            if (!only.IsRemoved)
            {
                return only;
            }
        }

        return colliderByShape.TryGetValue(shape.ShapeId, out ColliderProxy? c) ? c : null;
    }

    internal ColliderProxy? ColliderOf(ulong shapeId) =>
        colliderByShape.TryGetValue(shapeId, out ColliderProxy? c) ? c : null;

    internal ColliderProxy AttachCollider(PhysicsBody body, ColliderShapeKind kind, RigidBodyShape[] shapes, bool updateMass)
    {
        if (body.IsRemoved)
        {
            throw new InvalidOperationException("The body has been removed.");
        }

        var collider = new ColliderProxy(this, body, kind, nextColliderId++);
        foreach (RigidBodyShape shape in shapes)
        {
            body.Rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
            colliderByShape[shape.ShapeId] = collider;
            collider.Shapes.Add(shape);
        }

        body.ColliderList.Add(collider);
        ReserveTreeRoom();
        if (updateMass)
        {
            body.RefreshMass();
        }

        if (body.Group is not null)
        {
            UpdatePosing(body);
        }

        return collider;
    }

    /// <summary>Swaps the shape of a single-shape collider in place (the mover resizing its capsule).</summary>
    internal void ReplaceShape(ColliderProxy collider, RigidBodyShape shape)
    {
        RigidBody rigid = collider.Body.Rigid;
        ForgetPosed(collider);
        foreach (RigidBodyShape old in collider.Shapes)
        {
            rigid.RemoveShape(old, MassInertiaUpdateMode.Preserve);
            colliderByShape.Remove(old.ShapeId);
        }

        collider.Shapes.Clear();
        rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
        colliderByShape[shape.ShapeId] = collider;
        collider.Shapes.Add(shape);
        if (collider.Body.Group is not null)
        {
            UpdatePosing(collider.Body);
        }
    }

    internal void OnTriggerFlagChanged(ColliderProxy collider)
    {
        if (collider.IsTrigger)
        {
            if (!triggers.Contains(collider))
            {
                triggers.Add(collider);
                ReserveTriggerRoom();
            }
        }
        else
        {
            triggers.Remove(collider);
        }

        DropContacts(collider);
    }
}
