using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.scenarios;

/// <summary>Flag level 3 on the real gameplay scene, fought by the built-in bot's aim and fire.</summary>
public sealed class FlagMissionScenarioTests
{
    private const int Level = 3;

    [Fact]
    public void TheBotKillsEverySoldierAndTheMissionEndsOnTheVictoryGroupWithTheLevelPaid()
    {
        using var mission = new BotMission(GameMode.FlagCollect.Value, Level);
        mission.Store.SetInt(GameMode.FlagCollect.UnlockKey, Level - 1);
        var soldiers = mission.Scene.Levels.Record.enemiesType.Count;
        var cash = mission.Scene.Levels.levelCash[Level - 1];

        var report = mission.PlayToEnd();

        Assert.Equal(new MissionReport(MissionOutcome.Victory, GameMode.FlagCollect.Value, Level, report.GameSeconds), report);
        Assert.True(mission.Shows(AutoplayBot.VictoryGroup));
        Assert.False(mission.Shows(AutoplayBot.DefeatGroup));
        Assert.Equal(soldiers, mission.Store.GetFloat(GameMode.FlagCollect.StatKey(SaveKeys.EnemiesKilled)));
        Assert.Empty(EnemyDirector.For(mission.Scene.World).Soldiers);
        Assert.Equal(Level, mission.Store.GetInt(GameMode.FlagCollect.UnlockKey));
        Assert.Equal(Level, mission.Store.GetInt(GameMode.FlagCollect.SelectedLevelKey));
        Assert.Equal(cash, mission.Store.GetInt(SaveKeys.Cash));
        Assert.True(mission.Bot.Pilot.TriggerFrames > 0, "the soldiers fell to something other than the bot's fire");
    }

    [Fact]
    public void TheBotGoesOnByTheVictoryPanelsNextPastTheAdvertisementIntoTheFollowingLevels()
    {
        using var mission = new BotMission(GameMode.HostageRescue.Value, 1, pressNext: true);
        for (var f = 0; f < 3 * BotMission.FrameCap && mission.Reports.Count < 3; f++) mission.Scene.Step();

        Assert.Equal(new[] { 1, 2, 3 }, mission.Reports.Select(r => r.Level));
        Assert.All(mission.Reports, r => Assert.Equal(MissionOutcome.Victory, r.Outcome));
        Assert.Equal(3, mission.Store.GetInt(GameMode.HostageRescue.UnlockKey));
    }

    [Fact]
    public void TheSameSeedPlaysTheSameMission()
    {
        var first = Play();
        var second = Play();
        Assert.Equal(first, second);
    }

    private static (MissionReport Report, float Shots, float Hits) Play()
    {
        using var mission = new BotMission(GameMode.FlagCollect.Value, Level, seed: 11);
        var report = mission.PlayToEnd();
        return (report, mission.Store.GetFloat(GameMode.FlagCollect.StatKey(SaveKeys.ShotsFired)), mission.Store.GetFloat(GameMode.FlagCollect.StatKey(SaveKeys.EnemyHit)));
    }
}
