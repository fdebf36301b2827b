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
}
