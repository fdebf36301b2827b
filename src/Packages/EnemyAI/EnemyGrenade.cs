using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>A thrown enemy grenade: a small bouncing body that blows up when its fuse runs out.</summary>
public sealed class EnemyGrenade : Behaviour
{
    private const float Radius = 0.07f;
    private const float Mass = 0.4f;
    private const float LingerAfterBlast = 2f;

    private float blastAt;
    private bool exploded;

    /// <summary>Fuse, radius, damage and push of this grenade.</summary>
    public GrenadeTuning Tuning { get; set; } = new();

    /// <summary>The physics layers the blast tests against.</summary>
    public EnemyLayers Layers { get; set; } = EnemyLayers.Default;

    /// <summary>True once the grenade has blown up.</summary>
    public bool Exploded => exploded;

    /// <summary>
    /// Launches a grenade from <paramref name="from"/> so that it lands near <paramref name="at"/> after the
    /// tuned flight time. The grenade comes from the world's grenade pool: a spent one is reused as new.
    /// </summary>
    public static EnemyGrenade Throw(World world, Vector3 from, Vector3 at, GrenadeTuning tuning, EnemyLayers layers, SoldierLook? look)
    {
        var go = world.Spawn(EnemyDirector.For(world).GrenadeTemplate, from, Quaternion.Identity);
        go.Layer = layers.HitBox;
        var r = go.GetComponent<MeshRenderer>()!;
        r.Mesh = look?.Grenade;
        r.SharedMaterial = look?.GunMaterial;
        var grenade = go.GetComponent<EnemyGrenade>()!;
        grenade.Tuning = tuning;
        grenade.Layers = layers;
        grenade.exploded = false;
        grenade.blastAt = world.Time.Time + tuning.Fuse;

        var body = go.GetComponent<Rigidbody>()!;
        var t = MathF.Max(0.2f, tuning.FlightTime);
        body.AngularVelocity = Vector3.Zero;
        body.Velocity = (at - from) / t - world.Physics.Gravity * (0.5f * t);
        return grenade;
    }

    /// <summary>Builds one pooled grenade: mesh slot, small sphere, light body.</summary>
    internal static GameObject Build(World world)
    {
        var go = new GameObject(world, "EnemyGrenade") { Layer = EnemyDirector.For(world).Layers.HitBox };
        go.AddComponent<MeshRenderer>();
        go.AddComponent<SphereCollider>().Radius = Radius;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.AngularDrag = 0.2f;
        go.AddComponent<EnemyGrenade>();
        return go;
    }

    /// <summary>Becomes one of the live grenades soldiers see and dodge.</summary>
    protected override void OnEnable() => EnemyDirector.For(World).AddGrenade(this);

    /// <summary>Leaves the live grenades.</summary>
    protected override void OnDisable() => EnemyDirector.For(World).RemoveGrenade(this);

    /// <summary>Blast radius of this grenade, m.</summary>
    public float BlastRadius => Tuning.Radius;

    /// <summary>Counts the fuse down, blows up when it runs out and removes itself a little later.</summary>
    protected override void Update()
    {
        if (exploded || Time.Time < blastAt) return;
        exploded = true;
        EnemyDirector.For(World).RemoveGrenade(this);
        EnemyExplosion.Explode(World, Transform.Position, Tuning, Layers);
        var r = GetComponent<MeshRenderer>();
        if (r is not null) r.Mesh = null;
        World.Release(GameObject, LingerAfterBlast);
    }
}
