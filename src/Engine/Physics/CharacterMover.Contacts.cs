using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>Sweeps and exact contact tests against the world, skipping the mover's own body and triggers.</summary>
public sealed partial class CharacterMover
{
    /// <summary>Normal faces the mover. A start already within contact tolerance gives lambda 0.</summary>
    private bool Sweep(Vector3 direction, float distance, out ColliderProxy? other, out Vector3 point,
        out Vector3 normal, out float lambda)
    {
        world.BeginQuery(world.Layers.MaskFor(Layer), false, Body);
        JVector from = JitterMath.ToJ(CapsuleCentre);
        JVector dir = JitterMath.ToJ(direction);
        JQuaternion upright = JQuaternion.Identity;
        var capsuleBox = new JBoundingBox(
            from - new JVector(radius, HalfLength + radius, radius), from + new JVector(radius, HalfLength + radius, radius));
        world.BeginSweep(distance, in capsuleBox, in dir);
        bool found = world.Jitter.DynamicTree.SweepCastCapsule(radius, HalfLength, in upright, in from, in dir,
            distance, world.SweepFilter, world.SweepTie, out IDynamicTreeProxy? proxy, out _, out JVector pointB,
            out JVector jNormal, out lambda);
        other = found && proxy is not null ? world.ColliderOf(proxy) : null;
        RigidBodyShape? struck = proxy as RigidBodyShape;
        var capsule = SupportPrimitives.CreateCapsule(radius, HalfLength);
        if (world.SweepPosed(in capsule, in upright, in from, in dir, out ColliderProxy? posed, out JVector posedPoint,
                out JVector posedNormal))
        {
            other = posed;
            struck = posed!.Shapes[0];
            pointB = posedPoint;
            jNormal = posedNormal;
            lambda = world.SweepBest;
        }

        point = JitterMath.ToV(pointB);
        normal = JitterMath.ToV(jNormal);
        if (other is null)
        {
            return false;
        }

        if (normal.LengthSquared() < 1e-8f && struck is not null)
        {
            ContactNormal(struck, other, out normal, out _);
        }

        if (Vector3.Dot(normal, direction) > 0f)
        {
            normal = -normal;
        }

        return true;
    }

    /// <summary>
    /// Pushes the capsule out of anything it starts inside or almost touches, back to a skin's gap:
    /// sweeps from a touching start report lambda 0 and would not move at all.
    /// </summary>
    private void Depenetrate()
    {
        for (int iteration = 0; iteration < MaxDepenetrations; iteration++)
        {
            Vector3 c = CapsuleCentre;
            Vector3 extent = new(radius + SkinWidth, height * 0.5f + SkinWidth, radius + SkinWidth);
            var box = new JBoundingBox(JitterMath.ToJ(c - extent), JitterMath.ToJ(c + extent));
            candidates.Clear();
            var sink = new ProxySink(candidates);
            world.BeginQuery(world.Layers.MaskFor(Layer), false, Body);
            world.Jitter.DynamicTree.Query(ref sink, in box);
            world.CollectPosed(in box, world.Layers.MaskFor(Layer), false, candidates);
            world.KeepAcceptedInOrder(candidates);
            bool moved = false;
            Vector3 near = new(radius + NearGap, height * 0.5f + NearGap, radius + NearGap);
            JBoundingBox reach = new(JitterMath.ToJ(c - near), JitterMath.ToJ(c + near));
            for (int i = 0; i < candidates.Count; i++)
            {
                if (candidates[i] is not RigidBodyShape shape ||
                    world.ColliderOf(shape) is not { } collider || ExactBounds.Miss(shape, collider, in reach))
                {
                    continue;
                }

                if (ClearOf(shape, collider, 0.5f * SkinWidth + ClearSlack))
                {
                    continue;
                }

                if (ContactNormal(shape, collider, out Vector3 normal, out float penetration) &&
                    penetration > -0.5f * SkinWidth)
                {
                    position += normal * (penetration + SkinWidth);
                    // Later candidates are tested from where this push left the capsule.
                    Vector3 now = CapsuleCentre;
                    reach = new JBoundingBox(JitterMath.ToJ(now - near), JitterMath.ToJ(now + near));
                    moved = true;
                }
            }

            if (!moved)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Gap beyond the capsule's own box that still counts as touching for depenetration; a shape whose
    /// exact bounds stay farther away than this cannot be within the half skin the contact test accepts.
    /// </summary>
    private float NearGap => 0.5f * SkinWidth + 1e-4f;

    /// <summary>
    /// Room beyond the contact test's own limit before a shape counts as clear. The exact test's separation
    /// is not below the true one beyond float rounding (its polytope lies inside the shapes' difference;
    /// under a micrometre in a busy fight), nor are the bounds below, so a millimetre is ample.
    /// </summary>
    private const float ClearSlack = 0.001f;

    /// <summary>
    /// True when <paramref name="shape"/> is a plain capsule (another mover) or box whose surface is
    /// provably more than <paramref name="gap"/> from this capsule's: the capsule's distance from the other
    /// capsule's axis segment, or a box face's separating gap from this capsule's axis (a lower bound), less
    /// the radii. The exact contact test would find such a shape separated beyond its limit, so it is not run.
    /// </summary>
    private bool ClearOf(RigidBodyShape shape, ColliderProxy collider, float gap)
    {
        ref Jitter2.Dynamics.RigidBodyData pose = ref collider.Body.Rigid.Data;
        Vector3 centre = CapsuleCentre;
        Vector3 axis = new(0f, HalfLength, 0f);
        float between;
        switch (shape)
        {
            case CapsuleShape other:
            {
                Vector3 otherCentre = JitterMath.ToV(pose.Position);
                Vector3 otherAxis = JitterMath.ToV(pose.Orientation.GetBasisY()) * (other.Length * 0.5f);
                between = Clearance.SegmentDistance(centre - axis, centre + axis, otherCentre - otherAxis,
                    otherCentre + otherAxis) - other.Radius;
                break;
            }
            case BoxShape box when box.GetType() == typeof(BoxShape):
            {
                JQuaternion q = pose.Orientation;
                between = Clearance.SegmentBoxGap(centre - axis, centre + axis, JitterMath.ToV(pose.Position),
                    JitterMath.ToV(q.GetBasisX()), JitterMath.ToV(q.GetBasisY()), JitterMath.ToV(q.GetBasisZ()),
                    JitterMath.ToV(box.Size) * 0.5f);
                break;
            }
            default:
                return false;
        }

        return between - radius > gap;
    }

    /// <summary>Normal faces the mover; penetration is positive when overlapping.</summary>
    private bool ContactNormal(RigidBodyShape shape, ColliderProxy collider, out Vector3 normal, out float penetration)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, HalfLength);
        JQuaternion upright = JQuaternion.Identity;
        ref Jitter2.Dynamics.RigidBodyData pose = ref collider.Body.Rigid.Data;
        JQuaternion orientation = pose.Orientation;
        JVector positionA = JitterMath.ToJ(CapsuleCentre);
        JVector positionB = pose.Position;
        RigidBodyShape b = shape;
        bool ok = NarrowPhase.Collision(in capsule, in b, in upright, in orientation, in positionA,
            in positionB, out _, out _, out JVector towardsB, out penetration);
        normal = -JitterMath.ToV(towardsB);
        return ok && normal.LengthSquared() > 0.5f;
    }
}
