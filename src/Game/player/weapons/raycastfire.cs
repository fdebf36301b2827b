using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player.Effects;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>
/// The hit-scan fire on the player's fire point: rays with spread, surface marks by tag, pushes,
/// damage to enemy hit boxes, barrels and explosives, per-mode shot and hit counters, and the melee hit.
/// </summary>
public sealed class raycastfire : Behaviour
{
    /// <summary>Tag of an explosive barrel.</summary>
    public const string BarrelTag = "Barrel";
    /// <summary>Barrels take this whatever the weapon; it travels as an int, which only an int receiver answers.</summary>
    public const int BarrelDamage = 100;
    /// <summary>Spread of the melee ray.</summary>
    public const float MeleeSpread = 0.1f;
    /// <summary>Reach of the melee ray, m.</summary>
    public const float MeleeRange = 3f;
    /// <summary>Push of the melee strike.</summary>
    public const float MeleeForce = 500f;
    /// <summary>Damage of the melee strike.</summary>
    public const float MeleeDamage = 50f;

    /// <summary>Push at the hit point along the fire point's forward.</summary>
    public float force = 500f;
    /// <summary>Damage per ray.</summary>
    public float damage = 50f;
    /// <summary>Ray length, m.</summary>
    public float range = 100f;
    /// <summary>Layers the rays hit.</summary>
    public int mask = PlayerLayers.FireMask;
    /// <summary>Rays per shot.</summary>
    public int projectilecount = 1;
    /// <summary>Spread of the rays.</summary>
    public float inaccuracy = 0.1f;
    /// <summary>Strike on surfaces tagged "concrete".</summary>
    public Template? impactconcrete;
    /// <summary>Strike on wood.</summary>
    public Template? impactwood;
    /// <summary>Strike on a body.</summary>
    public Template? impactblood;
    /// <summary>Strike on water.</summary>
    public Template? impactwater;
    /// <summary>Strike on metal.</summary>
    public Template? impactmetal;
    /// <summary>Strike on glass.</summary>
    public Template? impactglass;
    /// <summary>Strike of the knife.</summary>
    public Template? impactmelee;
    /// <summary>Strike that leaves no mark.</summary>
    public Template? impactnodecal;
    /// <summary>The spray shown on every hit of a soldier or another enemy hit box; the scene may give the mission's own.</summary>
    public Template? blood;
    /// <summary>Extra push along the ray for the body of a hit box.</summary>
    public float rayForceOnHitObject;
    /// <summary>The result of the last ray.</summary>
    public RaycastHit hit;

    /// <summary>One shot: a ray per projectile, each counted as a shot of the current mode.</summary>
    public void fire()
    {
        for (var i = 0; i < projectilecount; i++)
        {
            firebullet();
            Count(hits: false);
        }
    }

    private void firebullet()
    {
        var direction = Spread(inaccuracy);
        if (!Physics.Raycast(Transform.Position, direction, out var h, range, mask)) return;
        var body = h.Rigidbody;
        body?.AddForceAtPosition(Transform.Forward * force, h.Point);

        var mark = SurfaceTemplate(h.GameObject.Tag);
        if (mark.Matched)
        {
            SurfaceMark.Spawn(World, mark.Template, h);
            return;
        }
        var target = h.GameObject;
        if (target.CompareTag(BarrelTag))
        {
            target.SendMessageUpwards(MessageNames.Damage, BarrelDamage, SendMessageOptions.DontRequireReceiver);
            return;
        }
        var soldierPart = target.GetComponent<HitBox>();
        var otherPart = soldierPart is null ? target.GetComponent<IEnemyHitBox>() : null;
        if (soldierPart is not null || otherPart is not null)
        {
            target.SendMessageUpwards(MessageNames.Damage, damage, SendMessageOptions.DontRequireReceiver);
            if (soldierPart is not null) soldierPart.DamageByPlayer(damage);
            else otherPart!.DamageByPlayer(damage);
            if (blood is not null) World.Spawn(blood, target.Transform.Position, target.Transform.Rotation);
            body?.AddForce(direction * rayForceOnHitObject);
            Count(hits: true);
            return;
        }
        var barrel = target.GetComponent<explosive>();
        if (barrel is not null)
        {
            // The explosive answers the message too; sending it from the parent up keeps one ray to one
            // portion of damage on the explosive while its parents still hear it.
            target.Transform.Parent?.GameObject.SendMessageUpwards(MessageNames.Damage, damage, SendMessageOptions.DontRequireReceiver);
            barrel.Damage(damage);
        }
    }

    /// <summary>The melee hit: a short ray, a fixed push and damage, blood on flesh, a melee mark elsewhere; never counted.</summary>
    public void fireMelee()
    {
        if (!Physics.Raycast(Transform.Position, Spread(MeleeSpread), out hit, MeleeRange, mask)) return;
        hit.Rigidbody?.AddForceAtPosition(Transform.Forward * MeleeForce, hit.Point);
        hit.GameObject.SendMessageUpwards(MessageNames.Damage, MeleeDamage, SendMessageOptions.DontRequireReceiver);
        SurfaceMark.Spawn(World, hit.GameObject.CompareTag("flesh") ? impactblood : impactmelee, hit);
    }

    private Vector3 Spread(float amount)
    {
        var a = World.Random.Range(-amount, amount);
        var b = World.Random.Range(-amount, amount);
        return Transform.Forward + Transform.Up * a + Transform.Right * b;
    }

    private (bool Matched, Template? Template) SurfaceTemplate(string tag) => tag switch
    {
        "concrete" => (true, impactconcrete),
        "nodecal" => (true, impactnodecal),
        "metal" => (true, impactmetal),
        "wood" => (true, impactwood),
        "water" => (true, impactwater),
        "glass" => (true, impactglass),
        "flesh" => (true, impactblood),
        _ => (false, null),
    };

    private void Count(bool hits)
    {
        if (!ShotCounters.For(Store.GetString(SaveKeys.Mode), out var shots, out var enemyHits)) return;
        var key = hits ? enemyHits : shots;
        Store.SetFloat(key, Store.GetFloat(key) + 1f);
    }
}
