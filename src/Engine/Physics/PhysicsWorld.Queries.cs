using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Ray, overlap and sweep queries. All of them allocate nothing: filters are cached delegates that
/// read the current query's settings from fields, and candidates go into a reused list.
/// A layer mask has bit i set for layer i. Rays that start inside a collider do not hit it.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> candidates = new();
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPost = null!;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private DynamicTree.SweepCastFilterPost sweepPost = null!;
    private float sweepBest;
    private ulong sweepBestId;
    private JBoundingBox sweepReach;
    private int queryMask;
    private bool queryTriggers;
    private PhysicsBody? queryIgnore;
    private int queryStamp;

    /// <summary>The nearest accepted collider along the ray within <paramref name="maxDistance"/>; <paramref name="ignore"/> skips one body (the caster's own).</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RayHit hit,
        bool includeTriggers = false, PhysicsBody? ignore = null)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f))
        {
            return false;
        }

        BeginQuery(layerMask, includeTriggers, ignore);
        JVector o = JitterMath.ToJ(origin);
        JVector d = JitterMath.ToJ(direction / length);
        float limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        bool found = Jitter.DynamicTree.RayCast(o, d, limit, rayPre, rayPost, out IDynamicTreeProxy? proxy,
            out JVector normal, out float lambda);
        ColliderProxy? collider = found && proxy is not null ? ColliderOf(proxy) : null;
        float best = collider is not null ? lambda : limit;
        if (RayCastPosed(in o, in d, ref best, out ColliderProxy? posed, out JVector posedNormal))
        {
            collider = posed;
            normal = posedNormal;
            lambda = best;
        }

        queryIgnore = null;
        if (collider is null)
        {
            return false;
        }

        hit = new RayHit(origin + direction / length * lambda, JitterMath.ToV(normal), lambda, collider);
        return true;
    }

    /// <summary>Clears results and fills it with every hit, nearest first; one hit per collider.</summary>
    public int RayCastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RayHit> results,
        bool includeTriggers = false, PhysicsBody? ignore = null)
    {
        results.Clear();
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f))
        {
            return 0;
        }

        BeginQuery(layerMask, includeTriggers, ignore);
        Vector3 unit = direction / length;
        JVector o = JitterMath.ToJ(origin);
        JVector d = JitterMath.ToJ(unit);
        candidates.Clear();
        var sink = new ProxySink(candidates);
        Jitter.DynamicTree.Query(ref sink, in o, in d);
        RayCastAllPosed(in o, in d, maxDistance, candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!Accepts(candidates[i]) || candidates[i] is not RigidBodyShape shape)
            {
                continue;
            }

            ColliderProxy collider = ColliderOf(shape)!;
            bool struck = IsPosed(collider)
                ? RayCastMember(collider, in o, in d, out JVector normal, out float lambda)
                : shape.RayCast(in o, in d, out normal, out lambda);
            if (!struck || !(lambda > 0f) || lambda > maxDistance)
            {
                continue;
            }

            var hit = new RayHit(origin + unit * lambda, JitterMath.ToV(normal), lambda, collider);
            int existing = IndexOfCollider(results, collider);
            if (existing < 0)
            {
                results.Add(hit);
            }
            else if (lambda < results[existing].Distance)
            {
                results[existing] = hit;
            }
        }

        queryIgnore = null;
        CollectionsMarshal.AsSpan(results).Sort(static (x, y) =>
            x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : x.Collider.Id.CompareTo(y.Collider.Id));
        return results.Count;
    }

    /// <summary>Clears results and fills it with every collider the sphere truly overlaps.</summary>
    public int OverlapSphere(Vector3 centre, float radius, int layerMask, List<ColliderProxy> results,
        bool includeTriggers = false)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox(JitterMath.ToJ(centre - new Vector3(radius)), JitterMath.ToJ(centre + new Vector3(radius)));
        return Overlap(ref sphere, JQuaternion.Identity, JitterMath.ToJ(centre), box, layerMask, includeTriggers,
            null, results, false);
    }

    /// <summary>Box given by its centre, half extents and rotation in world space.</summary>
    public int OverlapBox(Vector3 centre, Vector3 halfExtents, Quaternion rotation, int layerMask,
        List<ColliderProxy> results, bool includeTriggers = false)
    {
        var support = SupportPrimitives.CreateBox(JitterMath.ToJ(halfExtents));
        JQuaternion orientation = JitterMath.ToJ(Quaternion.Normalize(rotation));
        JVector position = JitterMath.ToJ(centre);
        ShapeHelper.CalculateBoundingBox(in support, in orientation, in position, out JBoundingBox box);
        return Overlap(ref support, orientation, position, box, layerMask, includeTriggers, null, results, false);
    }

    /// <summary>
    /// True when a capsule whose cap centres are point0 and point1 overlaps any accepted collider.
    /// </summary>
    public bool CheckCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask,
        bool includeTriggers = false, PhysicsBody? ignore = null)
    {
        Vector3 axis = point1 - point0;
        float length = axis.Length();
        Quaternion turn = length > 1e-6f ? FromToRotation(Vector3.UnitY, axis / length) : Quaternion.Identity;
        var support = SupportPrimitives.CreateCapsule(radius, length * 0.5f);
        JQuaternion orientation = JitterMath.ToJ(turn);
        JVector position = JitterMath.ToJ((point0 + point1) * 0.5f);
        Vector3 lo = Vector3.Min(point0, point1) - new Vector3(radius);
        Vector3 hi = Vector3.Max(point0, point1) + new Vector3(radius);
        var box = new JBoundingBox(JitterMath.ToJ(lo), JitterMath.ToJ(hi));
        return Overlap(ref support, orientation, position, box, layerMask, includeTriggers, ignore, null, true) > 0;
    }

    /// <summary>Sweeps a sphere; Distance is how far its centre travels before touching.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask,
        out RayHit hit, bool includeTriggers = false, PhysicsBody? ignore = null)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f))
        {
            return false;
        }

        BeginQuery(layerMask, includeTriggers, ignore);
        JVector o = JitterMath.ToJ(origin);
        JVector d = JitterMath.ToJ(direction / length);
        var sphereBox = new JBoundingBox(o - new JVector(radius), o + new JVector(radius));
        BeginSweep(maxDistance, in sphereBox, in d);
        bool found = Jitter.DynamicTree.SweepCastSphere(radius, in o, in d, maxDistance, sweepPre, sweepPost,
            out IDynamicTreeProxy? proxy, out _, out JVector pointB, out JVector normal, out float lambda);
        ColliderProxy? collider = found && proxy is not null ? ColliderOf(proxy) : null;
        var sphere = SupportPrimitives.CreateSphere(radius);
        if (SweepPosed(in sphere, JQuaternion.Identity, in o, in d, out ColliderProxy? posed, out JVector posedPoint,
                out JVector posedNormal))
        {
            collider = posed;
            pointB = posedPoint;
            normal = posedNormal;
            lambda = sweepBest;
        }

        queryIgnore = null;
        if (collider is null)
        {
            return false;
        }

        Vector3 n = JitterMath.ToV(normal);
        if (Vector3.Dot(n, direction) > 0f)
        {
            n = -n;
        }

        hit = new RayHit(JitterMath.ToV(pointB), n, lambda, collider);
        return true;
    }

    internal void BeginQuery(int layerMask, bool includeTriggers, PhysicsBody? ignore)
    {
        CatchUpTree();
        RefitPosed();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        queryIgnore = ignore;
    }

    internal DynamicTree.SweepCastFilterPre SweepFilter => sweepPre;

    /// <summary>
    /// Keeps the nearest sweep hit, and of hits at the same distance (a start already touching gives 0 for
    /// all of them) the shape made first, so the tree's layout never picks the winner. Call
    /// <see cref="BeginSweep"/> first.
    /// </summary>
    internal DynamicTree.SweepCastFilterPost SweepTie => sweepPost;

    /// <summary>
    /// Starts a sweep of a shape whose box at the start is <paramref name="startBox"/> along the unit
    /// <paramref name="direction"/>, up to <paramref name="limit"/>: the nearest hit is kept through
    /// <see cref="SweepTie"/>, and <see cref="SweepFilter"/> passes over candidates whose current exact bounds
    /// lie outside everything the shape sweeps through (the tree offers them by their padded nodes).
    /// </summary>
    internal void BeginSweep(float limit, in JBoundingBox startBox, in JVector direction)
    {
        sweepBest = limit;
        sweepBestId = ulong.MaxValue;
        JVector travel = direction * MathF.Min(limit, 1e6f);
        JVector slack = new(SweepSlack);
        sweepReach = new JBoundingBox(
            JVector.Min(startBox.Min, startBox.Min + travel) - slack,
            JVector.Max(startBox.Max, startBox.Max + travel) + slack);
    }

    /// <summary>
    /// Room around a sweep's reach before a candidate's exact bounds count as out of it; far above the exact
    /// sweep's own tolerance, so no hit it would report is passed over.
    /// </summary>
    private const float SweepSlack = 0.01f;

    private bool AcceptsSweep(IDynamicTreeProxy proxy)
    {
        if (!Accepts(proxy))
        {
            return false;
        }

        // A shape with current bounds that stay clear of the swept box can be met by no part of the sweep.
        return proxy is not RigidBodyShape shape || !ExactBounds.AreCurrent(shape) ||
               !JBoundingBox.Disjoint(shape.WorldBoundingBox, sweepReach);
    }

    private bool KeepNearestSweep(DynamicTree.SweepCastResult result)
    {
        // The tree only offers hits no farther than the one it holds, which is the one kept here.
        ulong id = CandidateOrder.KeyOf(result.Entity);
        if (result.Lambda < sweepBest || id < sweepBestId)
        {
            sweepBest = result.Lambda;
            sweepBestId = id;
            return true;
        }

        return false;
    }

    internal bool Accepts(IDynamicTreeProxy proxy) => AcceptsCollider(ColliderOf(proxy));

    /// <summary>Keeps the shapes the current query accepts, in shape order (see <see cref="CandidateOrder"/>).</summary>
    internal void KeepAcceptedInOrder(List<IDynamicTreeProxy> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is RigidBodyShape && Accepts(list[i]))
            {
                list[kept++] = list[i];
            }
        }

        list.RemoveRange(kept, list.Count - kept);
        CandidateOrder.Sort(list);
    }

    private bool AcceptsCollider(ColliderProxy? c) =>
        c is not null && c.IsLive && (queryTriggers || !c.IsTrigger) &&
        (queryMask & (1 << c.Layer)) != 0 && !ReferenceEquals(c.Body, queryIgnore);

    /// <summary>Exact overlap of a support shape against tree candidates; fills results when given.</summary>
    internal int Overlap<T>(ref T support, JQuaternion orientation, JVector position, JBoundingBox box,
        int layerMask, bool includeTriggers, PhysicsBody? ignore, List<ColliderProxy>? results, bool stopAtFirst)
        where T : struct, ISupportMappable
    {
        results?.Clear();
        BeginQuery(layerMask, includeTriggers, ignore);
        candidates.Clear();
        var sink = new ProxySink(candidates);
        Jitter.DynamicTree.Query(ref sink, in box);
        CollectPosed(in box, layerMask, includeTriggers, candidates);
        KeepAcceptedInOrder(candidates);
        int stamp = ++queryStamp;
        int count = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape shape)
            {
                continue;
            }

            ColliderProxy collider = ColliderOf(shape)!;
            if (collider.QueryStamp == stamp)
            {
                continue;
            }

            ref RigidBodyData pose = ref collider.Body.Rigid.Data;
            JQuaternion shapeOrientation = pose.Orientation;
            JVector shapePosition = pose.Position;
            if (!NarrowPhase.Overlap(in support, in shape, in orientation, in shapeOrientation, in position,
                    in shapePosition))
            {
                continue;
            }

            collider.QueryStamp = stamp;
            results?.Add(collider);
            count++;
            if (stopAtFirst)
            {
                break;
            }
        }

        queryIgnore = null;
        return count;
    }

    private void InitQueries()
    {
        rayPre = Accepts;
        rayPost = static result => result.Lambda > 0f;
        sweepPre = AcceptsSweep;
        sweepPost = KeepNearestSweep;
    }

    private static int IndexOfCollider(List<RayHit> hits, ColliderProxy collider)
    {
        for (int i = 0; i < hits.Count; i++)
        {
            if (ReferenceEquals(hits[i].Collider, collider))
            {
                return i;
            }
        }

        return -1;
    }

    internal static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            Vector3 side = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, side)), MathF.PI);
        }

        Vector3 axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
