/*
 * Exercises ammunition, reloading and firing on the player rig, with held buttons as input. Smg
 * prepares a ready weapon with auto-shoot off; a test then sets the magazine and reserve directly,
 * holds a button and steps long enough for the clip concerned. Shots are read from the drop in the
 * magazine and from the stored "ShotsFiredFlag" value, which must agree. The auto-shoot test
 * builds its own rig, because it needs the setting on and a target in the scene.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player.Weapons;

namespace MissionShooter.Game.Tests.player;

public class FirearmTests
{
    /// <summary>The rig with the SMG equipped, ready (its ready clip over) and auto-shoot off.</summary>
    private static (RigFixture F, genericShooter Gun) Smg()
    {
        // The store is set in the fixture's first hook because the rig takes its weapon and
        // auto-shoot setting from there. The caller owns the returned fixture and must dispose it.
        var f = new RigFixture(w =>
        {
            w.Store.SetInt(SaveKeys.Weapon, 1);
            w.Store.SetInt(SaveKeys.AutoShoot, 0);
        });
        f.Step(60);
        return (f, f.Weapon<genericShooter>(1));
    }

    /// <summary>
    /// A reload takes a full clip from the reserve and does not keep the rounds left in the
    /// magazine: 5 and 200 become 20 and 180, not 185. A reserve smaller than the clip moves over
    /// whole, so 0 and 10 become 10 and 0.
    /// </summary>
    [Theory]
    [InlineData(5, 200, 20, 180)]
    [InlineData(0, 10, 10, 0)]
    public void ReloadFillsTheMagazineFromTheReserve(int inMagazine, int reserve, int expectedMagazine, int expectedReserve)
    {
        var (f, gun) = Smg();
        using var _ = f;
        gun.clipSize = 20;
        gun.currentammo = inMagazine;
        gun.ammo = reserve;
        f.Hold("Reload", 1f, 1);
        // Converts the reload time to frames at 60 a second and adds 5, so that truncation and the
        // frame of the button press do not cut the clip short.
        f.Step((int)(gun.Tuning.reloadTime * 60f) + 5);
        Assert.Equal(expectedMagazine, gun.currentammo);
        Assert.Equal(expectedReserve, gun.ammo);
        Assert.False(gun.isreloading);
    }

    [Fact]
    public void AnEmptyReserveLeavesTheWeaponEmptyForGood()
    {
        var (f, gun) = Smg();
        using var _ = f;
        gun.currentammo = 1;
        gun.ammo = 0;
        f.Hold("Fire1", 1f, 120);
        f.Step(120);
        Assert.Equal(0, gun.currentammo);
        Assert.False(gun.canfire);
        Assert.False(gun.canreload);
        Assert.False(gun.isreloading);
    }

    [Theory]
    [InlineData("Fire2", true)]
    [InlineData("Fire1", false)]
    public void TheTriggerFiresOncePerFireClipAndFire2AlsoAims(string button, bool aims)
    {
        var (f, gun) = Smg();
        using var _ = f;
        var before = gun.currentammo;
        f.Hold(button, 1f, 60);
        f.Step(60);
        // Seconds per shot are the clip's length divided by its playback speed, and the button is
        // held for one second. A 0.2 second clip at speed 2 would give 0.1 seconds a shot and 10
        // shots, with 8 to 12.5 accepted.
        var perShot = gun.Tuning.fireTime / gun.Tuning.fireAnimSpeed;
        var expected = 1f / perShot;
        Assert.InRange(before - gun.currentammo, expected * 0.8f, expected * 1.25f);
        Assert.Equal(aims ? gun.Tuning.spreadAim : gun.Tuning.spreadNormal, gun.inaccuracy);
        Assert.Equal(aims ? 0f : gun.Tuning.maxrecoil, gun.recoil);
        Assert.Equal(before - gun.currentammo, f.World.Store.GetFloat("ShotsFiredFlag"));
    }

    [Fact]
    public void NothingFiresWhileTheReloadClipPlays()
    {
        var (f, gun) = Smg();
        using var _ = f;
        gun.currentammo = 10;
        f.Hold("Reload", 1f, 1);
        f.Step(2);
        // Read after the reload has begun, so the comparison covers only the frames in which Fire2
        // is held.
        var during = gun.currentammo;
        f.Hold("Fire2", 1f, 30);
        f.Step(30);
        Assert.True(gun.isreloading);
        Assert.Equal(during, gun.currentammo);
        Assert.Equal(0f, f.World.Store.GetFloat("ShotsFiredFlag"));
    }

    [Fact]
    public void AutoShootFiresAtAHitBoxWithoutInputAndReloadsByItself()
    {
        var f = new RigFixture(w =>
        {
            w.Store.SetInt(SaveKeys.Weapon, 1);
            w.Store.SetInt(SaveKeys.AutoShoot, 1);
        }, w =>
        {
            var target = new GameObject(w, "Enemy") { Tag = "HitBox" };
            // The target stands 6 units along +Z at a height of 1.6, with a face 3 units wide and
            // high, so the aim need not be exact.
            target.Transform.Position = new System.Numerics.Vector3(0f, 1.6f, 6f);
            target.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(3f, 3f, 0.5f);
            target.AddComponent<DamageProbe>();
        });
        using var _ = f;
        f.Step(40);
        var gun = f.Weapon<genericShooter>(1);
        gun.currentammo = 3;
        f.Step(60);
        Assert.True(f.World.Store.GetFloat("ShotsFiredFlag") >= 3f);
        // The last frame may fall during the reload or after it, so either a running reload or a
        // full magazine is accepted.
        Assert.True(gun.isreloading || gun.currentammo == gun.clipSize);
    }
}
