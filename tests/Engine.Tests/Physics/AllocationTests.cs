using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

public sealed class AllocationTests
{
    [Fact]
    public void HotPaths_AllocateNothingOnceWarm()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        ColliderProxy trigger = PhysicsScene.Box(world, BodyKind.Static, new Vector3(2f, 1f, 0f), new Vector3(2f));
        trigger.IsTrigger = true;
        for (int i = 0; i < 10; i++)
        {
            PhysicsScene.Box(world, BodyKind.Dynamic, new Vector3(i - 5f, 0.5f + i * 0.1f, 3f), Vector3.One);
        }

        // An animated rig whose bones and trigger a pose group holds, in the way of the rays and casts.
        PoseGroup rig = world.CreatePoseGroup();
        var bones = new List<PhysicsBody>();
        for (int i = 0; i < 6; i++)
        {
            PhysicsBody bone = world.CreateBody(BodyKind.Kinematic, new Vector3(0.5f, 0.5f + i * 0.25f, -2f));
            bone.Group = rig;
            bone.AddBox(new Vector3(0.3f, 0.2f, 0.3f), new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
            bones.Add(bone);
        }

        PhysicsBody zone = world.CreateBody(BodyKind.Static, new Vector3(0.5f, 1f, -2f));
        zone.Group = rig;
        zone.AddSphere(0.8f, Vector3.Zero).IsTrigger = true;

        CharacterMover mover = PhysicsScene.Mover(world, Vector3.Zero);
        var overlaps = new List<ColliderProxy>(16);
        var hits = new List<RayHit>(16);

        void Frame(int i)
        {
            float side = (i / 60) % 2 == 0 ? 1f : -1f;
            mover.Move(new Vector3(side * 3f * PhysicsScene.Dt, -0.05f, 0f), PhysicsScene.Dt);
            for (int b = 0; b < bones.Count; b++)
            {
                bones[b].SetPose(new Vector3(0.2f + side * 0.3f, 0.5f + b * 0.25f, -2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.05f + b));
            }

            zone.SetPose(new Vector3(0.2f + side * 0.3f, 1f, -2f), Quaternion.Identity);
            world.Step(0.02f);
            world.SphereCast(new Vector3(0.3f, 1f, -5f), 0.2f, Vector3.UnitZ, 50f, ~0, out _);
            world.RayCast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, 50f, PhysicsWorld.DefaultRaycastLayers, out _);
            world.RayCastAll(new Vector3(-6f, 0.5f, 3f), Vector3.UnitX, 50f, ~0, hits);
            world.OverlapSphere(new Vector3(0f, 0.5f, 3f), 2f, ~0, overlaps, true);
            mover.CanStandUp(2f);
        }

        for (int i = 0; i < 240; i++)
        {
            Frame(i);
        }

        Assert.True(world.RayCast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, 50f, ~0, out RayHit onRig));
        Assert.Same(rig, onRig.Collider.Body.Group);
        Assert.Equal(0, MissionShooter.Tests.Shared.Allocations.Settled(() =>
        {
            for (int i = 0; i < 240; i++)
            {
                Frame(i);
            }
        }));
    }

    /// <summary>
    /// A crowd's fight reaches new highs long after its soldiers spawned: every group rejoins the tree around
    /// flying debris at once, and triggers overlap more bodies than ever before. The room for both is made
    /// as the colliders and triggers join, so the step that first reaches the high allocates nothing.
    /// </summary>
    [Fact]
    public void A_crowd_reaching_new_highs_after_it_spawned_allocates_nothing_in_that_step()
    {
        const int BoneLayer = 10;
        const int DebrisLayer = 11;
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        world.SetLayerCollision(BoneLayer, BoneLayer, false);
        world.SetLayerCollision(BoneLayer, 0, false);
        world.SetLayerCollision(DebrisLayer, 0, false);
        // Seventy rigs of sixteen bones: all of them back in the tree need more than twice its first nodes.
        var groups = new List<PoseGroup>();
        for (int g = 0; g < 70; g++)
        {
            PoseGroup group = world.CreatePoseGroup();
            groups.Add(group);
            for (int b = 0; b < 16; b++)
            {
                PhysicsBody bone = world.CreateBody(BodyKind.Kinematic, new Vector3(g % 10 * 2f, 0.5f + b * 0.1f, g / 10 * 2f));
                bone.Group = group;
                bone.AddBox(new Vector3(0.2f), Vector3.Zero, Quaternion.Identity).Layer = BoneLayer;
            }
        }

        // Sixty pickups, each soon to overlap twelve boxes: more pairs than the event sets start with.
        var boxes = new List<PhysicsBody>();
        for (int t = 0; t < 60; t++)
        {
            ColliderProxy pickup = PhysicsScene.Box(world, BodyKind.Static, new Vector3(t * 3f, 1f, -30f), new Vector3(2f));
            pickup.IsTrigger = true;
            for (int k = 0; k < 12; k++)
            {
                PhysicsBody box = world.CreateBody(BodyKind.Kinematic, new Vector3(t * 3f, 1f, -60f - k));
                box.AddBox(new Vector3(0.3f), Vector3.Zero, Quaternion.Identity);
                boxes.Add(box);
            }
        }

        // Debris far from everything. A row of rigs meets it first, and the first pickups a few boxes (enough that
        // the triggers ask the tree), so every path has run once before the step that counts.
        PhysicsBody debris = world.CreateBody(BodyKind.Dynamic, new Vector3(0f, 30f, 60f));
        debris.AddBox(new Vector3(40f, 1f, 40f), Vector3.Zero, Quaternion.Identity).Layer = DebrisLayer;
        debris.UseGravity = false;
        // Just clear of the rigs' tops (bones up to 2.1 m): near enough that they rejoin the tree, never touching.
        const float Above = 2.1f + 0.15f + 0.5f;
        Vector3 InPickup(int box) => new(box / 12 * 3f + (box % 12 % 3 - 1) * 0.5f, 1f - (box % 12 / 3) * 0.3f, -30f);
        for (int i = 0; i < 30; i++)
        {
            debris.SetPose(i < 15 ? new Vector3(-19f, Above, 0f) : new Vector3(0f, 30f, 60f), Quaternion.Identity);
            for (int b = 0; b < 72; b++)
            {
                boxes[b].SetPose(i < 15 ? InPickup(b) : new Vector3(b / 12 * 3f, 1f, -60f - b % 12), Quaternion.Identity);
            }

            world.Step(PhysicsScene.Dt);
        }

        // Now the debris covers every rig and every pickup holds its twelve boxes, in one step.
        debris.SetPose(new Vector3(9f, Above, 9f), Quaternion.Identity);
        for (int i = 0; i < boxes.Count; i++)
        {
            boxes[i].SetPose(InPickup(i), Quaternion.Identity);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(PhysicsScene.Dt);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(60 * 12, CountEnters(world));
        Assert.True(world.RayCast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, 1 << BoneLayer, out RayHit onBone));
        Assert.Contains(onBone.Collider.Body.Group!, groups);
        Assert.Equal(0, allocated);
    }

    private static int CountEnters(PhysicsWorld world)
    {
        int n = 0;
        foreach (TriggerEvent e in world.TriggerEvents)
        {
            n += e.Kind == TriggerEventKind.Enter ? 1 : 0;
        }

        return n;
    }
}
