/*
 * Runs the gameplay HUD script in a bare GameWorld and checks what its buttons and counters write
 * to the save store and show on screen. The nested Hud seeds the store, builds the objects the
 * script refers to and steps once, so start-up work is done before a test presses anything. The
 * angle tests need no world, because HitAngle is static and works from two directions alone.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Player;

namespace MissionShooter.Game.Tests.player;

public class CombatHudTests
{
    private sealed class Hud : IDisposable
    {
        public readonly GameWorld G = new();
        public readonly InGameProperties Props;
        public readonly SoundController Sound;

        public Hud(string mode = "FlagCollectMode", Action<GameWorld>? before = null)
        {
            G.World.Store.SetString(SaveKeys.Mode, mode);
            // Runs after the mode is stored and before any object exists, so it can preset
            // volumes, or even replace the mode, before a script reads them.
            before?.Invoke(G);
            using (G.World.Build())
            {
                var canvas = UiFactory.CreateCanvas(G.World, "HUD");
                // The faces are empty objects, since the tests look only at whether each one is
                // active.
                GameObject Face(string name) => new(G.World, name);
                var music = new GameObject(G.World, "Music").AddComponent<AudioSource>();
                Sound = new GameObject(G.World, "Sound").AddComponent<SoundController>();
                Sound.audioMusic = music;
                Props = new GameObject(G.World, "HUDController").AddComponent<InGameProperties>();
                Props.autoShootOn = Face("AutoOn");
                Props.autoShootOff = Face("AutoOff");
                Props.hitMarker = Face("HitMarker");
                Props.soundOn = Face("SoundOn");
                Props.soundOff = Face("SoundOff");
                Props.musicOn = Face("MusicOn");
                Props.musicOff = Face("MusicOff");
                Props.currentKill = UiFactory.CreateText(canvas.Transform, "Kills", "", UiAnchor.Center, Vector2.Zero, new Vector2(50, 20));
            }
            // The script's fields are all filled in before this first step. The tests rely on the
            // step for stored defaults, such as auto-shoot becoming 1.
            G.Step();
        }

        public void Dispose() => G.Dispose();
    }

    [Fact]
    public void FirstMissionSwitchesAutoShootOnAndItsOnFaceTurnsItOff()
    {
        using var h = new Hud();
        Assert.Equal(1, h.G.World.Store.GetInt(SaveKeys.AutoShoot));
        Assert.True(h.Props.autoShootOn!.ActiveSelf);
        Assert.False(h.Props.autoShootOff!.ActiveSelf);
        Assert.True(h.Props.hitMarker!.ActiveSelf);

        // The method is named after the face that is pressed and not after the result: pressing
        // the On face stores 0 and shows the Off face.
        h.Props.AutoShoot_On();
        Assert.Equal(0, h.G.World.Store.GetInt(SaveKeys.AutoShoot));
        Assert.False(h.Props.hitMarker.ActiveSelf);
        Assert.True(h.Props.autoShootOff.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(-10f, 0f, -90f)]
    [InlineData(10f, 0f, 90f)]
    [InlineData(0f, -10f, 180f)]
    public void HitAngleToTheSourceOfAHit(float sourceX, float sourceZ, float expected)
    {
        // The player stands at the origin facing +Z; the hit travels from the source to the player.
        var incoming = Vector3.Normalize(-new Vector3(sourceX, 0f, sourceZ));
        // The angle points back against the hit's travel, with right positive. A source at (10, 0,
        // 0) sends the hit along (-1, 0, 0), which gives 90. The source must not be the origin,
        // because normalizing a zero vector gives no direction.
        Assert.Equal(expected, InGameProperties.HitAngle(Vector3.UnitZ, incoming), 3);
    }

    [Fact]
    public void SourceFacingTheSameWayGivesTheArrowStraightDown()
    {
        // A hit that travels the way the player faces comes from behind, hence 180.
        Assert.Equal(180f, InGameProperties.HitAngle(Vector3.UnitZ, Vector3.UnitZ), 3);
    }

    [Fact]
    public void EffectsOffSilencesEffectsButLeavesMusic()
    {
        // Both volumes start at 1, so the effects' drop to 0 is a real change and the music's 1
        // shows it was left alone.
        using var h = new Hud(before: g => { g.World.Store.SetInt(SaveKeys.SfxVolume, 1); g.World.Store.SetInt(SaveKeys.MusicVolume, 1); });
        h.Props.SfxVolumeOff();
        Assert.Equal(0, h.G.World.Store.GetInt(SaveKeys.SfxVolume));
        Assert.Equal(0f, h.Sound.sfxVolume);
        Assert.Equal(1f, h.Sound.musicVolume);
        Assert.True(h.Props.soundOff!.ActiveSelf);
        Assert.False(h.Props.soundOn!.ActiveSelf);
    }

    [Theory]
    [InlineData("FlagCollectMode", 3)]
    [InlineData("BombPlant", 0)]
    public void KillsCountOnTheHudAndFlagKillsTowardTheRank(string mode, int added)
    {
        using var h = new Hud(mode);
        // Three calls bring the HUD text to 3 in both modes, but the stored total grows only in
        // the flag mode: 3 there against 0 for BombPlant.
        for (var i = 0; i < 3; i++) h.Props.BodyShootIndex();
        Assert.Equal("3", h.Props.currentKill!.Text);
        Assert.Equal(added, h.G.World.Store.GetInt(SaveKeys.TotalBodyShoot));
    }
}
