/*
 * Takes colliders and bodies out of both Jitter and the world's own records: the shape-id table,
 * the trigger list and the body list. While inStep is set, requests only join two queues, which
 * Step empties through FlushDeferredRemovals after Jitter returns and before events are
 * recomputed. Contacts are dropped in two passes sharing arbiterScratch: one collects, the next
 * removes.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Removal and contact dropping. Removal requested while Jitter is stepping is deferred to the end
/// of the step; removal while reading events or mover hits is immediate and safe.
/// </summary>
public sealed partial class PhysicsWorld
{
    internal void RemoveCollider(ColliderProxy collider)
    {
        if (collider.IsRemoved)
        {
            return;
        }

        if (inStep)
        {
            deferredColliderRemovals.Add(collider);
            return;
        }

        PhysicsBody body = collider.Body;
        ForgetPosed(collider);
        foreach (RigidBodyShape shape in collider.Shapes)
        {
            if (!body.IsRemoved && shape.RigidBody is not null)
            {
                // Preserve leaves the mass alone for each shape; RefreshMass below runs once,
                // after the collider has left ColliderList.
                body.Rigid.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }

            colliderByShape.Remove(shape.ShapeId);
        }

        collider.MarkRemoved();
        body.ColliderList.Remove(collider);
        triggers.Remove(collider);
        if (!body.IsRemoved)
        {
            body.RefreshMass();
        }
    }

    internal void RemoveBody(PhysicsBody body)
    {
        if (body.IsRemoved)
        {
            return;
        }

        if (inStep)
        {
            deferredBodyRemovals.Add(body);
            return;
        }

        // Colliders are marked but stay in ColliderList, since removing them would change the list
        // being enumerated. A later RemoveCollider on one returns at its IsRemoved check.
        foreach (ColliderProxy collider in body.ColliderList)
        {
            ForgetPosed(collider);
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                colliderByShape.Remove(shape.ShapeId);
            }

            collider.MarkRemoved();
            triggers.Remove(collider);
        }

        body.MarkRemoved();
        bodies.Remove(body);
        Jitter.Remove(body.Rigid);
    }

    /// <summary>Jitter keeps an arbiter alive after its pair stops passing the filter; drop them by hand.</summary>
    internal void DropContacts(ColliderProxy collider)
    {
        if (collider.IsRemoved || collider.Body.IsRemoved)
        {
            return;
        }

        CollectArbiters(collider.Body, collider);
        RemoveCollectedArbiters();
    }

    internal void DropContacts(PhysicsBody body)
    {
        if (body.IsRemoved)
        {
            return;
        }

        CollectArbiters(body, null);
        RemoveCollectedArbiters();
    }

    private void CollectArbiters(PhysicsBody body, ColliderProxy? only)
    {
        arbiterScratch.Clear();
        foreach (Arbiter arbiter in body.Rigid.Contacts)
        {
            if (only is null)
            {
                arbiterScratch.Add(arbiter);
                continue;
            }

            ref ContactData data = ref arbiter.Handle.Data;
            // Contact keys hold shape ids, so this lookup works only while the collider's shapes
            // are still in colliderByShape.
            if (ColliderOf(data.Key.Key1) == only || ColliderOf(data.Key.Key2) == only)
            {
                arbiterScratch.Add(arbiter);
            }
        }
    }

    private void RemoveCollectedArbiters()
    {
        // Removing an arbiter also takes it out of its bodies' Contacts, so this walks the scratch
        // copy instead.
        foreach (Arbiter arbiter in arbiterScratch)
        {
            Jitter.Remove(arbiter);
        }

        arbiterScratch.Clear();
    }

    /// <summary>
    /// Needs inStep to be false, or each call would queue its item again and the loop would never
    /// end. An item queued twice is removed once, because the second call finds IsRemoved set.
    /// </summary>
    private void FlushDeferredRemovals()
    {
        for (int i = 0; i < deferredColliderRemovals.Count; i++)
        {
            RemoveCollider(deferredColliderRemovals[i]);
        }

        for (int i = 0; i < deferredBodyRemovals.Count; i++)
        {
            RemoveBody(deferredBodyRemovals[i]);
        }

        deferredColliderRemovals.Clear();
        deferredBodyRemovals.Clear();
    }
}
