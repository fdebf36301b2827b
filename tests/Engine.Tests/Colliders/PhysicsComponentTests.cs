/*
 * Runs colliders, rigid bodies and character controllers in a small test world and checks what
 * reaches game components: trigger, collision and controller-hit callbacks, ray and overlap
 * results, and moved transforms. Box and Player set up the scene, mostly inside a build scope, and
 * small private behaviours record callbacks or act on them. A test then steps the world by frames
 * of 1/60 s, while physics advances in steps of 0.02 s, so a frame may hold no physics step.
 * Expected positions follow from box sizes, which are full extents around the centre.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Colliders;

public class PhysicsComponentTests
{
    /// <summary>
    /// Without a Rigidbody added by the caller the box stays where it is put. The position is the
    /// centre of the box, so a floor of height 1 at y = -0.5 has its top at 0.
    /// </summary>
    private static BoxCollider Box(World w, string name, Vector3 position, Vector3 size, string tag = "Untagged", int layer = 0)
    {
        var go = new GameObject(w, name) { Tag = tag, Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private sealed class TriggerLog : Behaviour
    {
        public readonly List<string> Events = new();
        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter:" + other.GameObject.Name);
        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit:" + other.GameObject.Name);
        protected internal override void OnTriggerStay(Collider other) => Stays++;
        public int Stays;
    }

    /// <summary>
    /// Moves its controller from the per-frame call, so the distance covered is velocity times game
    /// time. Controller has to be set before the first Update.
    /// </summary>
    private sealed class Walker : Behaviour
    {
        public Vector3 Velocity;
        public CharacterController? Controller;
        public readonly List<string> Hits = new();
        protected internal override void Update() => Controller!.Move(Velocity * Time.DeltaTime);
        protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit.GameObject.Name);
    }

    /// <summary>
    /// The capsule is 2 high and centred 1 above the origin, which puts the feet at the object's
    /// position. Velocity is left at zero for the caller to set.
    /// </summary>
    private static Walker Player(World w, Vector3 at)
    {
        var go = new GameObject(w, "player") { Tag = "Player" };
        go.Transform.Position = at;
        var cc = go.AddComponent<CharacterController>();
        cc.Height = 2f;
        cc.Radius = 0.4f;
        cc.Center = new Vector3(0, 1, 0);
        var walker = go.AddComponent<Walker>();
        walker.Controller = cc;
        return walker;
    }

    /// <summary>
    /// Unblocked, the player would cover 15 m in these 3 s. The near face of the wall is at z =
    /// 9.75, so with a radius of 0.4 the centre stops near 9.35, just under the upper bound of
    /// 9.36.
    /// </summary>
    [Fact]
    public void MoverWalksThroughATriggerThatSeesItAndIsStoppedByAWall()
    {
        using var t = new TestWorld();
        var w = t.World;
        Walker player;
        TriggerLog zone;
        using (w.Build())
        {
            Box(w, "floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), "concrete");
            Box(w, "wall", new Vector3(0, 1.5f, 10), new Vector3(6, 3, 0.5f));
            var z = Box(w, "zone", new Vector3(0, 1, 4), new Vector3(2, 2, 2));
            z.IsTrigger = true;
            zone = z.GameObject.AddComponent<TriggerLog>();
            player = Player(w, new Vector3(0, 0.05f, 0));
            // The downward part takes the player from its 0.05 start onto the floor and keeps
            // pressing it there, which the grounded check at the end depends on.
            player.Velocity = new Vector3(0, -1, 5);
        }
        t.Step(180);
        Assert.Equal(new[] { "enter:player", "exit:player" }, zone.Events);
        // The zone spans z from 3 to 5, so a capsule of radius 0.4 overlaps it for 2.8 m. At 5 m/s
        // that is 0.56 s, about 28 physics steps, so ten is a loose lower bound.
        Assert.True(zone.Stays > 10);
        var reached = player.Transform.Position.Z;
        Assert.InRange(reached, 9f, 10f - 0.25f - 0.39f);
        Assert.Contains("wall", player.Hits);
        Assert.True(player.Controller!.IsGrounded);
    }

    [Fact]
    public void RaysReportComponentsAndRespectLayers()
    {
        using var t = new TestWorld();
        var w = t.World;
        using (w.Build())
        {
            Box(w, "near", new Vector3(0, 0, 5), Vector3.One, layer: 8);
            Box(w, "far", new Vector3(0, 0, 10), Vector3.One, "metal");
        }
        t.Step();
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("near", hit.GameObject.Name);
        // The box is 1 deep around z = 5, so its front face is 4.5 away.
        Assert.Equal(4.5f, hit.Distance, 3);
        // The mask has every bit set but that of layer 8, so the ray passes through "near" and
        // reports the box behind it.
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, float.PositiveInfinity, ~(1 << 8)));
        Assert.Equal("far", hit.GameObject.Name);
        Assert.Equal("metal", hit.Collider.Tag);
        var found = new List<Collider>();
        Assert.Equal(1, w.Physics.OverlapSphere(new Vector3(0, 0, 10), 1f, found));
    }

    public enum Holder { OwnBody, RigidBody, GroupedRigidBody }

    /// <summary>
    /// The same layer and tag changes are tried on a box without a rigid body, on one with its own,
    /// and on one whose parent also has a BodyGroup. These may take different routes to the physics
    /// shape, and the result has to be the same.
    /// </summary>
    [Theory]
    [InlineData(Holder.OwnBody)]
    [InlineData(Holder.RigidBody)]
    [InlineData(Holder.GroupedRigidBody)]
    public void LayerAndTagChangesReachTheShapeByTheNextStepAfterQuietSteps(Holder holder)
    {
        using var t = new TestWorld();
        var w = t.World;
        BoxCollider box;
        using (w.Build())
        {
            var root = new GameObject(w, "root");
            if (holder == Holder.GroupedRigidBody) root.AddComponent<BodyGroup>();
            box = Box(w, "box", new Vector3(0, 0, 5), Vector3.One);
            box.Transform.SetParent(root.Transform, true);
            // Kinematic, so that gravity does not pull the box off the ray during the steps.
            if (holder != Holder.OwnBody) box.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        }

        // Steps with no layer or tag change anywhere, then one change each, picked up by the next step.
        t.Step(10);
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, float.PositiveInfinity, ~(1 << 8)));
        box.GameObject.Layer = 8;
        // This single frame does hold a physics step: 10/60 s contains eight steps of 0.02 s and
        // 11/60 s contains nine. The same is true of the single step after the tag change, so
        // check this when changing the counts.
        t.Step(1);
        Assert.False(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, float.PositiveInfinity, ~(1 << 8)));
        Assert.Equal(holder == Holder.GroupedRigidBody ? 1 : 0, w.Physics.Native.PoseGroupCount);
        t.Step(10);
        box.GameObject.Tag = "metal";
        t.Step(1);
        // The ray goes to the native world and not through the component layer, so the tag read is
        // the one stored with the shape.
        Assert.True(w.Physics.Native.RayCast(Vector3.Zero, Vector3.UnitZ, 10f, PhysicsSystem.AllLayers, out var raw));
        Assert.Equal("metal", raw.Collider.Tag);
    }

    [Fact]
    public void DynamicBodyFallsOntoTheFloorMovingItsObjectAndCanBeMadeKinematic()
    {
        using var t = new TestWorld();
        var w = t.World;
        Rigidbody crate;
        using (w.Build())
        {
            Box(w, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            var c = Box(w, "crate", new Vector3(0, 3, 0), Vector3.One);
            crate = c.GameObject.AddComponent<Rigidbody>();
        }
        t.Step(120);
        // A crate of height 1 resting on a floor whose top is at 0 has its centre at 0.5; the
        // range leaves room for slight sinking or a gap.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.56f);

        // While kinematic, the crate must stay where its transform is put, for 30 frames in
        // mid-air. Once it is dynamic again, five frames are enough to show it falling.
        crate.IsKinematic = true;
        crate.Transform.Position = new Vector3(0, 5, 0);
        t.Step(30);
        Assert.Equal(5f, crate.Transform.Position.Y, 3);
        crate.IsKinematic = false;
        t.Step(5);
        Assert.True(crate.Transform.Position.Y < 5f);
    }

    [Fact]
    public void RemovedColliderLeavesThePhysicsWorld()
    {
        using var t = new TestWorld();
        var w = t.World;
        BoxCollider wall;
        using (w.Build()) wall = Box(w, "wall", new Vector3(0, 0, 5), Vector3.One);
        t.Step();
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        // The object is removed during the next step and not inside Destroy, so the step has to
        // come before the second ray.
        w.Destroy(wall.GameObject);
        t.Step();
        Assert.False(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    /// <summary>
    /// Needs to sit on the same object as the controller to receive its hits. It leaves alone
    /// static geometry, kinematic bodies and whatever the mover is coming down on, so standing on a
    /// crate does not shove it. The pushed body's vertical speed is set to zero.
    /// </summary>
    private sealed class Pusher : Behaviour
    {
        public float Power = 2f;
        protected internal override void OnControllerColliderHit(ControllerColliderHit hit)
        {
            var body = hit.Rigidbody;
            if (body is null || body.IsKinematic || hit.MoveDirection.Y < -0.3f) return;
            body.Velocity = new Vector3(hit.MoveDirection.X * Power, 0, hit.MoveDirection.Z * Power);
        }
    }

    [Fact]
    public void MoverHitReportLetsAComponentPushABody()
    {
        using var t = new TestWorld();
        var w = t.World;
        Walker player;
        Rigidbody crate;
        using (w.Build())
        {
            Box(w, "floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            var c = Box(w, "crate", new Vector3(0, 0.5f, 3), Vector3.One);
            crate = c.GameObject.AddComponent<Rigidbody>();
            player = Player(w, new Vector3(0, 0.05f, 0));
            player.GameObject.AddComponent<Pusher>();
            player.Velocity = new Vector3(0, -1, 3);
        }
        t.Step(120);
        Assert.Contains("crate", player.Hits);
        // The crate starts at z = 3, so this asks for at least half a metre of travel. The player
        // reaches its near face at 2.5 after about 0.7 s of the 2 s.
        Assert.True(crate.Transform.Position.Z > 3.5f, $"crate at {crate.Transform.Position}");
    }
    private sealed class CollisionLog : Behaviour
    {
        /// <summary>
        /// The capacity is reserved up front so that recording contacts does not grow the list and
        /// show up in the allocation count.
        /// </summary>
        public readonly List<(string Other, float PointY, float NormalY, float Speed)> Hits = new(16);
        protected internal override void OnCollisionEnter(Collision collision) =>
            Hits.Add((collision.GameObject.Name, collision.Point.Y, collision.Normal.Y, collision.RelativeSpeed));
    }

    /// <summary>
    /// Two crates land on one floor in the same run, so a contact handed to the wrong receiver
    /// would show as a wrong name or a normal of the wrong sign. The normal points towards the
    /// receiver: up for a crate, down for the floor.
    /// </summary>
    [Fact]
    public void CollisionEnterGivesEachReceiverItsOwnContactAndAllocatesNothingOnceTheBodiesHaveTouched()
    {
        using var t = new TestWorld();
        var w = t.World;
        CollisionLog floorLog;
        var crates = new List<(Rigidbody Body, CollisionLog Log)>();
        using (w.Build())
        {
            floorLog = Box(w, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)).GameObject.AddComponent<CollisionLog>();
            foreach (var x in new[] { -3f, 3f })
            {
                var c = Box(w, x < 0 ? "left" : "right", new Vector3(x, 2, 0), Vector3.One);
                crates.Add((c.GameObject.AddComponent<Rigidbody>(), c.GameObject.AddComponent<CollisionLog>()));
            }
        }

        // Two rounds of both crates dropped together; the second is measured, after every body's first contact.
        var allocated = 0L;
        for (var round = 0; round < 2; round++)
        {
            foreach (var (body, log) in crates)
            {
                // Both rounds must start alike, so pose and motion are reset. The crates'
                // undersides are 1.5 m above the floor, a fall of about 0.55 s under normal
                // gravity, which fits in the 60 frames.
                body.Transform.Position = new Vector3(body.Transform.Position.X, 2f, 0f);
                body.Transform.Rotation = Quaternion.Identity;
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                log.Hits.Clear();
            }
            floorLog.Hits.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            t.Step(60);
            // Read before the assertions below, whose queries and messages allocate themselves.
            if (round == 1) allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // A bouncing crate may enter contact more than once and either may land first, so
            // names are made distinct and sorted.
            Assert.Equal(new[] { "left", "right" }, floorLog.Hits.Select(h => h.Other).Distinct().OrderBy(n => n));
            Assert.All(floorLog.Hits, h => Assert.True(h.NormalY < -0.9f, $"the floor's normal {h.NormalY} should point down, away from {h.Other}"));
            foreach (var (_, log) in crates)
            {
                // The first hit is the landing from the full height, at about 5.4 m/s under normal
                // gravity; later bounces would be slower.
                var (other, pointY, normalY, speed) = log.Hits[0];
                Assert.Equal("floor", other);
                Assert.InRange(pointY, -0.1f, 0.1f);
                Assert.True(normalY > 0.9f, $"normal {normalY} should point up, away from the floor");
                Assert.True(speed > 3f, $"closing speed {speed} after a 1.5 m fall");
            }
        }
        Assert.Equal(0, allocated);
    }
}
