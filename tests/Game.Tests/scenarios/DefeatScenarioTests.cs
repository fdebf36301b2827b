using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.scenarios;

/// <summary>A mission the player loses: the bot stands idle and the soldiers' hits take the player's life.</summary>
public sealed class DefeatScenarioTests
{
    [Theory]
    [InlineData("FlagCollectMode", 2)]
    [InlineData("BombDiffuse", 4)]
    public void ThePlayerKilledEndsTheMissionOnTheDefeatGroupWithNothingWon(string mode, int level)
    {
        using var mission = new BotMission(mode, level);
        var m = GameMode.FromValue(mode)!;
        mission.Bot.Playing = false;
        mission.Scene.Step(30);
        var player = mission.Scene.Manager.playerController!;
        var hooks = EnemyDirector.For(mission.Scene.World).Hooks;

        // Enemy bullets reach the player through the soldiers' damage hook; a burst every few frames.
        for (var f = 0; f < 600 && mission.Bot.LastReport is null; f++)
        {
            if (f % 5 == 0 && Engine.EngineObject.Exists(player)) hooks.DamagePlayer(player.GameObject, 60f);
            mission.Scene.Step();
        }
        var report = mission.PlayToEnd();

        Assert.Equal(MissionOutcome.Defeat, report.Outcome);
        Assert.Equal(level, report.Level);
        Assert.True(mission.Shows(AutoplayBot.DefeatGroup));
        Assert.False(mission.Shows(AutoplayBot.VictoryGroup));
        Assert.Equal(0, mission.Store.GetInt(m.UnlockKey));
        Assert.Equal(0, mission.Store.GetInt(SaveKeys.Cash));
    }
}
