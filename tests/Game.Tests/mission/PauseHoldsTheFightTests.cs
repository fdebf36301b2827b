/*
 * Runs a long fight on the gameplay scene, interrupts it with six pauses and compares shots and
 * hit points across each frame. The local Step does the bookkeeping: it adds to the paused totals
 * when time stood still, and otherwise files the frame's shots in whichever list it is given. The
 * shots right after a resume are then held against those of ordinary play by their busiest window.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.mission;

/// <summary>A pause in the middle of a fight holds the soldiers' guns: nothing is fired or taken while paused, and nothing saved up is let loose on resume.</summary>
public class PauseHoldsTheFightTests
{
    /// <summary>
    /// Length in frames of the window for MaxInWindow; six frames at 60 a second are a tenth of a
    /// second.
    /// </summary>
    private const int Window = 6;

    [Fact]
    public void NoShotIsFiredWhilePausedAndTheResumeLetsLooseNoSavedUpBurst()
    {
        using var g = new GameWorld();
        var script = new ScriptedInput();
        g.World.Input.AddProvider(script);
        g.World.Store.SetString(SaveKeys.Mode, "FlagCollectMode");
        g.World.Store.SetInt("FlagLevel", 15);
        g.World.LoadFirstScene(GameScenes.GamePlay);
        var player = playercontroller.instance!;
        // Ten million hit points keep the player alive through the whole run, as a defeat would
        // end the fight and the pauses.
        player.Configure(player.Tuning with { maxhitpoints = 1e7f });
        var director = EnemyDirector.For(g.World);
        // Sums the running shot counters of all soldiers, so the shots of one frame are the
        // difference between two calls. A soldier without a gun adds 0.
        int Shots()
        {
            var n = 0;
            foreach (var s in director.Soldiers) n += s.Gun?.ShotsFired ?? 0;
            return n;
        }

        var playShots = new List<int>();
        var afterResume = new List<int>();
        var firedWhilePaused = 0;
        var lostWhilePaused = 0f;
        void Step(List<int>? into)
        {
            var frozen = g.World.Time.TimeScale == 0f || g.World.Time.Suspended;
            var shots = Shots();
            var hp = player.hitpoints;
            g.Step();
            // Time must stand still both before and after the frame, so the frames in which a
            // pause begins or ends are not counted as paused.
            if (frozen && g.World.Time.TimeScale == 0f)
            {
                firedWhilePaused += Shots() - shots;
                lostWhilePaused += hp - player.hitpoints;
            }
            into?.Add(Shots() - shots);
        }

        // Ten seconds of undisturbed fighting give the measure for normal fire.
        for (var i = 0; i < 600; i++) Step(playShots);
        for (var pause = 0; pause < 6; pause++)
        {
            var f = g.World.Time.FrameCount + 1;
            script.Hold("key:27", 1f, f, f);
            Step(null);
            // The pauses grow from 240 to 440 frames, so the resumes do not all follow a wait of
            // the same length.
            for (var i = 0; i < 240 + 40 * pause; i++) Step(null);
            // The pause panel's interstitial, then the pause itself, each closed with Escape.
            for (var k = 0; k < 4 && g.World.Time.TimeScale == 0f; k++)
            {
                g.Input.SetKey(Key.Escape, true);
                Step(null);
                g.Input.SetKey(Key.Escape, false);
                for (var i = 0; i < 5; i++) Step(null);
            }
            Assert.True(g.World.Time.TimeScale == 1f, $"pause {pause} did not end: scale {g.World.Time.TimeScale}, suspended {g.World.Time.Suspended}, panel {GameManager.Instance!.reference[1]!.ActiveSelf}, lost {GameManager.Instance.reference[3]!.ActiveSelf}, won {GameManager.Instance.reference[2]!.ActiveSelf}");
            // The first half second after the resume is kept apart, since a saved-up burst would
            // show there; the next two seconds count as ordinary play.
            for (var i = 0; i < 30; i++) Step(afterResume);
            for (var i = 0; i < 120; i++) Step(playShots);
        }

        Assert.Equal(0, firedWhilePaused);
        Assert.Equal(0f, lostWhilePaused);
        Assert.True(playShots.Sum() > 20, "the soldiers hardly fought, so the test shows nothing");
        Assert.True(MaxInWindow(afterResume) <= MaxInWindow(playShots),
            $"{MaxInWindow(afterResume)} shots in a tenth of a second after a resume; at most {MaxInWindow(playShots)} in play");
    }

    private static int MaxInWindow(List<int> shots)
    {
        // Example: shots 1, 0, 2, 0, 0, 1, 3 have two windows with sums 4 and 6, so the result is
        // 6. A list shorter than the window gives 0.
        var best = 0;
        for (var i = 0; i + Window <= shots.Count; i++)
        {
            var sum = 0;
            for (var j = i; j < i + Window; j++) sum += shots[j];
            best = Math.Max(best, sum);
        }
        return best;
    }
}
