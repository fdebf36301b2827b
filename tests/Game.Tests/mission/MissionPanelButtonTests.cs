/*
 * Plays the real gameplay scene frame by frame and presses its panel buttons through the pointer.
 * Each test builds its own scene with Scene, steps a few frames before the first input, and then
 * reads the outcome from the active group in the manager's reference array, the time scale, and
 * the loaded scene. Seconds and Until step the frames that timed panels need. Restart and Next put
 * a new manager in place, so the tests keep the old one in gm for comparison and read s.Manager
 * again afterwards.
 */
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Tests.scenes;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.mission;

/// <summary>
/// The pause, victory and defeat buttons of the real gameplay scene, pressed where they are drawn, and
/// the rules for pausing once a mission is won or lost or while the last kill's slow motion runs.
/// </summary>
public sealed class MissionPanelButtonTests
{
    /// <summary>
    /// These four are indexes into the manager's reference array and must follow its order, or
    /// Shows would look at the wrong group.
    /// </summary>
    private const int Play = 0;
    private const int Paused = 1;
    private const int Won = 2;
    private const int Lost = 3;
    /// <summary>
    /// Seconds and Until turn seconds into frames with this number, so it has to match the frame
    /// length that Step uses.
    /// </summary>
    private const int Fps = 60;

    /// <summary>
    /// The search stays within one group because the pause and defeat panels both have a
    /// RestartButton. Hidden buttons are found too, so finding one does not mean it can be pressed.
    /// Single throws when the name is missing or occurs twice.
    /// </summary>
    private static GameObject Button(GameObject? group, string name)
    {
        var found = new List<UiButton>();
        group!.GetComponentsInChildren(found, includeInactive: true);
        return found.Single(b => b.GameObject.Name == name).GameObject;
    }

    /// <summary>The real scene with interstitials switched off by the player's ad-free key, so no advertisement holds the input.</summary>
    private static GamePlayScene Scene(GameMode mode, int level) =>
        new(mode.Value, level, beforeLoad: w => w.Store.SetString(SaveKeys.DoNotShowAds, "Done"));

    private static bool Shows(GamePlayScene s, int group) => s.Manager.reference[group]!.ActiveInHierarchy;

    /// <summary>
    /// Rounds up so that a wait is not cut short: 1.1 s become 66 frames and 3.2 s become 192.
    /// </summary>
    private static void Seconds(GamePlayScene s, float seconds) => s.Step((int)MathF.Ceiling(seconds * Fps));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of frames.</summary>
    private static void Until(GamePlayScene s, Func<bool> done, float seconds, string what)
    {
        // The condition is checked before each step, so stepping stops on the frame where it first
        // holds. If the frames run out, the assertion below fails with the given text.
        for (var f = 0; f < seconds * Fps && !done(); f++) s.Step();
        Assert.True(done(), what);
    }

    [Fact]
    public void ThePauseButtonPausesAndResumeRestartAndHomeDoWhatTheySay()
    {
        using var s = Scene(GameMode.FlagCollect, 2);
        var gm = s.Manager;
        s.Step(5);
        s.Game.Pointer.Tap(gm.pauseButton!);
        Assert.True(Shows(s, Paused));
        Assert.True(gm.pausePanel!.ActiveInHierarchy);
        Assert.Equal(0f, s.World.Time.TimeScale);

        // The resume button comes up a second of real time into the pause.
        Seconds(s, 1.1f);
        s.Game.Pointer.Click(Button(gm.pausePanel, "ResumeButton"));
        Assert.True(Shows(s, Play));
        Assert.Equal(1f, s.World.Time.TimeScale);

        s.Game.Pointer.Tap(gm.pauseButton!);
        Seconds(s, 1.1f);
        s.Game.Pointer.Click(Button(gm.pausePanel, "RestartButton"));
        // A single frame is enough for the restart to load the scene and replace the manager.
        s.Step();
        Assert.NotSame(gm, s.Manager);

        // The button and panel must come from the new manager, as those of gm belong to the scene
        // that was replaced.
        var again = s.Manager;
        s.Step(5);
        s.Game.Pointer.Tap(again.pauseButton!);
        Seconds(s, 1.1f);
        s.Game.Pointer.Click(Button(again.pausePanel, "HomeButton"));
        Seconds(s, 3.2f);
        Assert.Equal(GameScenes.Menu, s.World.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void AButtonCoveredByAnotherElementIsNotReached()
    {
        using var s = Scene(GameMode.FlagCollect, 2);
        var gm = s.Manager;
        s.Step(5);
        s.Game.Pointer.Tap(gm.pauseButton!);
        Seconds(s, 1.1f);
        // Switched on by hand to lie over the resume button, so the click lands on the overlay and
        // the pause must stand.
        gm.loadingPanel!.SetActive(true);
        s.Game.Pointer.Click(Button(gm.pausePanel, "ResumeButton"));
        Assert.True(Shows(s, Paused));
        Assert.Equal(0f, s.World.Time.TimeScale);
    }

    [Fact]
    public void OnceTheMissionIsWonPauseDoesNothingAndNextLeadsToTheFollowingLevel()
    {
        using var s = Scene(GameMode.FlagCollect, 4);
        var gm = s.Manager;
        s.Step(5);
        var pause = gm.pauseButton!;
        gm.GameComplete();
        s.Step(30);
        // Where the pause button was drawn a player's tap reaches nothing; neither key nor call pauses.
        s.Game.Pointer.Tap(pause);
        s.Game.Input.SetKey(Key.Escape, true);
        s.Step();
        s.Game.Input.SetKey(Key.Escape, false);
        // The third way to pause after the pointer and the key: a direct call, which the manager
        // itself has to turn down.
        gm.Pause();
        Assert.False(Shows(s, Paused));
        Until(s, () => Shows(s, Won), 10f, "the victory panel never came");
        Assert.Equal(0f, s.World.Time.TimeScale);

        s.Game.Pointer.Click(Button(gm.reference[Won], "NextButton"));
        // The following level is stored as soon as the button is pressed, while the scene loads
        // only after a wait, hence the 192 frames before the new manager is checked.
        Assert.Equal(5, s.World.Store.GetInt(GameMode.FlagCollect.LevelKey));
        Seconds(s, 3.2f);
        Assert.NotSame(gm, s.Manager);
        Assert.Equal(5, s.Manager.currentLevel);
    }

    [Fact]
    public void DuringTheDeathSequenceEscapeOpensNoPauseAndTheDefeatPanelsRestartPlaysAgain()
    {
        using var s = Scene(GameMode.FlagCollect, 2);
        var gm = s.Manager;
        s.Step(5);
        var player = playercontroller.instance!;
        // Taken before the fatal hit, so the checks below read the same display objects whatever
        // happens to the player's fields on death.
        var (text, bar) = (player.healthtext!, player.HealthBar!);
        player.Damage(5000f);
        s.Step(10);
        // Hit points ran far below 0; the display stops at 0.
        Assert.Equal("0", text.Text);
        Assert.Equal(0f, bar.FillAmount);
        s.Game.Input.SetKey(Key.Escape, true);
        s.Step();
        s.Game.Input.SetKey(Key.Escape, false);
        s.Game.Pointer.Tap(gm.pauseButton!);
        Assert.False(Shows(s, Paused));
        Until(s, () => Shows(s, Lost), 10f, "the defeat panel never came");

        s.Game.Pointer.Click(Button(gm.reference[Lost], "RestartButton"));
        s.Step();
        Assert.NotSame(gm, s.Manager);
        Assert.True(Shows(s, Play));
    }

    [Fact]
    public void APauseTakenDuringTheLastKillsSlowMotionHoldsUntilResume()
    {
        using var s = Scene(GameMode.BombDefuse, 2);
        var gm = s.Manager;
        s.Step(5);
        var record = s.Levels.Record;
        // Each round kills the soldiers on the field and steps a frame so that those on hold can
        // come in. The limit of ten rounds keeps the loop finite, and ToList copies the list
        // because a death may change it during the walk.
        for (var round = 0; round < 10 && (record.totalEnemies.Count > 0 || record.EnemiesOnHold.Count > 0); round++)
        {
            foreach (var soldier in record.totalEnemies.ToList()) soldier.GetComponentInChildren<SoldierHealth>()!.Die();
            s.Step();
        }
        Assert.Equal(LevelsController.SlowMotionScale, s.World.Time.TimeScale);
        // The mission is not complete yet, which is why a pause is still allowed here.
        Assert.False(gm.isComplete);

        s.Game.Pointer.Tap(gm.pauseButton!);
        // Over these 150 frames, a slow motion that restored the time scale on its own would lift
        // it off 0 and fail the next check.
        Seconds(s, 2.5f);
        Assert.Equal(0f, s.World.Time.TimeScale);
        Assert.True(Shows(s, Paused));
        s.Game.Pointer.Click(Button(gm.pausePanel, "ResumeButton"));
        // Resume returns to full speed, not to the slow motion that was running when the pause
        // began.
        Assert.Equal(1f, s.World.Time.TimeScale);
    }
}
