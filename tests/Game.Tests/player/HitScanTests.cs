/*
 * Fires the rig's hit-scan weapon at a box straight ahead and checks what each target tag
 * receives: damage messages, impact effects and stored shot counters. Range builds the fixture,
 * the target and a recording probe, and returns them with spread removed and damage set to 30. The
 * tests call fire directly instead of pressing a button, so most results can be read without
 * stepping; marks and explosions need frames to pass. The explosive test builds its own scene
 * because it needs a real explosive in place of the probe.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player.Effects;
using MissionShooter.Game.Player.Weapons;

namespace MissionShooter.Game.Tests.player;

public class HitScanTests
{
    /// <summary>A target box 5 units ahead of the eye, with a probe recording its damage.</summary>
    private static (RigFixture F, raycastfire Fire, DamageProbe Probe) Range(string tag, string mode = "FlagCollectMode", bool hitBox = false)
    {
        // Filled in by the scene callback, which the fixture's constructor runs, so it is set by
        // the time the tuple is returned.
        DamageProbe? probe = null;
        var f = new RigFixture(w => w.Store.SetString(SaveKeys.Mode, mode), w =>
        {
            var target = new GameObject(w, "Target") { Tag = tag };
            // Centred 5 units ahead and 0.5 deep, the box has its near face at 5 - 0.25 = 4.75,
            // the depth at which marks are expected.
            target.Transform.Position = new Vector3(0f, 1.75f, 5f);
            target.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.5f);
            probe = target.AddComponent<DamageProbe>();
        });
        f.Step(60);
        var fire = f.Rig.FirePoint!;
        // Without spread the ray runs straight ahead, so strike positions and hit counts are
        // repeatable.
        fire.inaccuracy = 0f;
        fire.damage = 30f;
        return (f, fire, probe!);
    }

    [Fact]
    public void EveryProjectileCountsAsAShot()
    {
        var (f, fire, _) = Range("Untagged");
        using var _ = f;
        // One call to fire with eight projectiles must add eight to the counter, not one.
        fire.projectilecount = 8;
        fire.fire();
        Assert.Equal(8f, f.World.Store.GetFloat("ShotsFiredFlag"));
        // The probe is a hit box: every ray that strikes it is also a hit.
        Assert.Equal(8f, f.World.Store.GetFloat("EnemyHitFlag"));
    }

    [Fact]
    public void FleshBleedsButTakesNoDamage()
    {
        var (f, fire, probe) = Range("flesh");
        using var _ = f;
        fire.fire();
        Assert.Empty(probe.Messages);
        Assert.Empty(probe.ByPlayer);
        Assert.NotNull(f.World.Find("ImpactBlood"));
    }

    [Fact]
    public void AHitBoxTakesTheDamageTwiceAndCountsAHit()
    {
        var (f, fire, probe) = Range("HitBox");
        using var _ = f;
        fire.fire();
        // The same 30 arrives by two routes, and the probe records each once; a receiver that
        // handles both takes the damage twice.
        Assert.Equal(new[] { 30f }, probe.Messages);
        Assert.Equal(new[] { 30f }, probe.ByPlayer);
        Assert.Equal(1f, f.World.Store.GetFloat("EnemyHitFlag"));
        Assert.NotNull(f.World.Find("BloodSpray"));
    }

    [Fact]
    public void AMarkLandsWhereTheShotStrikesGoesAfterItsLifetimeAndTheNextStrikeReusesIt()
    {
        var (f, fire, _) = Range("concrete");
        using var _ = f;
        fire.fire();
        f.Step();
        var mark = f.World.Find("ImpactConcrete")!;
        Assert.Equal(4.75f, mark.Transform.Position.Z, 3);
        var dust = mark.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(dust.Count > 0);
        // Two frames past the lifetime, the mark can no longer be found in the world.
        f.Step((int)(EffectTemplates.MarkLifetime * 60f) + 2);
        Assert.Null(f.World.Find("ImpactConcrete"));

        // Emptied so that particles seen after the second shot must come from that shot.
        dust.Clear();
        fire.fire();
        f.Step();
        var again = f.World.Find("ImpactConcrete")!;
        Assert.Same(mark, again);
        Assert.Equal(4.75f, again.Transform.Position.Z, 3);
        Assert.True(dust.Count > 0);
        // Thirty frames short of a full lifetime since the second strike, the reused mark must
        // still be there, so its timer has started afresh.
        f.Step((int)(EffectTemplates.MarkLifetime * 60f) - 30);
        Assert.Same(mark, f.World.Find("ImpactConcrete"));
    }

    [Fact]
    public void ABarrelTakesAHundredWhateverTheWeapon()
    {
        var (f, fire, probe) = Range("Barrel");
        using var _ = f;
        fire.fire();
        // The weapon is set to 30, yet a barrel receives the integer 100 and no float message.
        Assert.Equal(new[] { 100 }, probe.IntMessages);
        Assert.Empty(probe.Messages);
    }

    [Theory]
    [InlineData("BombDiffuse", "ShotsFiredBomb")]
    [InlineData("Sandbox", null)]
    public void CountersFollowTheMode(string mode, string? key)
    {
        var (f, fire, _) = Range("Untagged", mode);
        using var _ = f;
        fire.fire();
        if (key is not null) Assert.Equal(1f, f.World.Store.GetFloat(key));
        // Counters of the other modes must not exist at all, not even as zero. With a null key the
        // check covers all four names.
        foreach (var k in new[] { "ShotsFiredFlag", "ShotsFiredBomb", "ShotsFiredBombPlant", "ShotsFiredHostageRescue" })
            if (k != key) Assert.False(f.World.Store.HasKey(k));
    }

    [Fact]
    public void AnExplosiveShotForHalfItsHealthBlowsOnTheSecondHitAFrameLater()
    {
        explosive? barrel = null;
        var f = new RigFixture(scene: w =>
        {
            var target = new GameObject(w, "Crate");
            target.Transform.Position = new Vector3(0f, 1.75f, 5f);
            target.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.5f);
            barrel = target.AddComponent<explosive>();
            // The template builds an empty named object, so finding "Boom" tells that the
            // explosion was spawned.
            barrel.explosion = new Template("Boom", ww => new GameObject(ww, "Boom"));
        });
        using var _ = f;
        f.Step(60);
        var fire = f.Rig.FirePoint!;
        fire.inaccuracy = 0f;
        fire.damage = 50f;
        fire.fire();
        f.Step();
        Assert.Equal(50f, barrel!.hitpoints);
        fire.fire();
        // The second hit uses up the remaining 50 points, but the blast waits for the next frame;
        // the barrel is gone one frame after that.
        Assert.Null(f.World.Find("Boom"));
        f.Step();
        Assert.NotNull(f.World.Find("Boom"));
        f.Step();
        Assert.False(Engine.EngineObject.Exists(barrel));
    }
}
