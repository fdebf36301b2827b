/*
 * Poses bodies directly with SetPose and checks ray casts, trigger events and landing afterwards.
 * The ray test queries both before and after each step, so a pose that only took effect in Step
 * would fail it. The other two tests step after posing, because trigger events and contacts come
 * out of a step.
 */
using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

/// <summary>
/// Bodies moved by pose every step (animated bones, trigger volumes) skip the broad-phase re-insert;
/// what they must keep: queries see the pose just set, triggers follow, and a body turned dynamic
/// still meets the scenery it rests on.
/// </summary>
public sealed class MovedInPlaceTests
{
    [Theory]
    [InlineData(BodyKind.Kinematic, 0.05f)]
    [InlineData(BodyKind.Kinematic, 3f)]
    [InlineData(BodyKind.Static, 3f)]
    public void Rays_hit_a_posed_body_where_it_was_just_put_before_and_after_a_step(BodyKind kind, float stride)
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        ColliderProxy box = PhysicsScene.Box(world, kind, new Vector3(0f, 1f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        // A stride of 0.05 leaves the 0.3 m box overlapping its previous place, while a stride of
        // 3 moves it clear, so both short and long jumps are covered.
        for (int i = 1; i <= 8; i++)
        {
            var at = new Vector3(i * stride, 1f, 0f);
            box.Body.SetPose(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.3f));
            AssertHitAt(world, box, at);
            world.Step(PhysicsScene.Dt);
            AssertHitAt(world, box, at);
            // The yaw varies the half-width along X from 0.15 to about 0.21, which this range
            // encloses.
            Assert.InRange(box.Bounds.Min.X, at.X - 0.3f, at.X - 0.1f);
        }
    }

    [Fact]
    public void A_trigger_that_follows_its_object_reports_what_it_reaches_in_the_same_step()
    {
        using var world = new PhysicsWorld();
        PhysicsBody zoneBody = world.CreateBody(BodyKind.Static, Vector3.Zero);
        ColliderProxy zone = zoneBody.AddSphere(0.5f, Vector3.Zero);
        zone.IsTrigger = true;
        CharacterMover mover = PhysicsScene.Mover(world, new Vector3(6f, 0f, 0f));
        world.Step(PhysicsScene.Dt);
        Assert.True(world.TriggerEvents.IsEmpty);

        // The zone jumps from 6 m away into the mover's capsule, so a single step must report the
        // Enter.
        zoneBody.SetPose(new Vector3(6f, 1f, 0f), Quaternion.Identity);
        world.Step(PhysicsScene.Dt);
        Assert.Equal(TriggerEventKind.Enter, Assert.Single(world.TriggerEvents.ToArray()).Kind);
        Assert.Same(mover.Collider, world.TriggerEvents[0].Other);
    }

    [Fact]
    public void A_posed_kinematic_body_turned_dynamic_lands_on_the_floor_it_was_moved_over()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world);
        ColliderProxy part = PhysicsScene.Box(world, BodyKind.Kinematic, new Vector3(-10f, 3f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        for (int i = 0; i < 20; i++)
        {
            // The last pose is x = 9, still over the floor, which ends at x = 20.
            part.Body.SetPose(new Vector3(-10f + i, 0.6f, 0f), Quaternion.Identity);
            world.Step(PhysicsScene.Dt);
        }

        part.Body.Kind = BodyKind.Dynamic;
        for (int i = 0; i < 120; i++)
        {
            world.Step(PhysicsScene.Dt);
        }

        // Half of the 0.4 m box gives a resting centre at y = 0.2.
        Assert.InRange(part.Body.Position.Y, 0.15f, 0.3f);
    }

    private static void AssertHitAt(PhysicsWorld world, ColliderProxy box, Vector3 at)
    {
        Vector3 from = at + new Vector3(0f, 0f, -5f);
        Assert.True(world.RayCast(from, Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, out RayHit hit));
        Assert.Same(box, hit.Collider);
        // The ray starts 5 m in front of the centre, and the yawed face lies 0.15 to 0.21 m before
        // it, giving 4.79 to 4.85.
        Assert.InRange(hit.Distance, 4.7f, 4.9f);
    }
}
