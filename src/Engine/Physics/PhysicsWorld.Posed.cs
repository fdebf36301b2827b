using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Pose groups: primitive colliders of non-dynamic member bodies live outside Jitter's tree, detached from
/// their rigid bodies (which keep the pose, mass and joints), and every query tests them through the
/// groups' bounds. A group's bound and its members' boxes are refit from the bodies' poses before the next
/// query, so a query sees the pose just set. Nearest hits compare across the tree and the groups; on an
/// exact tie the tree's hit is kept.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Slack around members' exact boxes when choosing candidates, so rounding never drops a touching shape.</summary>
    private const float PosedMargin = 0.01f;

    /// <summary>Slack around a dynamic body's box when deciding whether a group must rejoin the tree (as the tree's own node slack).</summary>
    private const float NearMargin = DynamicTree.ExpandEps;

    private readonly List<PoseGroup> poseGroups = new();
    private readonly List<PoseGroup> dirtyGroups = new(64);
    private int posedSolidLayers;
    private int posedTriggerLayers;
    private int groupedSolidLayers;
    private bool posedLayersDirty;

    // Colliders held by any group, in the tree or not: the tree keeps room for all of them to rejoin at once.
    private int groupedColliders;

    /// <summary>A new, empty group; bodies join it through <see cref="PhysicsBody.Group"/>.</summary>
    public PoseGroup CreatePoseGroup()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        return new PoseGroup(this);
    }

    /// <summary>Pose groups that hold colliders, for tests and the bench.</summary>
    public int PoseGroupCount => poseGroups.Count;

    /// <summary>True when the collider is held by a group and not in the tree right now.</summary>
    internal static bool IsPosed(ColliderProxy collider) => collider.PosedIn is { InTree: false };

    /// <summary>Current world bounds of a collider's shape, whether in the tree or in a group.</summary>
    internal static JBoundingBox BoundsOf(RigidBodyShape shape, ColliderProxy collider) =>
        IsPosed(collider) ? MemberBox(collider) : shape.WorldBoundingBox;

    /// <summary>
    /// A grouped collider's exact world box at its body's current pose. Made on demand: a refit only moves the
    /// group's bound, and most members are never reached by a query before they move again.
    /// </summary>
    internal static JBoundingBox MemberBox(ColliderProxy c)
    {
        PoseGroup g = c.PosedIn!;
        if (c.PosedBoxVersion != g.Version)
        {
            ref RigidBodyData data = ref c.Body.Rigid.Data;
            c.Shapes[0].CalculateBoundingBox(in data.Orientation, in data.Position, out c.PosedBox);
            c.PosedBoxVersion = g.Version;
        }

        return c.PosedBox;
    }

    /// <summary>Brings a body's colliders into or out of its group after its group or kind changed.</summary>
    internal void UpdatePosing(PhysicsBody body)
    {
        PoseGroup? want = body.Group is { } g && body.Kind != BodyKind.Dynamic && !body.IsRemoved ? g : null;
        List<ColliderProxy> colliders = body.ColliderList;
        for (int i = 0; i < colliders.Count; i++)
        {
            ColliderProxy c = colliders[i];
            if (c.IsRemoved || c.ShapeKind == ColliderShapeKind.Mesh || c.Shapes.Count != 1)
            {
                continue;
            }

            if (c.PosedIn is not null && !ReferenceEquals(c.PosedIn, want))
            {
                Leave(c, true);
            }

            if (want is not null && c.PosedIn is null)
            {
                Join(want, c);
            }
        }
    }

    /// <summary>Takes a collider out of its group for good (the collider or its body is being removed).</summary>
    internal void ForgetPosed(ColliderProxy collider)
    {
        if (collider.PosedIn is not null)
        {
            Leave(collider, false);
        }
    }

    /// <summary>Notes that a member body moved; its group is refit before the next query.</summary>
    internal void PoseMoved(PoseGroup group)
    {
        if (!group.Dirty)
        {
            group.Dirty = true;
            dirtyGroups.Add(group);
        }
    }

    /// <summary>A member's layer or trigger flag changed: its group's layer masks are rebuilt.</summary>
    internal void PosedFlagsChanged(ColliderProxy collider)
    {
        if (collider.PosedIn is { } group)
        {
            PoseMoved(group);
            posedLayersDirty = true;
        }
    }

    /// <summary>Refits every group whose members moved; queries, triggers and bounds call it first.</summary>
    internal void RefitPosed()
    {
        if (dirtyGroups.Count > 0)
        {
            for (int i = 0; i < dirtyGroups.Count; i++)
            {
                Refit(dirtyGroups[i]);
            }

            dirtyGroups.Clear();
        }

        if (posedLayersDirty)
        {
            posedLayersDirty = false;
            int solid = 0;
            int trigger = 0;
            int grouped = 0;
            for (int i = 0; i < poseGroups.Count; i++)
            {
                PoseGroup g = poseGroups[i];
                grouped |= g.SolidLayers;
                if (!g.InTree)
                {
                    solid |= g.SolidLayers;
                    trigger |= g.TriggerLayers;
                }
            }

            posedSolidLayers = solid;
            posedTriggerLayers = trigger;
            groupedSolidLayers = grouped;
        }
    }

    /// <summary>True when some group outside the tree may hold a collider the current query accepts.</summary>
    private bool PosedMayMatch() =>
        (queryMask & posedSolidLayers) != 0 || (queryTriggers && (queryMask & posedTriggerLayers) != 0);

    private bool GroupMayMatch(PoseGroup g) =>
        !g.InTree && ((queryMask & g.SolidLayers) != 0 || (queryTriggers && (queryMask & g.TriggerLayers) != 0));

    /// <summary>
    /// Appends the shapes of grouped colliders whose boxes (with a little slack) overlap <paramref name="box"/>
    /// and whose layer is in <paramref name="layerMask"/>, as the tree's box query would hand them out.
    /// </summary>
    internal void CollectPosed(in JBoundingBox box, int layerMask, bool includeTriggers, List<IDynamicTreeProxy> into)
    {
        if ((layerMask & posedSolidLayers) == 0 && !(includeTriggers && (layerMask & posedTriggerLayers) != 0))
        {
            return;
        }

        for (int i = 0; i < poseGroups.Count; i++)
        {
            PoseGroup g = poseGroups[i];
            if (g.InTree || ((layerMask & g.SolidLayers) == 0 && !(includeTriggers && (layerMask & g.TriggerLayers) != 0)) ||
                JBoundingBox.Disjoint(in g.Bound, in box))
            {
                continue;
            }

            List<ColliderProxy> members = g.Members;
            for (int m = 0; m < members.Count; m++)
            {
                ColliderProxy c = members[m];
                if ((layerMask & (1 << c.Layer)) == 0 || (c.IsTrigger && !includeTriggers) || !c.IsLive)
                {
                    continue;
                }

                // The sphere the shape turns in first: it needs no shape sums.
                JVector at = c.Body.Rigid.Data.Position;
                JVector round = new(c.PosedReach + PosedMargin);
                var loose = new JBoundingBox(at - round, at + round);
                if (JBoundingBox.Disjoint(in loose, in box))
                {
                    continue;
                }

                JBoundingBox slack = Grow(MemberBox(c), PosedMargin);
                if (!JBoundingBox.Disjoint(in slack, in box))
                {
                    into.Add(c.Shapes[0]);
                }
            }
        }
    }

    /// <summary>Nearest grouped collider the current query accepts along a unit ray, nearer than <paramref name="best"/>.</summary>
    private bool RayCastPosed(in JVector origin, in JVector direction, ref float best, out ColliderProxy? hit,
        out JVector hitNormal)
    {
        hit = null;
        hitNormal = default;
        if (!PosedMayMatch())
        {
            return false;
        }

        for (int i = 0; i < poseGroups.Count; i++)
        {
            PoseGroup g = poseGroups[i];
            if (!GroupMayMatch(g) || !ReachedAlong(in g.Bound, in JVector.Zero, in origin, in direction, best))
            {
                continue;
            }

            List<ColliderProxy> members = g.Members;
            for (int m = 0; m < members.Count; m++)
            {
                ColliderProxy c = members[m];
                if (!AcceptsCollider(c))
                {
                    continue;
                }

                if (!ReachedAlong(Grow(MemberBox(c), PosedMargin), in JVector.Zero, in origin, in direction, best))
                {
                    continue;
                }

                if (RayCastMember(c, in origin, in direction, out JVector normal, out float lambda) && lambda < best &&
                    lambda > 0f)
                {
                    best = lambda;
                    hit = c;
                    hitNormal = normal;
                }
            }
        }

        return hit is not null;
    }

    /// <summary>Every grouped collider the current query accepts that the ray hits within <paramref name="maxDistance"/>.</summary>
    private void RayCastAllPosed(in JVector origin, in JVector direction, float maxDistance, List<IDynamicTreeProxy> into)
    {
        if (!PosedMayMatch())
        {
            return;
        }

        for (int i = 0; i < poseGroups.Count; i++)
        {
            PoseGroup g = poseGroups[i];
            if (!GroupMayMatch(g) || !ReachedAlong(in g.Bound, in JVector.Zero, in origin, in direction, maxDistance))
            {
                continue;
            }

            List<ColliderProxy> members = g.Members;
            for (int m = 0; m < members.Count; m++)
            {
                ColliderProxy c = members[m];
                JBoundingBox slack = Grow(MemberBox(c), PosedMargin);
                if (AcceptsCollider(c) && slack.RayIntersect(in origin, in direction))
                {
                    into.Add(c.Shapes[0]);
                }
            }
        }
    }

    /// <summary>The distance of the sweep hit kept so far (the limit while none is kept).</summary>
    internal float SweepBest => sweepBest;

    /// <summary>
    /// A grouped collider the current query accepts that <paramref name="support"/> meets when swept along the
    /// unit <paramref name="direction"/> and that beats the hit the tree's sweep kept (nearer, or as near and
    /// made first); null when none does. Run right after the tree's sweep with <see cref="SweepTie"/>.
    /// </summary>
    internal bool SweepPosed<T>(in T support, in JQuaternion orientation, in JVector position, in JVector direction,
        out ColliderProxy? hit, out JVector pointB, out JVector hitNormal)
        where T : struct, ISupportMappable
    {
        hit = null;
        pointB = default;
        hitNormal = default;
        if (!PosedMayMatch())
        {
            return false;
        }

        ShapeHelper.CalculateBoundingBox(in support, in orientation, in position, out JBoundingBox box);
        JVector extents = (box.Max - box.Min) * 0.5f;
        JVector centre = (box.Max + box.Min) * 0.5f;
        for (int i = 0; i < poseGroups.Count; i++)
        {
            PoseGroup g = poseGroups[i];
            if (!GroupMayMatch(g) || !ReachedAlong(in g.Bound, in extents, in centre, in direction, sweepBest))
            {
                continue;
            }

            List<ColliderProxy> members = g.Members;
            for (int m = 0; m < members.Count; m++)
            {
                ColliderProxy c = members[m];
                if (!AcceptsCollider(c))
                {
                    continue;
                }

                if (!ReachedAlong(Grow(MemberBox(c), PosedMargin), in extents, in centre, in direction, sweepBest))
                {
                    continue;
                }

                RigidBodyShape shape = c.Shapes[0];
                ref RigidBodyData data = ref c.Body.Rigid.Data;
                if (!NarrowPhase.Sweep(in support, in shape, in orientation, in data.Orientation, in position,
                        in data.Position, in direction, in JVector.Zero, out _, out JVector pb, out JVector n,
                        out float lambda))
                {
                    continue;
                }

                ulong id = shape.ShapeId;
                if (lambda < sweepBest || (lambda == sweepBest && id < sweepBestId))
                {
                    sweepBest = lambda;
                    sweepBestId = id;
                    hit = c;
                    pointB = pb;
                    hitNormal = n;
                }
            }
        }

        return hit is not null;
    }

    /// <summary>
    /// Whether <paramref name="box"/>, grown by <paramref name="extents"/> on each side, lies along the unit ray
    /// and is entered no farther than <paramref name="limit"/>: the coarse filter of a ray (zero extents) and of
    /// a box sweep alike.
    /// </summary>
    private static bool ReachedAlong(in JBoundingBox box, in JVector extents, in JVector origin, in JVector direction,
        float limit)
    {
        JBoundingBox reach = new(box.Min - extents, box.Max + extents);
        return reach.RayIntersect(in origin, in direction, out float enter) && !(enter > limit);
    }

    /// <summary>A grouped collider's ray test at its body's pose: the same sums as a shape on its body.</summary>
    private static bool RayCastMember(ColliderProxy c, in JVector origin, in JVector direction, out JVector normal,
        out float lambda)
    {
        RigidBodyShape shape = c.Shapes[0];
        ref RigidBodyData data = ref c.Body.Rigid.Data;
        JVector localDirection = JVector.ConjugatedTransform(in direction, in data.Orientation);
        JVector localOrigin = JVector.ConjugatedTransform(origin - data.Position, in data.Orientation);
        bool hit = shape.LocalRayCast(in localOrigin, in localDirection, out normal, out lambda);
        JVector.Transform(in normal, in data.Orientation, out normal);
        return hit;
    }

    /// <summary>
    /// Before a step: a group that a dynamic body could reach this step rejoins the tree, so the body bounces
    /// off its members; a group no dynamic body is near leaves it again.
    /// </summary>
    private void UpdateGroupsNearDynamics(float dt)
    {
        if (poseGroups.Count == 0)
        {
            return;
        }

        RefitPosed();
        for (int i = 0; i < poseGroups.Count; i++)
        {
            poseGroups[i].Near = false;
        }

        if (groupedSolidLayers != 0)
        {
            for (int b = 0; b < bodies.Count; b++)
            {
                PhysicsBody body = bodies[b];
                if (body.Kind != BodyKind.Dynamic || !body.IsLive)
                {
                    continue;
                }

                MarkGroupsNear(body, dt);
            }
        }

        for (int i = 0; i < poseGroups.Count; i++)
        {
            PoseGroup g = poseGroups[i];
            if (g.Near != g.InTree)
            {
                SetInTree(g, g.Near);
            }
        }
    }

    /// <summary>After a step: a member the step moved by its velocity (a kinematic body given one) needs its group refit.</summary>
    private void NoteIntegratedGroups()
    {
        for (int i = 0; i < poseGroups.Count; i++)
        {
            PoseGroup g = poseGroups[i];
            if (g.Dirty)
            {
                continue;
            }

            List<ColliderProxy> members = g.Members;
            for (int m = 0; m < members.Count; m++)
            {
                ref RigidBodyData data = ref members[m].Body.Rigid.Data;
                if (data.Velocity.LengthSquared() > 0f || data.AngularVelocity.LengthSquared() > 0f)
                {
                    PoseMoved(g);
                    break;
                }
            }
        }
    }

    private void MarkGroupsNear(PhysicsBody body, float dt)
    {
        List<ColliderProxy> colliders = body.ColliderList;
        float reach = NearMargin + body.Rigid.Data.Velocity.Length() * dt;
        for (int c = 0; c < colliders.Count; c++)
        {
            ColliderProxy collider = colliders[c];
            if (collider.IsTrigger || !collider.IsLive)
            {
                continue;
            }

            int mask = Layers.MaskFor(collider.Layer);
            if ((mask & groupedSolidLayers) == 0)
            {
                continue;
            }

            for (int s = 0; s < collider.Shapes.Count; s++)
            {
                JBoundingBox box = Grow(collider.Shapes[s].WorldBoundingBox, reach);
                for (int i = 0; i < poseGroups.Count; i++)
                {
                    PoseGroup g = poseGroups[i];
                    if (!g.Near && (mask & g.SolidLayers) != 0 && !JBoundingBox.Disjoint(in g.Bound, in box))
                    {
                        g.Near = true;
                    }
                }
            }
        }
    }

    private void SetInTree(PoseGroup g, bool inTree)
    {
        List<ColliderProxy> members = g.Members;
        for (int m = 0; m < members.Count; m++)
        {
            ColliderProxy c = members[m];
            if (c.Body.IsRemoved)
            {
                continue;
            }

            RigidBodyShape shape = c.Shapes[0];
            if (inTree)
            {
                c.Body.Rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
            }
            else
            {
                c.Body.Rigid.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }

        g.InTree = inTree;
        posedLayersDirty = true;
    }

    private void Join(PoseGroup group, ColliderProxy c)
    {
        if (!group.InTree)
        {
            c.Body.Rigid.RemoveShape(c.Shapes[0], MassInertiaUpdateMode.Preserve);
        }

        c.PosedIn = group;
        c.PosedReach = ReachOf(c.Shapes[0]);
        c.PosedBoxVersion = group.Version - 1;
        group.Members.Add(c);
        if (group.Slot < 0)
        {
            group.Slot = poseGroups.Count;
            poseGroups.Add(group);
        }

        PoseMoved(group);
        posedLayersDirty = true;
        groupedColliders++;
        ReserveTreeRoom();
    }

    private void Leave(ColliderProxy c, bool reattach)
    {
        PoseGroup group = c.PosedIn!;
        group.Members.Remove(c);
        c.PosedIn = null;
        groupedColliders--;
        if (reattach && !group.InTree && !c.Body.IsRemoved)
        {
            c.Body.Rigid.AddShape(c.Shapes[0], MassInertiaUpdateMode.Preserve);
        }

        if (group.Members.Count == 0 && group.Slot >= 0)
        {
            poseGroups.RemoveAt(group.Slot);
            for (int i = group.Slot; i < poseGroups.Count; i++)
            {
                poseGroups[i].Slot = i;
            }

            group.Slot = -1;
            group.InTree = false;
        }

        PoseMoved(group);
        posedLayersDirty = true;
    }

    /// <summary>
    /// Moves the group's bound to its members' poses: each member is a sphere about its body's origin that
    /// holds the shape however it turns, so the bound needs no shape sums; exact boxes follow on demand.
    /// </summary>
    private static void Refit(PoseGroup g)
    {
        g.Dirty = false;
        g.Version++;
        JVector min = new(float.MaxValue);
        JVector max = new(float.MinValue);
        int solid = 0;
        int trigger = 0;
        List<ColliderProxy> members = g.Members;
        for (int m = 0; m < members.Count; m++)
        {
            ColliderProxy c = members[m];
            JVector at = c.Body.Rigid.Data.Position;
            JVector reach = new(c.PosedReach);
            min = JVector.Min(min, at - reach);
            max = JVector.Max(max, at + reach);
            if (c.IsTrigger)
            {
                trigger |= 1 << c.Layer;
            }
            else
            {
                solid |= 1 << c.Layer;
            }
        }

        var bound = new JBoundingBox(min, max);
        g.Bound = members.Count > 0 ? Grow(bound, PosedMargin) : bound;
        g.SolidLayers = solid;
        g.TriggerLayers = trigger;
    }

    /// <summary>Distance from the body's origin beyond which no point of the shape lies, in any orientation.</summary>
    private static float ReachOf(RigidBodyShape shape)
    {
        shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out JBoundingBox local);
        JVector far = JVector.Max(JVector.Abs(local.Min), JVector.Abs(local.Max));
        return far.Length() * 1.0001f + 1e-5f;
    }

    private static JBoundingBox Grow(in JBoundingBox box, float by) =>
        new(box.Min - new JVector(by), box.Max + new JVector(by));
}
