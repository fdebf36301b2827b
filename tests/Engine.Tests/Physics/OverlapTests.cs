/*
 * Checks which colliders the sphere, box and capsule overlap queries report, using shapes placed
 * just inside or just outside the tested volume. Queries run straight after the bodies are
 * created, with no step between. One results list is passed to several queries, so each test also
 * relies on a query replacing the list's old contents.
 */
using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

public sealed class OverlapTests
{
    [Fact]
    public void OverlapSphere_ReturnsExactlyTheOverlappingColliders()
    {
        using var world = new PhysicsWorld();
        ColliderProxy touching = PhysicsScene.Box(world, BodyKind.Static, new Vector3(1.4f, 0f, 0f), Vector3.One);
        PhysicsScene.Box(world, BodyKind.Static, new Vector3(-1.6f, 0f, 0f), Vector3.One);
        // The centre is 1.39 from the origin, beyond the combined radii of 1.3, yet the bounding
        // boxes of the two spheres overlap. A test on bounds alone would wrongly count it.
        PhysicsBody corner = world.CreateBody(BodyKind.Dynamic, new Vector3(0.8f, 0.8f, 0.8f));
        corner.UseGravity = false;
        corner.AddSphere(0.3f, Vector3.Zero);
        ColliderProxy inside = world.CreateBody(BodyKind.Kinematic, new Vector3(0f, 0.2f, 0f)).AddSphere(0.1f, Vector3.Zero);
        // The list starts with a stale entry; if the query appended instead of clearing, it would
        // hold three.
        var results = new List<ColliderProxy> { touching };

        int count = world.OverlapSphere(Vector3.Zero, 1f, PhysicsWorld.AllLayers, results);

        Assert.Equal(2, count);
        Assert.Equal(2, results.Count);
        Assert.Contains(touching, results);
        Assert.Contains(inside, results);
    }

    [Fact]
    public void OverlapSphere_RespectsLayerMaskAndTriggers()
    {
        using var world = new PhysicsWorld();
        ColliderProxy onLayer5 = PhysicsScene.Box(world, BodyKind.Static, Vector3.Zero, Vector3.One);
        onLayer5.Layer = 5;
        ColliderProxy trigger = PhysicsScene.Box(world, BodyKind.Static, new Vector3(0.5f, 0f, 0f), Vector3.One);
        trigger.IsTrigger = true;
        var results = new List<ColliderProxy>();

        // The mask drops the layer 5 box, and the trigger is skipped because triggers are left out
        // by default.
        Assert.Equal(0, world.OverlapSphere(Vector3.Zero, 1f, ~(1 << 5), results));
        Assert.Equal(1, world.OverlapSphere(Vector3.Zero, 1f, 1 << 5, results));
        Assert.Same(onLayer5, results[0]);
        Assert.Equal(2, world.OverlapSphere(Vector3.Zero, 1f, PhysicsWorld.AllLayers, results, includeTriggers: true));
    }

    [Fact]
    public void OverlapBoxAndCheckCapsule_UseExactShapes()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Box(world, BodyKind.Static, new Vector3(0f, 3f, 0f), new Vector3(4f, 1f, 4f));
        var results = new List<ColliderProxy>();
        Quaternion turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);

        // The slab's underside is at y = 2.5. With half-extents of 0.5 the upright box tops out at
        // 2.4, but turned by 45 degrees its edge reaches 1.9 + 0.707 = 2.607.
        Assert.Equal(0, world.OverlapBox(new Vector3(0f, 1.9f, 0f), new Vector3(0.5f), Quaternion.Identity, ~0, results));
        Assert.Equal(1, world.OverlapBox(new Vector3(0f, 1.9f, 0f), new Vector3(0.5f), turned, ~0, results));
        // The points are the centres of the end spheres, so the capsule tops are 1.9 + 0.4 = 2.3
        // and then 2.2 + 0.4 = 2.6.
        Assert.False(world.CheckCapsule(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 1.9f, 0f), 0.4f, ~0));
        Assert.True(world.CheckCapsule(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 2.2f, 0f), 0.4f, ~0));
    }
}
