using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player.Effects;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// Sizes the gameplay scene's pooled effects from the tuning and the level (marks per surface, blood,
/// casings, head-shot bursts, diamonds, grenades and blasts, one blast per barrel) and adds the
/// <see cref="PoolWarmer"/> that makes them while the scene wakes.
/// </summary>
public static class EffectPoolsBuilder
{
    /// <summary>Game seconds a hit's blood and a head shot's burst show.</summary>
    private const float BurstLifetime = 1.5f;

    /// <summary>Caps the pools and adds their warmer; call last in the scene build, so it wakes after the rest.</summary>
    public static PoolWarmer Build(World world, PlayerRig rig, GameManager gm, GameTuning tuning, int barrels)
    {
        var warmer = new GameObject(world, "EffectPools").AddComponent<PoolWarmer>();
        var rays = EffectPoolSizes.RaysPerSecond(tuning);
        var marks = EffectPoolSizes.Marks(tuning);
        if (rig.FirePoint is { } fire)
        {
            foreach (var mark in new[] { fire.impactconcrete, fire.impactwood, fire.impactmetal, fire.impactwater, fire.impactglass, fire.impactblood, fire.impactmelee, fire.impactnodecal })
                Capped(warmer, mark, marks);
            Capped(warmer, fire.blood, EffectPoolSizes.OnShow(rays, BurstLifetime));
        }
        Capped(warmer, gm.HeadshotEffect, EffectPoolSizes.OnShow(rays, BurstLifetime));
        // Every ray may be a head hit: each shows the head-shot text and "+1" for their time.
        gm.ReserveHeadshotShows(rays);
        Capped(warmer, rig.Shell, EffectPoolSizes.OnShow(EffectPoolSizes.ShotsPerSecond(tuning), ShellLifetime(tuning)));
        Capped(warmer, gm.DiamondPickupTemplate, EffectPoolSizes.DiamondCap);
        // Grenades and blasts are never taken back early: a pool past its count just grows.
        warmer.Add(rig.Grenade, EffectPoolSizes.Grenades).Add(rig.GrenadeExplosion, EffectPoolSizes.Grenades).Add(rig.BarrelExplosion, barrels);
        warmer.Extra.Add(() => EnemyDirector.For(world).PrewarmGrenades(EffectPoolSizes.SoldierGrenades, PoolWarmer.WaitingPlace));
        // A soldier's blast sends its damage to every collider it reaches: the level's and the pooled copies' (casings, grenades).
        // Marks stick to the level's colliders.
        warmer.Extra.Add(() => PrepareColliders(world, marks));
        return warmer;
    }

    private static void PrepareColliders(World world, int marks)
    {
        var colliders = new List<Collider>();
        world.FindObjectsOfType(colliders, includeInactive: true);
        GameObject? last = null;
        foreach (var c in colliders)
        {
            if (ReferenceEquals(c.GameObject, last)) continue;
            last = c.GameObject;
            last.PrepareMessage<float>(SoldierMessages.Damage);
            // Bullet marks stick to what they strike: a level's surface takes a surface's marks without growing its child list.
            if (!last.IsPooled) last.Transform.ReserveChildren(last.Transform.ChildCount + marks);
        }
    }

    private static void Capped(PoolWarmer warmer, Template? template, int count)
    {
        if (template is null) return;
        // A template shared by two fields (the same mark for two surfaces) is made once.
        foreach (var (t, _) in warmer.Pools)
            if (ReferenceEquals(t, template)) return;
        template.Capacity = count;
        warmer.Add(template, count);
    }

    private static float ShellLifetime(GameTuning tuning) =>
        shell.DefaultWaitTime + MathF.Max(tuning.Pistols.shellejectdelay, MathF.Max(tuning.Smg.shellejectdelay, tuning.Hmg.shellejectdelay));
}
