/*
 * Checks which intro, if any, opens a mission and how play takes over when it ends or is skipped.
 * Each test loads a GamePlayScene for a mode and level and reads which of the intro objects, the
 * player's rig and the levels controller are active. The jet intro is skipped by reloading the
 * scene, with the static cutscenebool carrying that choice across, while the hostage intro hands
 * over in place.
 */
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Tests.scenes;

namespace MissionShooter.Game.Tests.objectives;

public sealed class CutsceneTests
{
    /// <summary>
    /// Names the outcome each data row expects: no intro, the jet flight or the hostage scene.
    /// </summary>
    public enum Intro { None, Jet, Hostage }

    [Theory]
    [InlineData("BombPlant", 1, Intro.None)]
    [InlineData("FlagCollectMode", 2, Intro.None)]
    [InlineData("BombDiffuse", 9, Intro.None)]
    [InlineData("HostageRescue", 15, Intro.None)]
    [InlineData("FlagCollectMode", 1, Intro.Jet)]
    [InlineData("BombDiffuse", 1, Intro.Jet)]
    [InlineData("FlagCollectMode", 16, Intro.Jet)]
    [InlineData("HostageRescue", 1, Intro.Hostage)]
    public void TheIntroChoiceHoldsBackOnlyWhatTheIntroCovers(string mode, int level, Intro intro)
    {
        using var scene = new GamePlayScene(mode, level);
        var cm = scene.Cutscenes;
        Assert.Equal(intro == Intro.Jet, cm.cutscene!.ActiveSelf);
        Assert.Equal(intro == Intro.Hostage, cm.HostageRescueCutscene!.ActiveSelf);
        Assert.Equal(intro == Intro.None, scene.Rig.ActiveSelf);
        // Both intros hold back the rig, but only the jet also holds back the levels controller.
        Assert.Equal(intro != Intro.Jet, cm.levelscontroller!.ActiveSelf);
        // The level's soldiers stand from the start, also behind an intro.
        var r = scene.Levels.Record;
        Assert.NotEmpty(r.totalEnemies);
        // ActiveInHierarchy takes the parents into account, so in the jet rows this also shows
        // that the soldiers do not hang below the inactive levels controller.
        Assert.All(r.totalEnemies, e => Assert.True(e.ActiveInHierarchy));
    }

    [Theory]
    [InlineData("FlagCollectMode", CutsceneBuilder.JetSeconds)]
    [InlineData("HostageRescue", CutsceneBuilder.HostageSeconds)]
    public void AnIntroHandsOverToPlayWhenItEnds(string mode, float seconds)
    {
        using var scene = new GamePlayScene(mode, 1);
        // Converts the intro's length to frames at sixty a second, with five more so the handover
        // has surely run.
        var frames = (int)(seconds * 60f) + 5;
        scene.Step(frames);
        var cm = scene.Cutscenes;
        Assert.False(cm.cutscene!.ActiveSelf);
        Assert.False(cm.HostageRescueCutscene!.ActiveSelf);
        Assert.True(scene.Rig.ActiveSelf);
        Assert.True(cm.levelscontroller!.ActiveSelf);
        Assert.True(scene.Manager.reference[0]!.ActiveInHierarchy);
    }

    [Fact]
    public void TheJetIntroFliesWithTwoFlames()
    {
        using var scene = new GamePlayScene("FlagCollectMode", 1);
        var cm = scene.Cutscenes;
        Assert.Equal(1, cm.JetTrail1!.ChildCount);
        Assert.Equal(1, cm.JetTrail2!.ChildCount);
        // The first flame's parent is the moving jet, so its position shows the flight.
        var jet = cm.JetTrail1.Parent!;
        var before = jet.Position;
        scene.Step(60);
        Assert.True((jet.Position - before).Length() > 10f);
    }

    [Fact]
    public void SkippingReloadsWithoutTheIntroAndTheNextRestartShowsItAgain()
    {
        using var scene = new GamePlayScene("FlagCollectMode", 1);
        scene.Cutscenes.skipbutton();
        // The flag is static, so it outlives the scene and tells the reloaded one to leave the
        // intro out.
        Assert.False(CutsceneManager.cutscenebool);
        scene.Step(2);
        // Read again after the steps, because the reload happens in them and the checks must look
        // at the new scene's manager.
        var cm = scene.Cutscenes;
        Assert.False(cm.cutscene!.ActiveSelf);
        Assert.True(scene.Rig.ActiveSelf);
        Assert.True(cm.levelscontroller!.ActiveSelf);
        // The reloaded scene has already set the flag back, so one skip affects one load and the
        // restart below shows the intro again.
        Assert.True(CutsceneManager.cutscenebool);

        scene.Manager.Restart();
        scene.Step(2);
        Assert.True(scene.Cutscenes.cutscene!.ActiveSelf);
        Assert.False(scene.Rig.ActiveSelf);
    }

    [Fact]
    public void SkippingTheHostageSceneStartsPlayAtOnce()
    {
        using var scene = new GamePlayScene("HostageRescue", 1);
        var skip = scene.Cutscenes.HostageRescueCutscene!.GetComponentInChildren<Engine.UI.UiButton>()!;
        scene.Step();
        // No frame is stepped after the click, so the whole handover to play has to happen within
        // it.
        skip.Click();
        Assert.False(scene.Cutscenes.HostageRescueCutscene.ActiveSelf);
        Assert.True(scene.Rig.ActiveSelf);
        Assert.True(scene.Manager.reference[0]!.ActiveInHierarchy);
    }
}
