/*
 * Follows a bomb defusal from the player stepping onto the bomb to the report that reaches the
 * level. Mission starts a defusal level with one bomb, the tests move the player's body with Put,
 * and stepping the scene lets currentValue climb to 100. Leaving the bomb starts the count over, a
 * pause freezes it, and a finished defusal is counted once. The ticking sound has to follow the
 * same states and the stored effects setting.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Tests.objectives;

public class BombDefuseTests
{
    /// <summary>Where the fixture's records put their one bomb.</summary>
    private static readonly Vector3 BombAt = new(5f, 0f, 5f);

    private static ObjectiveScene Mission(int sfx = 1)
    {
        var s = new ObjectiveScene("BombDiffuse", store: st => st.SetInt(SaveKeys.SfxVolume, sfx));
        // The template has to be assigned before StartLevel, which places the bombs that Bomb
        // later reads from placedBombs.
        s.Levels.bombDiffuseObject = ObjectiveTemplates.DefusableBomb(tick: AudioClip.Silent("Tick", 0.5f));
        s.StartLevel();
        return s;
    }

    private static BombDiffuse Bomb(ObjectiveScene s) => s.Levels.placedBombs[0].GetComponent<BombDiffuse>()!;

    [Fact]
    public void StandingAtTheBombDefusesItInAHundredStepsAndReportsItOnce()
    {
        using var s = Mission();
        var bomb = Bomb(s);
        s.Put(BombAt);
        var frames = s.StepUntil(() => bomb.IsDefused);
        // The count rises by about one each frame, so a hundred steps need at least 100 frames;
        // the other ten leave room for the bomb to notice the player.
        Assert.InRange(frames, 100, 110);
        Assert.Equal(BombDiffuse.DefusedText, s.Manager.bombSliderValue!.Text);
        Assert.Equal(100f, s.Manager.bombSlider!.Value);
        Assert.True(s.Manager.bombDiffuseBar!.ActiveSelf);
        Assert.False(bomb.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(bomb.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(1, s.Levels.defused);

        // The bar and the map marker outlast the defusal by about a second, unlike the collider,
        // which is already off above. The extra 0.05 seconds is three frames of margin.
        s.StepSeconds(1.05f);
        Assert.False(s.Manager.bombDiffuseBar.ActiveSelf);
        Assert.False(bomb.GetComponent<MinimapMarker>()!.Enabled);
        s.Put(ObjectiveScene.Away);
        // Walking away normally resets the count, but a defused bomb must keep its 100 and not
        // report again.
        s.Step(5);
        Assert.Equal(100, bomb.currentValue);
        Assert.Equal(1, s.Levels.defused);
    }

    [Fact]
    public void LeavingAtNinetyNinePercentStartsOverAndNeedsTheFullHundredSteps()
    {
        using var s = Mission();
        var bomb = Bomb(s);
        s.Put(BombAt);
        s.StepUntil(() => bomb.currentValue == 99);
        s.Put(ObjectiveScene.Away);
        s.Step(3);
        // The step that was waiting when the player left still counts once.
        Assert.InRange(bomb.currentValue, 0, 1);
        Assert.False(s.Manager.bombDiffuseBar!.ActiveSelf);

        s.Put(BombAt);
        var frames = s.StepUntil(() => bomb.IsDefused);
        // If the earlier 99 had been kept, one more step would finish the bomb, so at least 100
        // frames proves a real restart.
        Assert.True(frames >= 100, $"defused again after {frames} frames");
        Assert.Equal(1, s.Levels.defused);
    }

    [Fact]
    public void SteppingOutAndBackInBetweenTwoStepsKeepsOneDefuseGoing()
    {
        using var s = Mission();
        var bomb = Bomb(s);
        var shuttle = s.Body.AddComponent<StepShuttle>();
        s.Put(BombAt);
        s.StepUntil(() => bomb.currentValue == 50);
        // One long frame with two physics steps: out in the first, back in the second, before the waiting step resumes.
        shuttle.Positions.Enqueue(ObjectiveScene.Away);
        shuttle.Positions.Enqueue(BombAt);
        s.World.RunFrame(0.045f);
        Assert.InRange(bomb.currentValue, 0, 1);

        var frames = s.StepUntil(() => bomb.IsDefused);
        // Two defusals running side by side would advance the count twice a frame and finish in
        // about 50 frames. The bound is 99 rather than 100 because the count may already stand at
        // 1.
        Assert.True(frames >= 99, $"defused again after {frames} frames");
        s.StepSeconds(1.1f);
        Assert.Equal(1, s.Levels.defused);
        // The lifetime total is read after a further 1.1 seconds, so a late second report would
        // show up as 2.
        Assert.Equal(1, s.Store.GetInt(SaveKeys.TotalBombs));
    }

    [Fact]
    public void APauseFreezesTheBarAndTheTickingAndResumePlaysItAgain()
    {
        using var s = Mission(sfx: 1);
        var bomb = Bomb(s);
        s.Put(BombAt);
        s.Step(30);
        Assert.True(bomb.IsInRange);
        Assert.True(bomb.timer!.IsPlaying);

        s.Manager.Pause();
        var held = bomb.currentValue;
        // Frames keep running during the pause, so an unchanged count shows that the defusal
        // itself has stopped.
        s.Step(60);
        Assert.Equal(held, bomb.currentValue);
        Assert.False(bomb.timer.IsPlaying);

        s.Manager.Resume();
        // The sound must be back as soon as Resume returns, before another frame runs.
        Assert.True(bomb.timer.IsPlaying);
        s.Step(10);
        Assert.True(bomb.currentValue > held);
    }

    [Fact]
    public void WithEffectsOffTheTickingNeverPlays()
    {
        using var s = Mission(sfx: 0);
        var bomb = Bomb(s);
        s.Put(BombAt);
        var everPlayed = false;
        // A defusal takes 100 to 110 frames, so 150 cover all of it. The pause after frame 40
        // falls in the middle and also tests that Resume does not start the sound when effects are
        // off.
        for (var i = 0; i < 150; i++)
        {
            s.Step();
            everPlayed |= bomb.timer!.IsPlaying;
            if (i == 40)
            {
                s.Manager.Pause();
                s.Step(5);
                s.Manager.Resume();
            }
        }
        Assert.True(bomb.IsDefused);
        Assert.False(everPlayed);
    }

    [Fact]
    public void WithEffectsOnTheTickingPlaysOnlyWhileThePlayerStandsInside()
    {
        using var s = Mission(sfx: 1);
        var bomb = Bomb(s);
        // Effects are on but nobody is near, so the bomb must stay silent until the player enters.
        s.Step(10);
        Assert.False(bomb.timer!.IsPlaying);
        s.Put(BombAt);
        s.Step(10);
        Assert.True(bomb.timer.IsPlaying);
        s.Put(ObjectiveScene.Away);
        s.Step(3);
        Assert.False(bomb.timer.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMissionEndsOnceTheBombIsDefusedAndEveryEnemyIsDeadInEitherOrder(bool bombFirst)
    {
        using var s = Mission();
        var bomb = Bomb(s);
        if (bombFirst)
        {
            s.Put(BombAt);
            s.StepUntil(() => bomb.IsDefused);
            // Neither half is enough alone: in this branch three enemies still live, and in the
            // other the bomb is still armed.
            Assert.False(s.Manager.isComplete);
            s.KillAll();
        }
        else
        {
            s.KillAll();
            Assert.False(s.Manager.isComplete);
            s.Put(BombAt);
            s.StepUntil(() => bomb.IsDefused);
        }
        Assert.True(s.Manager.isComplete);
    }

    [Fact]
    public void APauseWithThePlayerElsewhereLeavesTheTickingAlone()
    {
        using var s = Mission(sfx: 1);
        var bomb = Bomb(s);
        s.Manager.Pause();
        // Resume may restart the ticking only for a player in range, so here the sound must stay
        // off.
        s.Manager.Resume();
        Assert.False(bomb.timer!.IsPlaying);
    }

    [Fact]
    public void ClearingTheDefuseThroughThePlayersSeamStopsItAtTheNextStep()
    {
        using var s = Mission();
        var bomb = Bomb(s);
        s.Put(BombAt);
        s.StepUntil(() => bomb.currentValue == 40);
        IDefusalBomb seam = bomb;
        seam.isDiffuse = false;
        // The step already waiting may still add one, hence 40 or 41 below. Two hundred frames
        // would be ample to finish if the defusal were still running.
        s.Step(200);
        Assert.InRange(bomb.currentValue, 40, 41);
        Assert.False(bomb.IsDefused);
        Assert.Equal(0, s.Levels.defused);
    }

    [Fact]
    public void APlayerWhoDiesAtTheBombDefusesNothingAndTheTickingStops()
    {
        using var s = Mission(sfx: 1);
        var bomb = Bomb(s);
        s.Put(BombAt);
        s.StepUntil(() => bomb.currentValue == 40);
        Assert.True(bomb.timer!.IsPlaying);
        // The body is destroyed where it stands instead of being moved off, so the bomb has to
        // cope with a player who is gone without having walked away.
        s.World.Destroy(s.Body);
        s.Step(200);
        Assert.False(bomb.IsDefused);
        Assert.InRange(bomb.currentValue, 40, 42);
        Assert.False(bomb.timer.IsPlaying);
        Assert.Equal(0, s.Levels.defused);
    }
}
