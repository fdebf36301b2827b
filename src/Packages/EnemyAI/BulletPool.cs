using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// A ring of bullet nodes with tracers, shared by every soldier of a world and made on first use
/// (again after a scene load removed them).
/// </summary>
public sealed class BulletPool
{
    /// <summary>Bullets in the ring; the oldest is reused when a new shot needs one.</summary>
    public const int Size = 48;

    private readonly World world;
    private readonly EnemyBullet?[] bullets = new EnemyBullet?[Size];
    private int next;

    internal BulletPool(World world) => this.world = world;

    /// <summary>Look of new tracers; without a mesh the tracer is an empty node.</summary>
    public SoldierLook? Look { get; set; }

    /// <summary>Makes every bullet now, so that firing never creates objects.</summary>
    public void Prewarm()
    {
        for (var i = 0; i < Size; i++)
            if (!EngineObject.Exists(bullets[i])) bullets[i] = Create(i);
    }

    /// <summary>The next bullet of the ring, made again when a scene load removed it.</summary>
    public EnemyBullet Take()
    {
        var i = next;
        next = (next + 1) % Size;
        var b = bullets[i];
        if (!EngineObject.Exists(b)) bullets[i] = b = Create(i);
        return b;
    }

    private EnemyBullet Create(int index)
    {
        using var scope = world.Build();
        var go = new GameObject(world, "EnemyBullet" + index);
        var bullet = go.AddComponent<EnemyBullet>();
        var tracer = new GameObject(world, "Tracer");
        tracer.Transform.SetParent(go.Transform, false);
        if (Look?.Tracer is { } mesh)
        {
            var r = tracer.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = Look.TracerMaterial;
            r.CastShadows = false;
        }

        tracer.SetActive(false);
        bullet.Tracer = tracer.Transform;
        return bullet;
    }
}
