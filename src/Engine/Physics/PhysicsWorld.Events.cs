using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Per-step events. Both lists are rebuilt by Step and stay valid until the next Step; bodies and
/// colliders may be removed while reading them.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Room for a busy fight's overlaps from the start: the sets grow only past it, never in a normal mission.
    private const int EventCapacity = 512;

    private readonly List<TriggerEvent> triggerEvents = new(EventCapacity);
    private readonly List<CollisionEvent> collisionEvents = new(EventCapacity);
    // Made with the world: a lambda's delegate is made at the first sort, the first step with two new contacts.
    private readonly Comparison<CollisionEvent> byColliderIds = CompareByColliderIds;
    private readonly List<IDynamicTreeProxy> triggerCandidates = new(EventCapacity);
    private readonly List<RigidBodyShape> movingShapes = new(MovingShapesCap);
    private bool movingShapesListed;
    private bool movingShapesTooMany;

    // Past this many non-static tree shapes (a crowd, or groups rejoined around flying debris) testing each
    // against every static trigger costs more than the triggers' tree walks.
    private const int MovingShapesCap = 64;
    private List<TriggerEvent> triggerPairs = new(EventCapacity);
    private List<TriggerEvent> previousTriggerPairs = new(EventCapacity);
    private HashSet<long> triggerKeys = new(EventCapacity);
    private HashSet<long> previousTriggerKeys = new(EventCapacity);
    private HashSet<long> touchingKeys = new(EventCapacity);
    private HashSet<long> previousTouchingKeys = new(EventCapacity);

    /// <summary>Enter / Stay / Exit per trigger and solid collider pair, from the last Step.</summary>
    public ReadOnlySpan<TriggerEvent> TriggerEvents => CollectionsMarshal.AsSpan(triggerEvents);

    /// <summary>Solid collider pairs that started touching during the last Step.</summary>
    public ReadOnlySpan<CollisionEvent> CollisionEvents => CollectionsMarshal.AsSpan(collisionEvents);

    // Overlaps kept room for per trigger (a crowd of 96 fighting measured 5 to 8): the trigger sets grow
    // while triggers join (at a spawn), not in the step where a fight first reaches a new high.
    private const int PairsPerTrigger = 16;

    private void ReserveTriggerRoom()
    {
        // Each set on its own: the lists double past the room asked for, the key sets grow to a prime.
        int room = triggers.Count * PairsPerTrigger;
        triggerPairs.EnsureCapacity(room);
        previousTriggerPairs.EnsureCapacity(room);
        triggerEvents.EnsureCapacity(room);
        triggerKeys.EnsureCapacity(room);
        previousTriggerKeys.EnsureCapacity(room);
    }

    private static long PairKey(int a, int b) => ((long)a << 32) | (uint)b;

    /// <summary>
    /// Diffs the collider pairs that own contacts now against the previous step. Sleeping contacts count as
    /// touching so that a pair waking up does not enter again.
    /// </summary>
    private void UpdateCollisionEvents()
    {
        collisionEvents.Clear();
        (touchingKeys, previousTouchingKeys) = (previousTouchingKeys, touchingKeys);
        touchingKeys.Clear();
        Span<ContactData> contacts = Jitter.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData data = ref contacts[i];
            if ((data.UsageMask & ContactData.MaskContactAll) == 0)
            {
                continue;
            }

            ColliderProxy? a = ColliderOf(data.Key.Key1);
            ColliderProxy? b = ColliderOf(data.Key.Key2);
            if (a is null || b is null || ReferenceEquals(a, b))
            {
                continue;
            }

            if (a.Id > b.Id)
            {
                (a, b) = (b, a);
            }

            long key = PairKey(a.Id, b.Id);
            if (!touchingKeys.Add(key) || previousTouchingKeys.Contains(key))
            {
                continue;
            }

            ref ContactData.Contact contact = ref FirstContact(ref data);
            ref RigidBodyData body1 = ref data.Body1.Data;
            Vector3 point = JitterMath.ToV(body1.Position + contact.RelativePosition1);
            // The simulation's contact normal points from the first shape of the pair towards the second.
            Vector3 normal = -JitterMath.ToV(contact.Normal);
            if (!ReferenceEquals(ColliderOf(data.Key.Key2), b))
            {
                normal = -normal;
            }

            float speed = (a.Body.PreStepVelocity - b.Body.PreStepVelocity).Length();
            collisionEvents.Add(new CollisionEvent(a, b, point, normal, speed));
        }

        // Contacts are stored in an order that differs from run to run (see the solve mode): hand the
        // events out by collider ids, so handlers that draw random numbers draw them in the same order.
        if (collisionEvents.Count > 1)
        {
            CollectionsMarshal.AsSpan(collisionEvents).Sort(byColliderIds);
        }
    }

    private static int CompareByColliderIds(CollisionEvent x, CollisionEvent y) =>
        x.A.Id != y.A.Id ? x.A.Id.CompareTo(y.A.Id) : x.B.Id.CompareTo(y.B.Id);

    private static ref ContactData.Contact FirstContact(ref ContactData data)
    {
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            return ref data.Contact0;
        }

        if ((data.UsageMask & ContactData.MaskContact1) != 0)
        {
            return ref data.Contact1;
        }

        if ((data.UsageMask & ContactData.MaskContact2) != 0)
        {
            return ref data.Contact2;
        }

        return ref data.Contact3;
    }

    /// <summary>
    /// Triggers make no contacts, so their overlaps are found by query: bounds (from the tree, or for a
    /// static trigger from the non-static bodies alone), then an exact test. Pairs of two static bodies are
    /// skipped; scenery never enters a static trigger.
    /// </summary>
    private void UpdateTriggerEvents()
    {
        triggerEvents.Clear();
        (triggerPairs, previousTriggerPairs) = (previousTriggerPairs, triggerPairs);
        (triggerKeys, previousTriggerKeys) = (previousTriggerKeys, triggerKeys);
        triggerPairs.Clear();
        triggerKeys.Clear();
        RefitPosed();
        movingShapesListed = false;

        for (int t = 0; t < triggers.Count; t++)
        {
            ColliderProxy trigger = triggers[t];
            if (trigger.IsLive)
            {
                CollectTriggerOverlaps(trigger);
            }
        }

        for (int i = 0; i < triggerPairs.Count; i++)
        {
            TriggerEvent pair = triggerPairs[i];
            long key = PairKey(pair.Trigger.Id, pair.Other.Id);
            TriggerEventKind kind = previousTriggerKeys.Contains(key) ? TriggerEventKind.Stay : TriggerEventKind.Enter;
            triggerEvents.Add(pair with { Kind = kind });
        }

        for (int i = 0; i < previousTriggerPairs.Count; i++)
        {
            TriggerEvent pair = previousTriggerPairs[i];
            if (!triggerKeys.Contains(PairKey(pair.Trigger.Id, pair.Other.Id)))
            {
                triggerEvents.Add(pair with { Kind = TriggerEventKind.Exit });
            }
        }
    }

    private void CollectTriggerOverlaps(ColliderProxy trigger)
    {
        bool triggerStatic = trigger.Body.Kind == BodyKind.Static;
        foreach (RigidBodyShape triggerShape in trigger.Shapes)
        {
            triggerCandidates.Clear();
            var sink = new ProxySink(triggerCandidates);
            JBoundingBox box = BoundsOf(triggerShape, trigger);
            bool triggerCurrent = ExactBounds.AreCurrent(triggerShape);
            if (!triggerStatic || !CollectMovingShapes(in box))
            {
                Jitter.DynamicTree.Query(ref sink, in box);
            }

            CollectPosed(in box, Layers.MaskFor(trigger.Layer), false, triggerCandidates);

            // Drop what can never count first (scenery under a static trigger is most of a big volume's
            // candidates), then put the rest in shape order.
            int kept = 0;
            for (int i = 0; i < triggerCandidates.Count; i++)
            {
                // Scenery under a static trigger first, by the motion alone (a frozen body is static too, and
                // never live).
                if (triggerStatic && triggerCandidates[i] is RigidBodyShape { RigidBody: { } rigid } &&
                    rigid.Data.MotionType == MotionType.Static)
                {
                    continue;
                }

                if (triggerCandidates[i] is not RigidBodyShape b || ColliderOf(b) is not { } other ||
                    ReferenceEquals(other.Body, trigger.Body) || other.IsTrigger || !other.IsLive ||
                    (triggerStatic && other.Body.Kind == BodyKind.Static) || !Layers.Collide(trigger.Layer, other.Layer) ||
                    (triggerCurrent && ExactBounds.Miss(b, other, in box)))
                {
                    continue;
                }

                triggerCandidates[kept++] = b;
            }

            triggerCandidates.RemoveRange(kept, triggerCandidates.Count - kept);
            CandidateOrder.Sort(triggerCandidates);
            RigidBodyShape a = triggerShape;
            ref RigidBodyData poseA = ref trigger.Body.Rigid.Data;
            JQuaternion orientationA = poseA.Orientation;
            JVector positionA = poseA.Position;
            for (int i = 0; i < triggerCandidates.Count; i++)
            {
                var b = (RigidBodyShape)triggerCandidates[i];
                ColliderProxy other = ColliderOf(b)!;
                long key = PairKey(trigger.Id, other.Id);
                if (triggerKeys.Contains(key))
                {
                    continue;
                }

                ref RigidBodyData poseB = ref other.Body.Rigid.Data;
                JQuaternion orientationB = poseB.Orientation;
                JVector positionB = poseB.Position;
                if (NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB))
                {
                    triggerKeys.Add(key);
                    triggerPairs.Add(new TriggerEvent(TriggerEventKind.Stay, trigger, other));
                }
            }
        }
    }

    /// <summary>
    /// What a tree query of <paramref name="box"/> would offer a static trigger once its static candidates are
    /// dropped: every tree shape of a non-static body whose world bounds touch the box. After a step every
    /// shape's node covers its bounds (the step's broad-phase update and the catch-up of bodies moved in
    /// place), so the tree's walk reaches exactly these leaves and tests them the same way; the candidates
    /// are put in shape order afterwards, so the order found here does not matter. Static triggers never
    /// walk the level's scenery this way, which is most of what lies in a pickup's or zone's box. False, with
    /// nothing collected, when there are too many such shapes for this to pay: the tree is asked instead.
    /// </summary>
    private bool CollectMovingShapes(in JBoundingBox box)
    {
        if (!movingShapesListed)
        {
            movingShapesListed = true;
            movingShapesTooMany = false;
            movingShapes.Clear();
            for (int i = 0; i < bodies.Count && !movingShapesTooMany; i++)
            {
                RigidBody rigid = bodies[i].Rigid;
                if (rigid.Data.MotionType == MotionType.Static)
                {
                    continue;
                }

                ReadOnlyList<RigidBodyShape> shapes = rigid.Shapes;
                for (int s = 0; s < shapes.Count; s++)
                {
                    if (((IDynamicTreeProxy)shapes[s]).NodePtr < 0)
                    {
                        continue;
                    }

                    if (movingShapes.Count == MovingShapesCap)
                    {
                        movingShapesTooMany = true;
                        break;
                    }

                    movingShapes.Add(shapes[s]);
                }
            }
        }

        if (movingShapesTooMany)
        {
            return false;
        }

        for (int i = 0; i < movingShapes.Count; i++)
        {
            RigidBodyShape shape = movingShapes[i];
            if (!JBoundingBox.Disjoint(shape.WorldBoundingBox, in box))
            {
                triggerCandidates.Add(shape);
            }
        }

        return true;
    }
}
