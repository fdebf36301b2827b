using MissionShooter.Game.Core;
using MissionShooter.Game.Player.Weapons;

namespace MissionShooter.Game.Tests.player;

/// <summary>The player publishes its health and grenades; the HUD follows the published values.</summary>
public class PublishedPlayerStateTests
{
    [Fact]
    public void HealthIsPublishedOncePerChangeAndTheHudFollowsIt()
    {
        using var f = new RigFixture();
        var published = new List<float>();
        f.Player.Health.Changed += published.Add;
        f.Step(30);
        // A frame that changes nothing publishes nothing.
        Assert.Equal(new[] { 1000f }, published);

        f.Player.Damage(250.4f);
        f.Step(10);
        f.Player.Damage(2000f);
        f.Step();
        // The death frame's negative hit points show as 0.
        Assert.Equal(new[] { 1000f, 749.6f, 0f }, published);
        Assert.Equal("0", f.Hud.healthtext!.Text);
        Assert.Equal(0f, f.Hud.HealthBar!.FillAmount);
    }

    [Fact]
    public void TheGrenadeCounterShowsEveryChangeOfTheInventory()
    {
        using var f = new RigFixture();
        f.Step();
        Assert.Equal("10", f.Hud.grenadeCount!.Text);
        // A pickup adds one; the counter shows it at once, not only at the next throw.
        f.Rig.Inventory.grenade += 1;
        Assert.Equal("11", f.Hud.grenadeCount.Text);
        Assert.True(f.Hud.throwGrenadeButton!.Interactable);
    }

    [Fact]
    public void TheWeaponPublishesItsMagazineAndReserveAsItFiresAndReloads()
    {
        using var f = new RigFixture(w =>
        {
            w.Store.SetInt(SaveKeys.Weapon, 1);
            w.Store.SetInt(SaveKeys.AutoShoot, 0);
        });
        f.Step(60);
        var gun = f.Weapon<Firearm>(1);
        gun.clipSize = 20;
        gun.currentammo = 3;
        gun.ammo = 30;
        var rounds = new List<int>();
        var reserve = new List<int>();
        gun.Rounds.Changed += rounds.Add;
        gun.Reserve.Changed += reserve.Add;

        // Three shots empty the magazine, which reloads by itself from the reserve.
        f.Hold("Fire1", 1f, 60);
        f.Step(60 + (int)(gun.Tuning.reloadTime * 60f) + 5);

        Assert.Equal(new[] { 2, 1, 0, 20 }, rounds.Take(4));
        Assert.Equal(10, reserve[0]);
    }
}
