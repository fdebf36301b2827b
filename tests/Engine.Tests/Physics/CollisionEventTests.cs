/*
 * Checks that a landing raises one collision event with a plausible speed, point and normal, and
 * that the layer matrix decides whether bodies touch at all, even when a layer changes during
 * contact. Each test steps its own world by 0.02 s and reads the events or the box's height.
 */
using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

public sealed class CollisionEventTests
{
    [Fact]
    public void BoxDroppedOntoFloor_RaisesOneEnterWithImpactSpeed()
    {
        using var world = new PhysicsWorld();
        ColliderProxy floor = PhysicsScene.Floor(world);
        const float drop = 2f;
        // The box is 0.5 high, so adding 0.25 puts its underside exactly the drop height above the
        // floor's top at y = 0.
        PhysicsBody box = world.CreateBody(BodyKind.Dynamic, new Vector3(0f, drop + 0.25f, 0f));
        ColliderProxy boxCollider = box.AddBox(new Vector3(0.5f));

        var events = new List<CollisionEvent>();
        for (int i = 0; i < 150; i++)
        {
            world.Step(0.02f);
            // Events are collected after every step, including those where the box already rests,
            // so a repeated event would break the single-event check.
            events.AddRange(world.CollisionEvents.ToArray());
        }

        CollisionEvent hit = Assert.Single(events);
        // Either collider may be A or B; the exclusive or demands each on exactly one side. The
        // normal's sign is ignored below for the same reason.
        Assert.True(ReferenceEquals(hit.A, floor) ^ ReferenceEquals(hit.B, floor));
        Assert.True(ReferenceEquals(hit.A, boxCollider) ^ ReferenceEquals(hit.B, boxCollider));
        // About 6.26 m/s for 2 m; the 10 percent margin covers speed gained in whole steps of
        // about 0.2 m/s.
        float expected = MathF.Sqrt(2f * 9.81f * drop);
        Assert.InRange(hit.RelativeSpeed, expected * 0.9f, expected * 1.1f);
        Assert.InRange(hit.Point.Y, -0.1f, 0.1f);
        Assert.Equal(1f, MathF.Abs(hit.Normal.Y), 2);
        Assert.InRange(box.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void LayersThatDoNotCollide_PassThroughAndRaiseNothing()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world).Layer = 3;
        world.SetLayerCollision(3, 4, false);
        PhysicsBody box = world.CreateBody(BodyKind.Dynamic, new Vector3(0f, 1f, 0f));
        box.AddBox(new Vector3(0.5f)).Layer = 4;

        for (int i = 0; i < 100; i++)
        {
            world.Step(0.02f);
            Assert.Empty(world.CollisionEvents.ToArray());
        }

        Assert.True(box.Position.Y < -5f);
    }

    [Fact]
    public void ChangingLayerOfARestingBox_DropsTheContactSoItFalls()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Floor(world).Layer = 3;
        world.SetLayerCollision(3, 4, false);
        PhysicsBody box = world.CreateBody(BodyKind.Dynamic, new Vector3(0f, 0.25f, 0f));
        ColliderProxy collider = box.AddBox(new Vector3(0.5f));
        for (int i = 0; i < 50; i++)
        {
            world.Step(0.02f);
        }

        Assert.InRange(box.Position.Y, 0.2f, 0.3f);
        // Layers 3 and 4 do not collide, so the existing contact must end. A second of free fall
        // is about 4.9 m, far past the -1 limit.
        collider.Layer = 4;
        for (int i = 0; i < 50; i++)
        {
            world.Step(0.02f);
        }

        Assert.True(box.Position.Y < -1f, $"still resting at {box.Position}");
    }
}
