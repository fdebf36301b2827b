using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Tests.scenarios;

/// <summary>A bomb-defusal level of several bombs on the real gameplay scene, played to its end by the built-in bot.</summary>
public sealed class BombMissionScenarioTests
{
    [Fact]
    public void EachDefusedBombAddsOneToTheLifetimeCount()
    {
        using var mission = new BotMission(GameMode.BombDefuse.Value, 11, seed: 1);
        mission.Store.SetInt(SaveKeys.TotalBombs, 4);
        var bombs = mission.Scene.Levels.Record.bombposition.Count;
        Assert.True(bombs > 1, "the level should have several bombs");

        var report = mission.PlayToEnd();

        Assert.Equal(MissionOutcome.Victory, report.Outcome);
        Assert.Equal(4 + bombs, mission.Store.GetInt(SaveKeys.TotalBombs));
        Assert.Equal(bombs.ToString(System.Globalization.CultureInfo.InvariantCulture), mission.Scene.Manager.BombsDefused!.Text);
    }
}
