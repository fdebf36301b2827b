using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Tests.scenes;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.player;

/// <summary>
/// A player's shot on a rifleman's head, on the real gameplay scene, with each weapon as shipped and
/// the soldier at its standard health: the ray's own "Damage" message kills before the head-shot call
/// arrives, and the head shot must still count once, with its text, its "+1" and one diamond.
/// </summary>
public sealed class HeadShotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AHeadShotThatKillsCountsOnceWithEveryWeapon(int slot)
    {
        using var s = new GamePlayScene(GameMode.FlagCollect.Value, 2, introArmed: false, beforeLoad: w => w.Store.SetInt(SaveKeys.Weapon, slot));
        s.Step(20);
        var inventory = playercontroller.instance!.GetComponent<weaponselector>()!;
        var weapon = inventory.CurrentFirearm!;
        Assert.Equal(slot, inventory.currentweapon);
        var gun = s.World.FindObjectOfType<raycastfire>()!;
        Assert.True(weapon.Tuning.damage > 0f);
        Assert.Equal(weapon.Tuning.damage, gun.damage);

        var soldier = s.Levels.Record.totalEnemies[0];
        var health = soldier.GetComponentInChildren<SoldierHealth>()!;
        Assert.Equal(100f, health.TotalHealth);
        Assert.Equal(100f, health.Health);
        var heads = new List<HitBox>();
        soldier.GetComponentsInChildren(heads);
        var head = heads.First(b => b.IsHead);
        var target = head.Transform.Position;
        var from = target + new Vector3(0f, 0.2f, -2.5f);
        gun.Transform.SetPositionAndRotation(from, MathUtil.LookRotation(target - from, Vector3.UnitY));
        gun.inaccuracy = 0f;
        var diamonds = Diamonds(s);

        gun.fire();
        // A second ray on the fallen soldier in the same frame is no second head shot.
        gun.fire();
        s.Step();

        Assert.True(health.IsDead);
        Assert.Equal(1f, s.World.Store.GetFloat("HeadshotCountFlag"));
        Assert.Equal(1f, s.World.Store.GetFloat("EnemiesKilledFlag"));
        Assert.Equal(diamonds + 1, Diamonds(s));
        Assert.True(s.Manager.HeadShotText!.ActiveSelf);
        Assert.True(s.Manager.PlusOneAnim!.ActiveSelf);
    }

    [Fact]
    public void AGrenadeThroughTheHeadStillCountsNoHeadShot()
    {
        using var s = new GamePlayScene(GameMode.FlagCollect.Value, 2, introArmed: false);
        s.Step(5);
        var soldier = s.Levels.Record.totalEnemies[0];
        var parts = new List<HitBox>();
        soldier.GetComponentsInChildren(parts);
        var diamonds = Diamonds(s);
        parts.First(b => b.IsHead).GameObject.SendMessageUpwards("Damage", 25f, SendMessageOptions.DontRequireReceiver);
        s.Step();
        Assert.True(soldier.GetComponentInChildren<SoldierHealth>()!.IsDead);
        Assert.Equal(0f, s.World.Store.GetFloat("HeadshotCountFlag"));
        Assert.Equal(diamonds, Diamonds(s));
    }

    private static int Diamonds(GamePlayScene s)
    {
        var found = new List<DiamondCollection>();
        s.World.FindObjectsOfType(found);
        return found.Count;
    }
}
