/*
 * Drives the player's weapon inventory through a RigFixture and reads back which weapon nodes are
 * active, which texture each 3D gun model draws and whether the crosshair shows. Saved values go
 * in through the fixture's callback, and each test steps at least one frame before it asserts.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player.Weapons;

namespace MissionShooter.Game.Tests.player;

public class WeaponSelectorTests
{
    [Fact]
    public void WithoutASavedWeaponSlotZeroIsShown()
    {
        using var f = new RigFixture();
        f.Step(10);
        var w = f.Rig.Inventory.Weapons;
        Assert.Equal(0, f.Rig.Inventory.currentweapon);
        Assert.True(w[0].ActiveSelf);
        Assert.False(w[1].ActiveSelf);
        Assert.False(w[2].ActiveSelf);
    }

    /// <summary>
    /// Both skin keys get the same value, so only the equipped slot separates the first two rows.
    /// Slot 0 covers two models, gun and gun2; slot 1 covers the smg alone.
    /// </summary>
    [Theory]
    [InlineData(1, "Done", new[] { false, false, true, false })]
    [InlineData(0, "Done", new[] { true, true, false, false })]
    [InlineData(1, "", new[] { false, false, false, false })]
    public void OnlyTheEquippedWeaponsOwnedSkinIsApplied(int weapon, string owned, bool[] skinned)
    {
        using var f = new RigFixture(w =>
        {
            w.Store.SetInt(SaveKeys.Weapon, weapon);
            w.Store.SetString(SaveKeys.GunSkinBought, owned);
            w.Store.SetString(SaveKeys.SMGSkinBought, owned);
        });
        f.Step();
        var inv = f.Rig.Inventory;
        // Must keep the order of Guns3dRepresentation, because the loop pairs skin and model by
        // index.
        var skins = new[] { inv.gun, inv.gun2, inv.smg, inv.hmg };
        for (var i = 0; i < 4; i++)
        {
            var renderer = inv.Guns3dRepresentation[i].GetComponent<MeshRenderer>()!;
            Assert.Equal(skinned[i], renderer.DrawMaterial!.Texture == skins[i]);
        }
    }

    [Fact]
    public void ShowAimFalseLeavesTheCrosshairHidden()
    {
        using var f = new RigFixture();
        f.Step();
        f.Rig.Inventory.ShowAim(false);
        Assert.False(f.Hud.AIM!.ActiveSelf);
        f.Rig.Inventory.ShowAim(true);
        Assert.True(f.Hud.AIM.ActiveSelf);
    }

    [Fact]
    public void SwitchingShowsTheNewSlotReady()
    {
        using var f = new RigFixture();
        f.Step(10);
        f.Rig.Inventory.SwitchWeapon(2);
        // Sixty frames leave time for the switch to finish before canfire is read.
        f.Step(60);
        var hmg = f.Weapon<machinegun>(2);
        Assert.True(hmg.GameObject.ActiveSelf);
        Assert.False(f.Rig.Inventory.Weapons[0].ActiveSelf);
        Assert.True(hmg.canfire);
        Assert.Equal(60, hmg.currentammo);
    }
}
