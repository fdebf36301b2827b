/*
 * Checks single and multiple ray casts against walls, a triangle mesh and a mover's capsule, with
 * expected distances derived from where the faces lie. The main theory keeps one scene and varies
 * how the near wall is filtered, so a rejected near wall must give way to the far one rather than
 * end the ray. Queries run without a step after the scene is built.
 */
using System.Numerics;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Engine.Tests.Physics;

public sealed class RayCastTests
{
    /// <summary>
    /// Each value selects one way to alter the near wall or the query. Plain has no case in the
    /// switch and leaves the defaults as they are.
    /// </summary>
    public enum NearWall
    {
        Plain,
        MaskedLayer,
        IgnoreRaycastLayer,
        Trigger,
        TriggerIncluded,
        IgnoredBody,
    }

    /// <summary>Two walls across +X, faces at x = 4.5 and x = 9.5; the near one is varied per case.</summary>
    [Theory]
    [InlineData(NearWall.Plain, 4.5f)]
    [InlineData(NearWall.MaskedLayer, 9.5f)]
    [InlineData(NearWall.IgnoreRaycastLayer, 9.5f)]
    [InlineData(NearWall.Trigger, 9.5f)]
    [InlineData(NearWall.TriggerIncluded, 4.5f)]
    [InlineData(NearWall.IgnoredBody, 9.5f)]
    public void RayCast_ReturnsTheNearestAcceptedWall(NearWall near, float expectedDistance)
    {
        using var world = new PhysicsWorld();
        ColliderProxy nearWall = PhysicsScene.Box(world, BodyKind.Static, new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 4f));
        ColliderProxy farWall = PhysicsScene.Box(world, BodyKind.Static, new Vector3(10f, 0f, 0f), new Vector3(1f, 4f, 4f));
        int mask = PhysicsWorld.DefaultRaycastLayers;
        bool includeTriggers = false;
        PhysicsBody? ignore = null;
        switch (near)
        {
            case NearWall.MaskedLayer:
                nearWall.Layer = 8;
                // The layer and the mask must change together: layer 8 is cleared from the mask,
                // so only the far wall still matches.
                mask &= ~(1 << 8);
                break;
            case NearWall.IgnoreRaycastLayer:
                // The mask is left alone here; layer 2 is already missing from
                // DefaultRaycastLayers.
                nearWall.Layer = 2;
                break;
            case NearWall.Trigger:
                nearWall.IsTrigger = true;
                break;
            case NearWall.TriggerIncluded:
                nearWall.IsTrigger = true;
                includeTriggers = true;
                break;
            case NearWall.IgnoredBody:
                ignore = nearWall.Body;
                break;
        }

        Vector3 origin = new(0f, 0.5f, 0.25f);
        // The direction has length 3, yet the expected distance is 4.5 and not 1.5, so distances
        // are in world units whatever the direction's length.
        Assert.True(world.RayCast(origin, new Vector3(3f, 0f, 0f), 100f, mask, out RayHit hit, includeTriggers, ignore));

        Assert.Same(expectedDistance < 5f ? nearWall : farWall, hit.Collider);
        Assert.Same(hit.Collider.Body, hit.Body);
        Assert.Equal(expectedDistance, hit.Distance, 3);
        // The origin is off-centre in Y and Z, so a hit point that lost those offsets would fail;
        // the near wall gives (4.5, 0.5, 0.25).
        Assert.True(Vector3.Distance(origin + Vector3.UnitX * expectedDistance, hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Fact]
    public void RayCast_StopsAtMaxDistanceAndIgnoresColliderAroundItsOrigin()
    {
        using var world = new PhysicsWorld();
        PhysicsScene.Box(world, BodyKind.Static, new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 4f));
        // This box spans -0.5 to 0.5 and encloses the ray's start. If it counted, the second cast
        // would report it instead of the wall at 4.5.
        PhysicsScene.Box(world, BodyKind.Static, Vector3.Zero, Vector3.One);

        // The wall's face is at 4.5, so 4.4 stops just short of it and 4.6 just reaches it.
        Assert.False(world.RayCast(Vector3.Zero, Vector3.UnitX, 4.4f, PhysicsWorld.AllLayers, out _));
        Assert.True(world.RayCast(Vector3.Zero, Vector3.UnitX, 4.6f, PhysicsWorld.AllLayers, out RayHit hit));
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void RayCastAll_ReturnsEveryHitNearestFirst()
    {
        using var world = new PhysicsWorld();
        // The far wall is created first, so a result in creation order would fail the checks
        // below.
        ColliderProxy far = PhysicsScene.Box(world, BodyKind.Static, new Vector3(10f, 0f, 0f), new Vector3(1f, 4f, 4f));
        ColliderProxy near = PhysicsScene.Box(world, BodyKind.Static, new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 4f));
        // Spans y = 8 to 12, well above the ray, and must be left out of the count.
        PhysicsScene.Box(world, BodyKind.Static, new Vector3(5f, 10f, 0f), new Vector3(1f, 4f, 4f));
        var hits = new List<RayHit>();

        Assert.Equal(2, world.RayCastAll(Vector3.Zero, Vector3.UnitX, 100f, PhysicsWorld.AllLayers, hits));
        Assert.Same(near, hits[0].Collider);
        Assert.Same(far, hits[1].Collider);
        Assert.Equal(9.5f, hits[1].Distance, 3);
    }

    [Fact]
    public void RayCast_HitsTheMoverCapsuleAndATriangleMeshFromAbove()
    {
        using var world = new PhysicsWorld();
        Vector3[] vertices = [new(-10f, 0f, -10f), new(-10f, 0f, 10f), new(10f, 0f, 10f), new(10f, 0f, -10f)];
        // Two triangles share the diagonal x = z of a 20 x 20 square, and their winding gives
        // normals pointing up.
        int[] indices = [0, 1, 2, 0, 2, 3];
        ColliderProxy mesh = world.CreateBody(BodyKind.Static, Vector3.Zero).AddMesh(vertices, indices);
        CharacterMover mover = PhysicsScene.Mover(world, new Vector3(3f, 0.05f, 0.3f));

        // Comes down at x = 0.3, z = 0.7, off the shared diagonal, so the hit falls inside the
        // first triangle.
        Assert.True(world.RayCast(new Vector3(0.3f, 5f, 0.7f), -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, out RayHit down));
        Assert.Same(mesh, down.Collider);
        Assert.Equal(5f, down.Distance, 3);
        Assert.True(world.RayCast(new Vector3(0f, 1f, 0.3f), Vector3.UnitX, 10f, PhysicsWorld.AllLayers, out RayHit side));
        Assert.Same(mover.Collider, side.Collider);
        // The ray runs through the capsule's axis at z = 0.3, so it meets the side at 3 - 0.4 =
        // 2.6.
        Assert.Equal(2.6f, side.Distance, 3);
    }
}
