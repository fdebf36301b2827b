/*
 * Checks how the player's hit points rise and fall and what follows from it: the pain overlay, the
 * hurt sound, mission failure on death and fall damage. Each test builds a full rig, whose player
 * has 1000 hit points, and changes its state by direct calls or by letting it fall. Some effects
 * come at once and others a frame later, so the place of each Step among the checks matters.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Tests.player;

public class PlayerDamageTests
{
    /// <summary>
    /// A pickup gives 25 points: 500 becomes 525, while 990 would reach 1015 and is capped at 1000.
    /// </summary>
    [Theory]
    [InlineData(990f, 1000f)]
    [InlineData(500f, 525f)]
    public void HealthPickupRestoresUpToFullHealth(float before, float after)
    {
        using var f = new RigFixture();
        f.Step();
        f.Player.hitpoints = before;
        f.Player.HealthPickup();
        Assert.Equal(after, f.Player.hitpoints);
        Assert.True(f.Game.Log.Contains("Current Health " + after));
    }

    [Fact]
    public void TheOverlayHidesTwoSecondsAfterTheFirstOfTwoHits()
    {
        using var f = new RigFixture();
        f.Step(5);
        var flash = f.Hud.painflashtexture!;
        Assert.False(flash.ActiveSelf);
        f.Player.Damage(1f);
        // The hit itself does not show the overlay; the next frame does.
        Assert.False(flash.ActiveSelf);
        f.Step();
        Assert.True(flash.ActiveSelf);
        f.Step(59);
        f.Player.Damage(1f);
        // Now 1 + 59 + 62 = 122 frames, just over 2 s, have passed since the first hit but only 62
        // since the second. A timer restarted by the second hit would still show the overlay.
        f.Step(62);
        Assert.False(flash.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NoHurtSoundWhileTheFootstepLoopPlays(bool walking, bool hurtSound)
    {
        using var f = new RigFixture();
        f.Step(5);
        if (walking)
        {
            f.Hold("Vertical", 1f, 30);
            // Stops at 20 of the 30 held frames, so the player is still walking when the hit
            // comes.
            f.Step(20);
            Assert.True(f.Player.myAudioSource!.IsPlaying);
        }
        // Cloned so that both counts cover the same clips even if the player's array changes in
        // between.
        var hurt = (AudioClip[])f.Player.hurtsounds.Clone();
        var before = 0;
        foreach (var c in hurt) before += f.Plays(c);
        f.Player.Damage(30f);
        var after = 0;
        foreach (var c in hurt) after += f.Plays(c);
        Assert.Equal(hurtSound, after > before);
        Assert.Equal(970f, f.Player.hitpoints);
    }

    [Theory]
    [InlineData("BombDiffuse", false)]
    [InlineData("FlagCollectMode", true)]
    public void DeathFailsTheMissionAndStopsADefusalOnlyInThatMode(string mode, bool stillDefusing)
    {
        FakeDefusalBomb? bomb = null;
        using var f = new RigFixture(w => w.Store.SetString(SaveKeys.Mode, mode), w =>
        {
            bomb = new GameObject(w, "Bomb").AddComponent<FakeDefusalBomb>();
        });
        f.Step(5);
        f.Player.Damage(1200f);
        // Hit points are not clamped at zero, and death is handled in the next frame, so the
        // negative value can still be read here.
        Assert.Equal(-200f, f.Player.hitpoints);
        f.Step();
        Assert.True(f.Player.playerDead);
        Assert.False(Engine.EngineObject.Exists(f.Rig.Root));
        Assert.NotNull(f.World.Find("Deadplayer"));
        Assert.True(f.Game.Log.Contains("PlayerDead"));
        Assert.Equal(stillDefusing, bomb!.isDiffuse);
    }

    [Theory]
    [InlineData(10f, 50f)]
    [InlineData(0f, 0f)]
    public void LandingAfterTwoAndAHalfSecondsInTheAirHurtsByTheFallFactor(float factor, float expected)
    {
        // 2.5 s of fall at 20 units/s² covers 62.5 units.
        using var f = new RigFixture(start: new Vector3(0f, 62.5f, 0f));
        f.Player.Configure(f.Player.Tuning with { falldamage = factor });
        // The fall takes 150 frames, which leaves 50 for landing. Factor 10 costs about 50 points;
        // the tolerance of 2 allows for a landing time measured in whole frames.
        f.Step(200);
        Assert.Equal(1000f - expected, f.Player.hitpoints, 2f);
    }
}
