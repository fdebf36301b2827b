/*
 * Checks switching, throwing and melee on the loaded gameplay scene. The nested Rig owns that
 * scene, turns each key, pad or wheel action into virtual input plus the frames needed to see it,
 * and exposes the shown slots and the stored grenade count. Tests act through the Rig, step
 * further frames where an animation has to run, and then compare slots, count or melee node. Waits
 * for something to happen are loops with a frame limit, so a failure ends in an assertion and not
 * in a hang.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player;
using MissionShooter.Game.Player.Effects;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Tests.scenes;

namespace MissionShooter.Game.Tests.player;

/// <summary>
/// Weapons in hand on the real gameplay scene, driven through the test world's keyboard, mouse wheel,
/// pad and screen: the weapon keys, the wheel, the d-pad and the on-screen weapon buttons switch
/// through the inventory; a switch during a throw keeps the grenade; presses of grenade and melee
/// are kept until the weapon can act; a stored weapon out of range equips the first weapon.
/// </summary>
public sealed class WeaponSwitchTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The prepare callback gets the store before the scene loads, so a stored weapon or
        /// auto-shoot setting is already there when the scene starts.
        /// </summary>
        public Rig(Action<Engine.Store.SaveStore>? prepare = null, string mode = "FlagCollectMode")
        {
            Scene = new GamePlayScene(mode, 2, introArmed: false, beforeLoad: w => prepare?.Invoke(w.Store));
            // Past the first second: a throw needs a second since the scene loaded.
            Scene.Step(70);
            // Read through the static player instance, which is why it comes after the scene has
            // been created and stepped.
            Inventory = playercontroller.instance!.GetComponent<weaponselector>()!;
        }

        public GamePlayScene Scene { get; }

        public weaponselector Inventory { get; }

        public VirtualInputDevice Input => Scene.Game.Input;

        /// <summary>Slots whose weapon node is shown.</summary>
        public int[] Shown() => Enumerable.Range(0, Inventory.Weapons.Length).Where(i => Inventory.Weapons[i].ActiveSelf).ToArray();

        /// <summary>
        /// Holds the key for the given frames, then releases it and steps once more. Without that
        /// last frame a second call with the same key would never show the game a released key, and
        /// so no new press. A default call costs two frames.
        /// </summary>
        public void Key(Key key, int frames = 1)
        {
            Input.SetKey(key, true);
            Scene.Step(frames);
            Input.SetKey(key, false);
            Scene.Step();
        }

        /// <summary>
        /// One frame down and one frame up, for the same reason as in Key.
        /// </summary>
        public void Pad(GamepadButton button)
        {
            Input.SetGamepadButton(button, true);
            Scene.Step();
            Input.SetGamepadButton(button, false);
            Scene.Step();
        }

        public void Wheel(float notches)
        {
            Input.AddWheel(notches);
            Scene.Step(2);
        }

        /// <summary>
        /// Read from the store, not from the HUD text. The tests here start at 10, so one throw
        /// leaves 9.
        /// </summary>
        public int Grenades => Scene.World.Store.GetInt(SaveKeys.GrenadeCount);

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void KeysWheelPadAndScreenButtonsEachPutTheirWeaponInHand()
    {
        using var r = new Rig();
        Assert.Equal(new[] { 0 }, r.Shown());

        r.Key(Engine.Key.D2);
        Assert.Equal(new[] { 1 }, r.Shown());
        r.Key(Engine.Key.D3);
        Assert.Equal(new[] { 2 }, r.Shown());
        r.Key(Engine.Key.D1);
        Assert.Equal(new[] { 0 }, r.Shown());

        // The wheel wraps around. One notch up goes from slot 0 to 1; two notches down go from 1
        // to 0 and then from 0 to 2.
        r.Wheel(1f);
        Assert.Equal(new[] { 1 }, r.Shown());
        r.Wheel(-1f);
        r.Wheel(-1f);
        Assert.Equal(new[] { 2 }, r.Shown());

        // Up, left and right are pressed while slots 2, 1 and 0 are in hand and must give 1, 0 and
        // 2, so no press starts on the slot it asks for.
        r.Pad(GamepadButton.DpadUp);
        Assert.Equal(new[] { 1 }, r.Shown());
        r.Pad(GamepadButton.DpadLeft);
        Assert.Equal(new[] { 0 }, r.Shown());
        r.Pad(GamepadButton.DpadRight);
        Assert.Equal(new[] { 2 }, r.Shown());

        // Button names count from 1 and slots from 0, so WeaponButton2 brings out slot 1.
        var hud = r.Scene.Manager.reference[0]!;
        r.Scene.Game.Pointer.Tap(hud.Transform.Find("WeaponButton2")!.GameObject);
        Assert.Equal(new[] { 1 }, r.Shown());
        Assert.Equal(1, r.Inventory.currentweapon);
        // Only the button of the weapon in hand carries the mark.
        Assert.Equal(new[] { false, true, false },
            Enumerable.Range(1, 3).Select(k => hud.Transform.Find("WeaponButton" + k)!.Find("InHand")!.GameObject.ActiveSelf).ToArray());
        // The weapon brought out is ready: its damage is the one the shots carry.
        Assert.Equal(r.Inventory.CurrentFirearm!.Tuning.damage, r.Scene.World.FindObjectOfType<raycastfire>()!.damage);
    }

    [Fact]
    public void ASwitchDuringAThrowWaitsForTheGrenadeToLeaveTheHand()
    {
        using var r = new Rig();
        r.Key(Engine.Key.G);
        // The grenade is taken off the count at the press, 10 to 9, well before the grenade object
        // exists in the world.
        Assert.Equal(9, r.Grenades);
        Assert.True(r.Inventory.CurrentFirearm!.IsHandBusy);
        // Pressed while the hand is busy: the weapon shown must stay slot 0 for now, but the
        // request must not be lost.
        r.Key(Engine.Key.D2);
        Assert.Equal(new[] { 0 }, r.Shown());

        var thrown = false;
        // Steps up to 120 frames and stops at the first one in which a grenade object is found,
        // the sign that it has left the hand.
        for (var f = 0; f < 120 && !thrown; f++)
        {
            r.Scene.Step();
            thrown = r.Scene.World.FindObjectOfType<grenade>() is not null;
        }
        Assert.True(thrown, "the grenade spent on the throw never left the hand");
        // Gives the waiting switch time to go through. The count must still be 9 afterwards: the
        // switch neither gives the grenade back nor spends another.
        r.Scene.Step(60);
        Assert.Equal(new[] { 1 }, r.Shown());
        Assert.Equal(9, r.Grenades);
    }

    [Fact]
    public void TheHudGrenadeButtonThrows()
    {
        using var r = new Rig();
        r.Scene.Game.Pointer.Tap(r.Scene.Manager.throwGrenadeButton!.GameObject);
        Assert.Equal(9, r.Grenades);
        Assert.Equal("9", r.Scene.Manager.grenadeCount!.Text);
    }

    /// <summary>With auto-shoot firing at a hit box in front of the muzzle, the fire clip restarts the frame it ends.</summary>
    [Fact]
    public void UnderAutoShootAShortPressOfGrenadeOrMeleeActsWhenTheShotsClipEnds()
    {
        using var r = new Rig(store => store.SetInt(SaveKeys.AutoShoot, 1));
        var weapon = r.Inventory.CurrentFirearm!;
        var w = r.Scene.World;
        using (w.Build())
        {
            // The target carries the hit box tag and stands 3 units ahead of the muzzle along the
            // weapon's forward direction, so that auto-shoot has something to fire at.
            var target = new GameObject(w, "Dummy") { Tag = Firearm.HitBoxTag };
            target.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(2f, 2f, 0.2f);
            target.Transform.Position = weapon.muzzle!.Position + weapon.Transform.Forward * 3f;
        }
        r.Scene.Step(30);
        // Guards the rest of the test: without shots there would be no fire clip for the presses
        // to wait behind, and the later checks would prove nothing.
        Assert.True(w.Store.GetFloat("ShotsFiredFlag") > 0f, "auto-shoot never fired at the dummy hit box");

        // The key is down for a single frame while shots are running, so the throw can only follow
        // if the press is remembered until the weapon can act.
        r.Key(Engine.Key.G);
        r.Scene.Step(60);
        Assert.Equal(9, r.Grenades);

        // Another sixty frames let the throw finish, so that the melee press is again held up by
        // firing and not by a busy hand.
        r.Scene.Step(60);
        r.Key(Engine.Key.V);
        var swung = false;
        for (var f = 0; f < 60 && !swung; f++)
        {
            r.Scene.Step();
            swung = weapon.meleeweapon!.ActiveSelf;
        }
        Assert.True(swung, "the melee press was dropped");
    }

    [Fact]
    public void GrenadeAndMeleePressedOnThePausePanelAreNotLetLooseOnResume()
    {
        using var r = new Rig();
        var weapon = r.Inventory.CurrentFirearm!;
        var time = r.Scene.World.Time;
        r.Key(Engine.Key.Escape);
        // Leaves time for the interstitial to come up over the pause panel before the loop starts
        // closing it.
        r.Scene.Step(240);
        // The pause panel's interstitial first, closed with Escape; then the presses meant for the panel.
        for (var k = 0; k < 4 && time.Suspended; k++)
        {
            r.Key(Engine.Key.Escape);
            r.Scene.Step(5);
        }
        // Two separate states are checked here. The interstitial's suspension is over, yet the
        // time scale is still 0, so the pause panel is up when G and V are pressed.
        Assert.False(time.Suspended);
        Assert.Equal(0f, time.TimeScale);
        r.Key(Engine.Key.G);
        r.Key(Engine.Key.V);
        r.Scene.Step(5);
        for (var k = 0; k < 4 && time.TimeScale == 0f; k++)
        {
            r.Key(Engine.Key.Escape);
            r.Scene.Step(5);
        }
        Assert.Equal(1f, time.TimeScale);
        var swung = false;
        // Runs all 90 frames without stopping early, because the point is that no swing happens in
        // any of them; a single frame with the melee weapon shown is kept in the flag.
        for (var f = 0; f < 90; f++)
        {
            r.Scene.Step();
            swung |= weapon.meleeweapon!.ActiveSelf;
        }
        Assert.Equal(10, r.Grenades);
        Assert.False(swung, "a melee press on the pause panel swung the knife after the resume");
        // A fresh press after the resume must still throw, which shows that only the presses made
        // on the panel were dropped.
        r.Key(Engine.Key.G);
        Assert.Equal(9, r.Grenades);
    }

    [Fact]
    public void WithTheBombInHandTheWeaponKeysBringOutNoWeapon()
    {
        using var r = new Rig(mode: GameMode.BombPlant.Value);
        var record = r.Scene.Levels.Record;
        // Kills wave after wave until no enemy is alive or on hold, with at most ten rounds.
        // ToList walks a copy, since a death may change the list during the loop.
        for (var round = 0; round < 10 && (record.totalEnemies.Count > 0 || record.EnemiesOnHold.Count > 0); round++)
        {
            foreach (var soldier in record.totalEnemies.ToList()) soldier.GetComponentInChildren<Packages.EnemyAI.SoldierHealth>()!.Die();
            r.Scene.Step();
        }
        // Time for the bomb hands to replace the weapon once the last enemy is dead.
        r.Scene.Step(120);
        Assert.True(r.Scene.Manager.BombPlantHands!.ActiveSelf);
        Assert.Empty(r.Shown());
        r.Key(Engine.Key.D2);
        r.Wheel(1f);
        Assert.Empty(r.Shown());
        Assert.True(r.Scene.Manager.BombPlantHands.ActiveSelf);
    }

    /// <summary>
    /// The valid slots are 0 to 2, so the rows try the first value above the range, the first below
    /// it and one far outside.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(9999)]
    public void AStoredWeaponOutOfRangeEquipsTheFirstWithOneLogLine(int stored)
    {
        using var r = new Rig(store => store.SetInt(SaveKeys.Weapon, stored));
        Assert.Equal(0, r.Inventory.currentweapon);
        Assert.Equal(new[] { 0 }, r.Shown());
        // Exactly one line is expected although the constructor has already run 70 frames, so the
        // message must not repeat each frame.
        Assert.Single(r.Scene.Game.Log.Lines, l => l.Message.Contains("no weapon slot"));
    }
}
