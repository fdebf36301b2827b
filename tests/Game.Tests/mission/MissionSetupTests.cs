/*
 * Checks what a mission sets up from the stored mode and level, and what Next, Pause and Resume
 * then do to the store, the panels and the time scale. Every test makes its own MissionFixture
 * from a mode and a level. The setup is finished when the constructor returns, so its results are
 * read at once, and Step is called only where a timed wait has to pass.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Tests.mission;

public class MissionSetupTests
{
    [Theory]
    [InlineData("FlagCollectMode", 16, 1)]
    [InlineData("FlagCollectMode", 0, 1)]
    [InlineData("BombPlant", 15, 15)]
    [InlineData("HostageRescue", 7, 7)]
    public void OutOfRangeLevelsPlayAsLevelOne(string mode, int stored, int played)
    {
        // Levels 16 and 0 fall back to 1, while 15 and 7 are in range and stay as they are.
        using var m = new MissionFixture(mode, stored);
        Assert.Equal(played, m.Manager.currentLevel);
        Assert.Equal(played.ToString(), m.Manager.levelNumber!.Text);
        Assert.Equal(10, m.World.Store.GetInt(SaveKeys.GrenadeCount));
        Assert.Equal("10", m.Manager.grenadeCount!.Text);
        Assert.True(m.Manager.reference[0]!.ActiveSelf);
        // The start point of level L is the one of record L - 1.
        Assert.Equal(played - 1, m.Player.Transform.Position.X, 3);
        // Each record has its own yaw, so a wrong record shows: level 1 gives 30, level 7 gives 36
        // and level 15 gives 44.
        Assert.Equal(30f + played - 1, m.Yaw.rotationX, 3);
    }

    [Fact]
    public void ModeFlagSetsUpNothing()
    {
        using var m = new MissionFixture("Flag", 0);
        Assert.Equal(0, m.Manager.currentLevel);
        Assert.Equal("", m.Manager.levelNumber!.Text);
        Assert.Equal(0f, m.Player.Transform.Position.X);
        m.StartLevel();
        Assert.Empty(m.Record.totalEnemies);
    }

    [Theory]
    [InlineData("FlagCollectMode", 30, true, false, false)]
    [InlineData("BombDiffuse", 30, false, true, false)]
    [InlineData("BombPlant", 15, false, false, true)]
    public void ModeHudShowsItsGroup(string mode, int limit, bool flag, bool bomb, bool plant)
    {
        using var m = new MissionFixture(mode, 2);
        Assert.Equal(flag, m.Manager.flagModeStatus!.ActiveSelf);
        Assert.Equal(bomb, m.Manager.bombDiffuseStatus!.ActiveSelf);
        Assert.Equal(plant, m.Manager.bombPlantedStats!.ActiveSelf);
        Assert.Equal("3", m.Manager.totalKill!.Text);
        Assert.True(limit > 0);
    }

    /// <summary>
    /// Level 15 is the last for BombPlant and HostageRescue, so Next wraps to 1 there, but
    /// FlagCollectMode goes on to 16.
    /// </summary>
    [Theory]
    [InlineData("BombPlant", 15, 1)]
    [InlineData("BombPlant", 14, 15)]
    [InlineData("FlagCollectMode", 15, 16)]
    [InlineData("HostageRescue", 15, 1)]
    public void NextStoresTheFollowingLevelOrWraps(string mode, int level, int stored)
    {
        using var m = new MissionFixture(mode, level);
        m.Manager.Next();
        Assert.Equal(stored, m.World.Store.GetInt(GameMode.FromValue(mode)!.LevelKey));
        Assert.True(m.Manager.loadingPanel!.ActiveSelf);
    }

    [Fact]
    public void NextOnTheVictoryPanelLoadsAfterThreeRealSeconds()
    {
        using var m = new MissionFixture("FlagCollectMode", 3);
        m.World.Scenes.Add(new SceneDefinition("Boot", _ => { }));
        // Time stands still, as it does on the victory panel, so the wait has to count real time
        // or the load would never come.
        m.World.Time.TimeScale = 0f;
        m.Manager.Next();
        // At 60 frames a second, 179 frames end just short of three seconds, and the next one
        // completes them.
        m.Step(179);
        Assert.False(m.World.Scenes.LoadPending);
        m.Step();
        // The load may still be pending or may already have been carried out within that step, so
        // either state counts.
        Assert.True(m.World.Scenes.LoadPending || m.World.Scenes.ActiveScene.BuildIndex == 2);
    }

    [Fact]
    public void PauseTwiceStartsTwoRoutinesAndVictoryHidesThePausePanel()
    {
        using var m = new MissionFixture("FlagCollectMode", 3);
        m.Manager.Pause();
        Assert.Equal(0f, m.World.Time.TimeScale);
        Assert.True(m.Manager.pausePanel!.ActiveSelf);
        Assert.False(m.Manager.resumeButton!.ActiveSelf);
        m.Step(30);
        m.Manager.Pause();
        // Now 61 frames have passed since the first pause but only 31 since the second, so it is
        // the first routine that shows the resume button.
        m.Step(31);
        Assert.True(m.Manager.resumeButton.ActiveSelf);
        m.Manager.Resume();
        Assert.Equal(1f, m.World.Time.TimeScale);
        Assert.True(m.Manager.reference[0]!.ActiveSelf);

        // With the victory panel up, Pause still stops time and switches its group on, but keeps
        // the pause panel itself hidden.
        m.Manager.YOUWINpanel!.SetActive(true);
        m.Manager.Pause();
        Assert.False(m.Manager.pausePanel.ActiveSelf);
        Assert.True(m.Manager.reference[1]!.ActiveSelf);
        Assert.Equal(0f, m.World.Time.TimeScale);
    }
}
