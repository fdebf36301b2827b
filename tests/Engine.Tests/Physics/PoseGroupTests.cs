/*
 * Compares physics worlds with and without a pose group, then checks single behaviours of grouped
 * bones. Two Rig instances receive the same animation, queries and moves in the same order, and
 * their answers must agree exactly. Colliders of different worlds cannot be compared by reference,
 * so Rig numbers them by creation order and the tests compare those numbers. The remaining tests
 * build small scenes with Bone and check distances worked out by hand.
 */
using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

/// <summary>
/// Bodies in a pose group leave the broad-phase tree; every query, mover and trigger must still see them
/// exactly as it would in the tree, at the pose set in the same step. The strongest check is a twin: the
/// same animated scene built once with the bones grouped and once without must answer every query alike.
/// </summary>
public sealed class PoseGroupTests
{
    private const int BoneLayer = 10;
    private const int MoverLayer = 2;
    private const int PlayerLayer = 9;
    /// <summary>
    /// Every layer bit except the one for bones.
    /// </summary>
    private const int NoBones = ~(1 << BoneLayer);

    [Fact]
    public void A_grouped_animated_rig_answers_every_query_as_the_same_rig_in_the_tree()
    {
        using var plain = new Rig(grouped: false);
        using var grouped = new Rig(grouped: true);
        Assert.Equal(1, grouped.World.PoseGroupCount);
        Assert.Equal(0, plain.World.PoseGroupCount);
        // The fixed seed makes a failure repeatable. Each random ray is drawn once and given to
        // both worlds.
        var random = new Random(7);
        int boneHits = 0;
        for (int step = 0; step < 240; step++)
        {
            // Both rigs are posed before the queries and stepped only after them, so the queries
            // must see poses that no step has processed yet.
            plain.Animate(step);
            grouped.Animate(step);
            for (int q = 0; q < 12; q++)
            {
                // Rays from around the rig towards it, with masks that take and skip the bones.
                Vector3 from = new(Spread(random, 4f), Spread(random, 1f) + 1f, Spread(random, 4f) - 4f);
                Vector3 to = new(Spread(random, 0.8f), (float)random.NextDouble() * 2f, Spread(random, 0.8f));
                // Cycles through the masks: q = 0 takes all layers, q = 1 the default ray-cast
                // layers, q = 2 everything but bones.
                int mask = (q % 3) switch { 0 => PhysicsWorld.AllLayers, 1 => PhysicsWorld.DefaultRaycastLayers, _ => NoBones };
                bool a = plain.World.RayCast(from, to - from, 20f, mask, out RayHit ha);
                bool b = grouped.World.RayCast(from, to - from, 20f, mask, out RayHit hb);
                Assert.Equal(a, b);
                // Hit details are compared only on a hit; a miss has no collider to look up.
                if (a)
                {
                    AssertSameHit(plain, grouped, ha, hb);
                    boneHits += ha.Collider.Layer == BoneLayer ? 1 : 0;
                }

                // The lists are compared in order, so hits must also come back in the same
                // sequence, with identical distances and normals.
                Assert.Equal(Ids(plain, RayAll(plain.World, from, to - from, mask)), Ids(grouped, RayAll(grouped.World, from, to - from, mask)));
                Assert.Equal(plain.SphereCast(from, to - from, mask), grouped.SphereCast(from, to - from, mask));
                // The radius grows with q from 0.25 to 0.8, so small and large spheres are both
                // tried.
                Assert.Equal(plain.Overlap(to, 0.25f + q * 0.05f, mask), grouped.Overlap(to, 0.25f + q * 0.05f, mask));
                Assert.Equal(plain.World.CheckCapsule(to, to + Vector3.UnitY, 0.2f, mask),
                    grouped.World.CheckCapsule(to, to + Vector3.UnitY, 0.2f, mask));
            }

            // The player's mover walks through the rig (bones block it); a soldier's mover ignores bones.
            Vector3 walk = new(MathF.Sin(step * 0.05f) * 0.06f, -0.05f, 0.05f * MathF.Cos(step * 0.031f));
            // The move comes after the queries and before the step. A difference in how bones
            // block the player would show up at once in the position, and would carry over into
            // later steps.
            plain.Player.Move(walk, PhysicsScene.Dt);
            grouped.Player.Move(walk, PhysicsScene.Dt);
            Assert.Equal(plain.Player.Position, grouped.Player.Position);
            Assert.Equal(plain.Player.LastResult, grouped.Player.LastResult);
            plain.Step();
            grouped.Step();
            // Events are read right after the step that raised them, and their order counts too.
            Assert.Equal(plain.Events(), grouped.Events());
        }

        // These two checks keep the comparison from passing emptily: two worlds that hit no bones
        // and raise no events would also agree.
        Assert.True(boneHits > 100, $"only {boneHits} rays struck a bone");
        Assert.True(plain.SawTriggerEvents, "the scene never raised a trigger event");
    }

    [Fact]
    public void A_ray_takes_the_nearest_of_scenery_and_grouped_bones_and_honours_masks()
    {
        // Along the ray, bone, wall and bone have their front faces at z = 1.9, 3.9 and 5.9.
        // Starting from z = -1, that puts them at distances 2.9, 4.9 and 6.9.
        using var world = new PhysicsWorld();
        PoseGroup group = world.CreatePoseGroup();
        ColliderProxy near = Bone(world, group, new Vector3(0f, 1f, 2f));
        ColliderProxy wall = PhysicsScene.Box(world, BodyKind.Static, new Vector3(0f, 1f, 4f), new Vector3(4f, 4f, 0.2f));
        ColliderProxy far = Bone(world, group, new Vector3(0f, 1f, 6f));
        Vector3 from = new(0f, 1f, -1f);
        (int mask, ColliderProxy? first, float distance)[] cases =
        [
            (PhysicsWorld.AllLayers, near, 2.9f),
            (NoBones, wall, 4.9f),
            (1 << BoneLayer, near, 2.9f),
        ];
        foreach ((int mask, ColliderProxy? first, float distance) in cases)
        {
            Assert.True(world.RayCast(from, Vector3.UnitZ, 20f, mask, out RayHit hit));
            Assert.Same(first, hit.Collider);
            Assert.Equal(distance, hit.Distance, 3);
        }

        var all = new List<RayHit>();
        world.RayCastAll(from, Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, all);
        // The wall lies between the two grouped bones, so hits from the group and from the tree
        // must be merged by distance rather than listed one source after the other.
        Assert.Equal([near, wall, far], all.Select(h => h.Collider));

        // Moved behind the wall in the same step: the wall is nearest now, with no step between.
        near.Body.SetPose(new Vector3(0f, 1f, 5f), Quaternion.Identity);
        Assert.True(world.RayCast(from, Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, out RayHit after));
        Assert.Same(wall, after.Collider);
        // The bone is 0.2 deep and now centred at z = 5, so its bounds must already start at 4.9.
        Assert.Equal(4.9f, near.Bounds.Min.Z, 3);
        // Starts at z = 4.2, just past the wall's back face at 4.1, so the moved bone is the first
        // thing ahead.
        Assert.True(world.RayCast(from + new Vector3(0f, 0f, 5.2f), Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, out RayHit behind));
        Assert.Same(near, behind.Collider);
    }

    [Fact]
    public void A_grouped_bone_turned_dynamic_falls_and_lands_and_rejoins_the_group_when_kinematic_again()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        PoseGroup group = world.CreatePoseGroup();
        ColliderProxy bone = Bone(world, group, new Vector3(0f, 2f, 0f));
        ColliderProxy other = Bone(world, group, new Vector3(3f, 2f, 0f));
        Assert.Equal(2, group.ColliderCount);

        // Turning dynamic takes the collider out of the group's count at once, while the body
        // keeps its group assignment. That is why switching back to kinematic below restores the
        // count without setting Group again.
        bone.Body.Kind = BodyKind.Dynamic;
        Assert.Equal(1, group.ColliderCount);
        for (int i = 0; i < 150; i++)
        {
            world.Step(PhysicsScene.Dt);
        }

        // The centre rests at 0.25 if the bone stays upright, or at 0.1 if it tips onto its thin
        // side.
        Assert.InRange(bone.Body.Position.Y, 0.1f, 0.3f);
        Assert.True(world.RayCast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, out RayHit hit));
        Assert.Same(bone, hit.Collider);

        bone.Body.Kind = BodyKind.Kinematic;
        Assert.Equal(2, group.ColliderCount);
        bone.Body.SetPose(new Vector3(0f, 3f, 0f), Quaternion.Identity);
        Assert.True(world.RayCast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, out hit));
        Assert.Same(bone, hit.Collider);
        // The bone's top is at 3 + 0.25 = 3.25, so a ray starting at y = 5 travels 1.75.
        Assert.Equal(1.75f, hit.Distance, 3);

        // One bone goes by removing its body and the other by removing only its collider; both
        // ways must empty the group, and an emptied group is no longer counted by the world.
        other.Body.Remove();
        bone.Remove();
        Assert.Equal(0, group.ColliderCount);
        Assert.Equal(0, world.PoseGroupCount);
        // The 4 m ray ends at y = 1, above the floor, so anything it hit would have to be the
        // removed bone.
        Assert.False(world.RayCast(new Vector3(3f, 5f, 0f), -Vector3.UnitY, 4f, PhysicsWorld.AllLayers, out _));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dynamic_body_still_lands_on_a_grouped_bone_unless_their_layers_ignore_each_other(bool collide)
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        PoseGroup group = world.CreatePoseGroup();
        ColliderProxy bone = Bone(world, group, new Vector3(0f, 1f, 0f));
        // The ball keeps its default layer, the 0 named here. The rule is changed after the bone
        // has joined the group and must still apply to it.
        world.SetLayerCollision(BoneLayer, 0, collide);
        PhysicsBody ball = world.CreateBody(BodyKind.Dynamic, new Vector3(0f, 3f, 0f));
        ball.AddSphere(0.1f, Vector3.Zero);
        for (int i = 0; i < 150; i++)
        {
            // The bone is animated in place every step, as a posed rig is.
            bone.Body.SetPose(new Vector3(0f, 1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.01f));
            world.Step(PhysicsScene.Dt);
        }

        // The bone's top is at 1.25, so the ball's centre rests at 1.35. When the layers ignore
        // each other it falls through to the floor and rests at its own radius, 0.1.
        float restsOn = collide ? 1.25f + 0.1f : 0.1f;
        Assert.InRange(ball.Position.Y, restsOn - 0.05f, restsOn + 0.02f);
    }

    /// <summary>
    /// Creates a kinematic box 0.5 x 0.5 x 0.2 in the group. The group is set while the body is
    /// still empty and the layer only after the box exists, so membership and masks must follow
    /// changes made in that order.
    /// </summary>
    private static ColliderProxy Bone(PhysicsWorld world, PoseGroup group, Vector3 at)
    {
        PhysicsBody body = world.CreateBody(BodyKind.Kinematic, at);
        body.Group = group;
        ColliderProxy c = body.AddBox(new Vector3(0.5f, 0.5f, 0.2f));
        c.Layer = BoneLayer;
        return c;
    }

    /// <summary>
    /// Maps a draw from 0 to 1 onto -half to +half; for example, 0.75 with half = 4 gives (1.5 - 1)
    /// * 4 = 2.
    /// </summary>
    private static float Spread(Random random, float half) => ((float)random.NextDouble() * 2f - 1f) * half;

    private static List<RayHit> RayAll(PhysicsWorld world, Vector3 from, Vector3 direction, int mask)
    {
        var hits = new List<RayHit>();
        // The last argument includes triggers, so the level trigger and the following zone are
        // compared as well.
        world.RayCastAll(from, direction, 20f, mask, hits, true);
        return hits;
    }

    private static List<string> Ids(Rig rig, List<RayHit> hits) =>
        hits.Select(h => $"{rig.Index(h.Collider)}@{h.Distance:R}/{h.Normal}").ToList();

    private static void AssertSameHit(Rig plain, Rig grouped, RayHit a, RayHit b)
    {
        Assert.Equal(plain.Index(a.Collider), grouped.Index(b.Collider));
        Assert.Equal(a.Distance, b.Distance);
        Assert.Equal(a.Point, b.Point);
        Assert.Equal(a.Normal, b.Normal);
    }

    /// <summary>A floor, a wall, a level trigger, an animated rig of bones with a following trigger, and two movers.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// A collider's position in this list is its identity across worlds. Both rigs must
        /// therefore add the same colliders in the same order, and a collider left out would get
        /// index -1.
        /// </summary>
        private readonly List<ColliderProxy> all = new();
        private readonly List<(PhysicsBody Body, Vector3 At)> bones = new();
        private readonly PhysicsBody zone;
        private readonly CharacterMover soldier;
        private readonly List<ColliderProxy> overlaps = new();

        public Rig(bool grouped)
        {
            World = new PhysicsWorld();
            // The soldier stands in the middle of the bones and would be blocked by his own rig
            // without this. The player's layer is not exempted, so bones do block the player.
            World.SetLayerCollision(MoverLayer, BoneLayer, false);
            World.SetLayerCollision(BoneLayer, BoneLayer, false);
            // With a null group the bodies stay in the broad-phase tree, which makes the plain
            // twin.
            PoseGroup? group = grouped ? World.CreatePoseGroup() : null;
            all.Add(PhysicsScene.Floor(World));
            all.Add(PhysicsScene.Box(World, BodyKind.Static, new Vector3(0f, 1f, 1.5f), new Vector3(3f, 2f, 0.2f)));
            ColliderProxy levelTrigger = PhysicsScene.Box(World, BodyKind.Static, new Vector3(0.6f, 1f, 0f), new Vector3(0.4f, 2f, 2f));
            levelTrigger.IsTrigger = true;
            all.Add(levelTrigger);
            for (int i = 0; i < 8; i++)
            {
                // Rest offsets are relative to the soldier's feet. For i = 5 this gives x = 0.3, y
                // = 1.3 and z = 0.15.
                var rest = new Vector3((i % 3 - 1) * 0.3f, 0.3f + i * 0.2f, (i % 2) * 0.15f);
                PhysicsBody body = World.CreateBody(BodyKind.Kinematic, rest);
                body.Group = group;
                // Even bones are capsules and odd ones boxes. Both are offset from the body's
                // origin and the boxes are also turned, so the collider's local pose has to be
                // combined with the body's pose.
                ColliderProxy c = i % 2 == 0
                    ? body.AddCapsule(0.08f + i * 0.01f, 0.4f, new Vector3(0f, -0.1f, 0.02f))
                    : body.AddBox(new Vector3(0.2f, 0.3f, 0.15f), new Vector3(0.03f, 0.1f, 0f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f));
                c.Layer = BoneLayer;
                all.Add(c);
                bones.Add((body, rest));
            }

            zone = World.CreateBody(BodyKind.Static, new Vector3(0f, 0.9f, 0f));
            // The zone is static, unlike the bones, and joins the same group, so grouped triggers
            // are covered too.
            zone.Group = group;
            ColliderProxy zoneTrigger = zone.AddSphere(0.85f, Vector3.Zero);
            zoneTrigger.IsTrigger = true;
            zoneTrigger.Layer = MoverLayer;
            all.Add(zoneTrigger);
            Player = World.CreateMover(new Vector3(-1.5f, 0f, -2.5f), 0.4f, 2f, new Vector3(0f, 1f, 0f));
            Player.Layer = PlayerLayer;
            all.Add(Player.Collider);
            soldier = World.CreateMover(new Vector3(0f, 0f, 0f), 0.3f, 1.8f, new Vector3(0f, 0.9f, 0f));
            soldier.Layer = MoverLayer;
            all.Add(soldier.Collider);
            // Must come after the floor and the player's layer are set, because it moves the
            // player down until grounded.
            PhysicsScene.Settle(Player);
        }

        public PhysicsWorld World { get; }

        public CharacterMover Player { get; }

        public bool SawTriggerEvents { get; private set; }

        public int Index(ColliderProxy c) => all.IndexOf(c);

        /// <summary>Walks the rig about and swings every bone, as an animation would, then syncs the trigger.</summary>
        public void Animate(int step)
        {
            float t = step * PhysicsScene.Dt;
            Vector3 root = new(MathF.Sin(t * 0.7f) * 1.2f, 0f, MathF.Sin(t * 0.45f) * 1.4f - 0.8f);
            // Asks for the remaining distance to the root. The bones below use the position
            // actually reached, so the rig stays on the soldier even if something stops him.
            soldier.Move(root - soldier.Position, PhysicsScene.Dt);
            for (int i = 0; i < bones.Count; i++)
            {
                (PhysicsBody body, Vector3 rest) = bones[i];
                var swing = Quaternion.CreateFromYawPitchRoll(MathF.Sin(t * 3f + i) * 0.8f, MathF.Cos(t * 2f + i) * 0.6f, i * 0.1f);
                // Rotates the rest offset about the soldier's feet by the same swing that turns
                // the bone, so position and orientation change together.
                body.SetPose(soldier.Position + Vector3.Transform(rest, swing), swing);
            }

            zone.SetPose(soldier.Position + new Vector3(0f, 0.9f, 0f), Quaternion.Identity);
        }

        public void Step() => World.Step(0.02f);

        public List<string> Events()
        {
            var list = new List<string>();
            foreach (TriggerEvent e in World.TriggerEvents)
            {
                list.Add($"{e.Kind} {Index(e.Trigger)} {Index(e.Other)}");
            }

            // Stays true once any step has raised an event, so the test can ask at the end.
            SawTriggerEvents |= list.Count > 0;
            return list;
        }

        /// <summary>
        /// The :R format keeps the full distance, so text equality amounts to exact equality. A
        /// miss has its own text because no collider exists to look up.
        /// </summary>
        public string SphereCast(Vector3 from, Vector3 direction, int mask) =>
            World.SphereCast(from, 0.15f, direction, 20f, mask, out RayHit hit)
                ? $"{Index(hit.Collider)}@{hit.Distance:R} {hit.Point} {hit.Normal}"
                : "miss";

        public List<int> Overlap(Vector3 centre, float radius, int mask)
        {
            World.OverlapSphere(centre, radius, mask, overlaps, true);
            // Copies the indices out, because the next call reuses the shared list.
            return overlaps.Select(Index).ToList();
        }

        public void Dispose() => World.Dispose();
    }
}
