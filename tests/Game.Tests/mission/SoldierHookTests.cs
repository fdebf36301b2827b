/*
 * Hits soldiers of a loaded mission by gun ray, by message and through their hit boxes, then reads
 * the soldier's health, the stored statistics and the diamonds in the world. The constructor loads
 * the scene anew for each test, so the counters start fresh. Soldier picks the target, and Stat
 * and Diamonds read the results.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.mission;

/// <summary>The game's side of the soldiers' hooks, on the real gameplay scene.</summary>
public sealed class SoldierHookTests : IDisposable
{
    private readonly GameWorld g = new();

    public SoldierHookTests()
    {
        // Mode and level must be in the store before the scene loads, because the mission is set
        // up from them. The five frames afterwards let the soldiers appear, as Soldier needs at
        // least one.
        g.World.Store.SetString(SaveKeys.Mode, "FlagCollectMode");
        g.World.Store.SetInt("FlagLevel", 2);
        g.World.LoadFirstScene(GameScenes.GamePlay);
        g.Step(5);
    }

    public void Dispose() => g.Dispose();

    private (SoldierHealth Health, HitBox Head, HitBox Body) Soldier()
    {
        var soldier = LevelsController.Instance!.Record.totalEnemies[0];
        var boxes = new List<HitBox>();
        soldier.GetComponentsInChildren(boxes);
        var health = soldier.GetComponentInChildren<SoldierHealth>()!;
        // First throws if the soldier lacks a head box or a box of another kind, so a test cannot
        // go on with a missing target.
        return (health, boxes.First(b => b.IsHead), boxes.First(b => !b.IsHead));
    }

    private float Stat(string key) => g.World.Store.GetFloat(key);

    [Fact]
    public void OneDamageRayOnAHeadDeliversTwoHundredAndCountsOneHeadShot()
    {
        var (health, head, _) = Soldier();
        // Without a shield the whole hit reaches the health, and 1000 points let the soldier
        // survive it: 1000 less 200 leaves 800.
        health.Shield = 0f;
        health.TotalHealth = health.Health = 1000f;
        var gun = g.World.FindObjectOfType<raycastfire>()!;
        gun.damage = 1f;
        // No spread and a single projectile make one ray, so every counter below must read exactly
        // 1.
        gun.inaccuracy = 0f;
        gun.projectilecount = 1;
        var target = head.Transform.Position;
        // The gun stands 2.5 m from the head and slightly above it, and is turned to look at the
        // centre of the box.
        var from = target + new Vector3(0f, 0.2f, -2.5f);
        gun.Transform.SetPositionAndRotation(from, MathUtil.LookRotation(target - from, Vector3.UnitY));
        var diamondsBefore = Diamonds();

        gun.fire();

        Assert.Equal(800f, health.Health, 1);
        Assert.Equal(1f, Stat("HeadshotCountFlag"));
        Assert.Equal(1f, Stat("ShotsFiredFlag"));
        Assert.Equal(1f, Stat("EnemyHitFlag"));
        Assert.True(Diamonds() > diamondsBefore, "a head shot drops a diamond");
    }

    [Fact]
    public void AGrenadeKillThroughTheHeadCountsAKillButNoHeadShot()
    {
        var (health, head, _) = Soldier();
        var diamondsBefore = Diamonds();
        // The hit comes as a Damage message sent up from the head box instead of a gun's ray, so
        // it counts as a kill but brings no head shot and no diamond.
        head.GameObject.SendMessageUpwards("Damage", 25f, SendMessageOptions.DontRequireReceiver);
        g.Step();
        Assert.True(health.IsDead);
        Assert.Equal(1f, Stat("EnemiesKilledFlag"));
        Assert.Equal(0f, Stat("HeadshotCountFlag"));
        Assert.Equal(diamondsBefore, Diamonds());
    }

    [Fact]
    public void TwoPelletsKillingInOneFrameCountOneKill()
    {
        var (health, _, body) = Soldier();
        body.DamageByPlayer(health.Health + health.Shield + 500f);
        // Lands before the next step, on a soldier whom the first hit has already killed, so the
        // kill, the body count and the death must each go up only once.
        body.DamageByPlayer(health.Health + health.Shield + 500f);
        g.Step();
        Assert.Equal(1f, Stat("EnemiesKilledFlag"));
        Assert.Equal(1, g.World.Store.GetInt(SaveKeys.TotalBodyShoot));
        Assert.Equal(1, health.Deaths);
    }

    /// <summary>
    /// Counts the diamonds present now; the tests compare before and after, so any that the level
    /// already holds do not matter.
    /// </summary>
    private int Diamonds()
    {
        var found = new List<DiamondCollection>();
        g.World.FindObjectsOfType(found);
        return found.Count;
    }
}
