/*
 * Checks that a full-screen ad holds game time, damage, defusing and sound, and that the input
 * which closes it reaches nothing else. Most tests start from Mission, which loads a gameplay
 * scene and waits until ads are ready; they then show an interstitial, step frames and close it.
 * Game time stands still under the ad while the ad's own close delay runs on, so values noted
 * before the ad are compared after many frames. An interstitial can be closed only after 3 s, so a
 * longer wait comes before each close.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Tests.ads;

/// <summary>A full-screen ad holds the game as a platform holds an application for one, and the press that closes it is the ad's alone.</summary>
public class FullScreenAdPauseTests
{
    /// <summary>Past the interstitial's 3 s before its close button shows.</summary>
    private const float CloseDelaySeconds = 3.2f;

    /// <summary>
    /// The store is filled before the scene loads, so the mission starts in the wanted mode and
    /// level. The level key has to belong to the mode, and the stage is written only when a test
    /// asks for one.
    /// </summary>
    private static PointerGame Mission(string mode = "FlagCollectMode", string levelKey = "FlagLevel", int level = 2, string? stage = null)
    {
        var g = new PointerGame(s =>
        {
            s.SetString(SaveKeys.Mode, mode);
            s.SetInt(levelKey, level);
            if (stage is not null) s.SetString("DebugObjective", stage);
        });
        g.Load(GameScenes.GamePlay, 10);
        // The ads are loaded 1.5 s of real time after the service starts.
        g.Seconds(1.6f);
        return g;
    }

    [Fact]
    public void SoldiersShootingDuringAnAdDoNoDamageAndTheMissionResumesAsItWasWithTheCursorLocked()
    {
        using var g = Mission("HostageRescue", "HostageRescueLevel", 8);
        var player = playercontroller.instance!;
        // Waits up to 7200 frames, two minutes, for a first hit. With soldiers known to be hitting
        // the player, unchanged hitpoints under the ad mean something.
        g.StepUntil(() => player.hitpoints < player.maxhitpoints, 60 * 120);
        var hitpoints = player.hitpoints;
        var gameTime = g.World.Time.Time;
        AdsCall.Instance!.ShowInterstitialGamePlay();
        Assert.Equal(AdFormat.Interstitial, g.Ads.FullScreenFormat);

        g.Seconds(8f);
        Assert.Equal(hitpoints, player.hitpoints);
        Assert.Equal(gameTime, g.World.Time.Time, 4);
        // The ad's hold is separate from the time scale, which only the pause panel brings to 0,
        // so the scale reads 1 although time stands still.
        Assert.Equal(1f, g.World.Time.TimeScale);
        Assert.Equal(CursorLockMode.None, g.World.Display.CursorLock);
        Assert.True(g.World.Display.CursorVisible);

        g.ClickAdClose();
        Assert.False(g.Ads.IsShowingFullScreen);
        g.Step(2);
        Assert.Equal(CursorLockMode.Locked, g.World.Display.CursorLock);
        Assert.True(GameManager.Instance!.reference[0]!.ActiveSelf, "the mission is not running after the ad");
        // A further hit shows that the soldiers were held and have been released, not that they
        // had stopped shooting.
        g.StepUntil(() => player.hitpoints < hitpoints, 60 * 60);
        Assert.True(g.World.Time.Time > gameTime);
    }

    [Fact]
    public void ADefuseBarDoesNotAdvanceWhileAnAdShows()
    {
        using var g = Mission("BombDiffuse", "BombLevel", 2, stage: "bomb");
        var bombs = new List<BombDiffuse>();
        g.World.FindObjectsOfType(bombs);
        // The bar must already be moving before the ad, or an unchanged value would prove nothing.
        g.StepUntil(() => bombs.Exists(b => b.currentValue >= 10), 600);
        var bomb = bombs.Find(b => b.currentValue >= 10)!;
        g.Ads.ShowInterstitial();
        var value = bomb.currentValue;

        g.Seconds(5f);
        Assert.Equal(value, bomb.currentValue);
        g.ClickAdClose();
        // Five more than the held value shows that defusing carries on from where it stood.
        g.StepUntil(() => bomb.currentValue > value + 5, 600);
    }

    public static TheoryData<string> ClosingPresses => new() { "escape", "pad-back" };

    [Theory]
    [MemberData(nameof(ClosingPresses))]
    public void ThePressThatClosesAnAdNeitherPausesARunningMissionNorResumesAPausedOne(string press)
    {
        using var g = Mission();
        var gm = GameManager.Instance!;
        AdsCall.Instance!.ShowInterstitialGamePlay();
        g.Seconds(CloseDelaySeconds);
        Close(g, press);
        Assert.False(g.Ads.IsShowingFullScreen);
        // Three frames give a press that leaked through time to open the pause panel.
        g.Step(3);
        Assert.True(gm.reference[0]!.ActiveSelf, "the closing press paused the mission");
        Assert.Equal(1f, g.World.Time.TimeScale);

        // Paused: the pause panel asks for its own interstitial half a second later, once the next one has loaded.
        g.Seconds(1.6f);
        g.Press(Key.Escape);
        Assert.True(gm.reference[1]!.ActiveSelf);
        // The pause panel's interstitial comes after a delay, so the test waits for the ad itself
        // rather than for a fixed time.
        g.StepUntil(() => g.Ads.IsShowingFullScreen, 600);
        g.Seconds(CloseDelaySeconds);
        Close(g, press);
        Assert.False(g.Ads.IsShowingFullScreen);
        g.Step(3);
        Assert.True(gm.reference[1]!.ActiveSelf, "the closing press resumed the mission");
        // Here the pause, not the ad, keeps the scale at 0, and it must survive the ad's closing.
        Assert.Equal(0f, g.World.Time.TimeScale);
        Assert.NotEqual(CursorLockMode.Locked, g.World.Display.CursorLock);
    }

    [Fact]
    public void AClickOnTheCloseButtonNeitherPressesTheHudButtonBeneathItNorFiresWhileHeldOverTheLockedCursor()
    {
        using var g = Mission();
        var pause = g.World.Find("PauseButton")!;
        var close = AdService.CloseButtonRect(g.World.Display.Width, g.World.Display.Height);
        // The click tests something only while the pause button lies under the close button, so a
        // changed layout fails here first.
        Assert.True(pause.GetComponent<Engine.UI.UiButton>()!.Rect.Contains(close.Centre), "the pause button no longer lies beneath the close button");
        var shots = g.World.Store.GetFloat("ShotsFiredFlag");
        AdsCall.Instance!.ShowInterstitialGamePlay();
        g.Seconds(CloseDelaySeconds);
        // Holding for 20 frames keeps the button down while the mission takes the cursor back; a
        // press that leaked to the weapon would raise the stored shot count.
        g.ClickAdClose(heldFrames: 20);
        g.Step(3);
        Assert.False(g.Ads.IsShowingFullScreen);
        Assert.True(GameManager.Instance!.reference[0]!.ActiveSelf);
        Assert.Equal(CursorLockMode.Locked, g.World.Display.CursorLock);
        Assert.Equal(shots, g.World.Store.GetFloat("ShotsFiredFlag"));
    }

    [Fact]
    public void AnAdStillUpAfterASceneLoadKeepsTheNewSceneHeldUntilItCloses()
    {
        using var g = Mission();
        AdsCall.Instance!.ShowInterstitialGamePlay();
        g.World.Scenes.LoadScene(GameScenes.GamePlay);
        g.Seconds(4f);
        Assert.True(g.Ads.IsShowingFullScreen);
        // Four seconds are 240 frames, yet the new scene's clock has not started.
        Assert.Equal(0f, g.World.Time.TimeSinceLevelLoad);
        Assert.Equal(CursorLockMode.None, g.World.Display.CursorLock);

        g.ClickAdClose();
        g.Seconds(0.5f);
        // Half a second is 30 frames; the bound of 0.4 s leaves room for a few frames lost around
        // the closing.
        Assert.True(g.World.Time.TimeSinceLevelLoad > 0.4f);
        Assert.Equal(CursorLockMode.Locked, g.World.Display.CursorLock);
    }

    [Fact]
    public void SoundsHoldWhileAnAdShows()
    {
        using var g = new PointerGame();
        var source = new GameObject(g.World, "Source").AddComponent<AudioSource>();
        // The clip is shorter than the 2 s spent under the ad, so it can still be playing then
        // only if it was held.
        source.Clip = AudioClip.Silent("Half", 0.5f);
        g.Seconds(1.6f);
        source.Play();
        g.Ads.ShowInterstitial();
        g.Seconds(2f);
        Assert.True(source.IsPlaying, "the sound ran on under the ad");
        // Brings the time under the ad to 3.2 s in all, enough for the close button to show.
        g.Seconds(CloseDelaySeconds - 2f);
        g.ClickAdClose();
        g.Seconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Any name but "escape" presses the pad's Back, so a new entry in ClosingPresses needs its own
    /// branch here.
    /// </summary>
    private static void Close(PointerGame g, string press)
    {
        if (press == "escape") g.Press(Key.Escape);
        else g.Press(GamepadButton.Back);
    }
}
