/*
 * Maps both broad-phase proxies to their colliders through the world, then decides from their
 * current flags and layers whether the pair goes on.
 */
using Jitter2.Collision;

namespace MissionShooter.Engine.Physics;

/// <summary>Keeps triggers, disabled colliders and non-colliding layer pairs out of contact generation.</summary>
internal sealed class LayerCollisionFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld world;

    public LayerCollisionFilter(PhysicsWorld world)
    {
        this.world = world;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        ColliderProxy? a = world.ColliderOf(proxyA);
        ColliderProxy? b = world.ColliderOf(proxyB);
        if (a is null || b is null)
        {
            // Without a collider there is no flag or layer to test, so the pair passes.
            return true;
        }

        return a.IsLive && b.IsLive && !a.IsTrigger && !b.IsTrigger && world.Layers.Collide(a.Layer, b.Layer);
    }
}
