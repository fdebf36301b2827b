/*
 * Exercises how a mission releases its enemies in waves and how kills, bombs and the mode together
 * decide when the level is complete. Tests build a MissionFixture, start the level, then kill
 * enemies and compare the record's active and held lists with expected strings. Names makes those
 * strings from positions, so an enemy keeps its number whichever list it is in. Kill loops run
 * over a ToList copy, because kills remove enemies from the live list and can add held ones to it.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Tests.mission;

public class WaveTests
{
    private static MissionFixture Mission(int enemies, string mode = "FlagCollectMode") =>
        new(mode, 3, records => MissionFixture.SetEnemies(records[3], enemies));

    /// <summary>
    /// Derives a one-based number from the x position, so enemies at x = 0, 3 and 6 read "1,2,3".
    /// This holds only while the fixture places them three units apart.
    /// </summary>
    private static string Names(IEnumerable<GameObject> list) => string.Join(",", list.Select(g => g.Transform.Position.X / 3 + 1));

    [Theory]
    [InlineData(3, "1,2,3", "")]
    [InlineData(4, "1,2,4", "3")]
    [InlineData(6, "1,2,6", "3,4,5")]
    public void HoldBackLeavesTheFirstTwoAndTheLastActive(int n, string active, string held)
    {
        using var m = Mission(n);
        m.StartLevel();
        Assert.Equal(active, Names(m.Record.totalEnemies));
        Assert.Equal(held, Names(m.Record.EnemiesOnHold));
        Assert.All(m.Record.EnemiesOnHold, e => Assert.False(e.ActiveSelf));
    }

    [Fact]
    public void SixEnemiesComeInWavesOfThreeTwoAndOne()
    {
        using var m = Mission(6);
        m.StartLevel();
        // The snapshot limits this pass to enemies 1, 2 and 6. Their deaths release 3 and 5 while
        // 4 stays held, and the second pass then releases 4.
        foreach (var e in m.Record.totalEnemies.ToList()) m.Kill(e);
        Assert.Equal("3,5", Names(m.Record.totalEnemies));
        Assert.Equal("4", Names(m.Record.EnemiesOnHold));
        foreach (var e in m.Record.totalEnemies.ToList()) m.Kill(e);
        Assert.Equal("4", Names(m.Record.totalEnemies));
        Assert.False(m.Levels.lastEnemy, "a last wave of one is never marked");
    }

    [Fact]
    public void ThreeEnemiesMarkTheLastAndFourDoNot()
    {
        using (var m = Mission(3))
        {
            m.StartLevel();
            var list = m.Record.totalEnemies.ToList();
            m.Kill(list[0]);
            Assert.False(m.Levels.lastEnemy);
            m.Kill(list[1]);
            Assert.True(m.Levels.lastEnemy);
            Assert.True(m.Levels.LastEnemyRemaining!.ActiveSelf);
        }
        using (var m = Mission(4))
        {
            m.StartLevel();
            // With four enemies the last one comes out of the hold list as a wave of its own,
            // whereas with three it is the survivor of the opening wave; only the survivor is
            // marked.
            foreach (var e in m.Record.totalEnemies.ToList()) m.Kill(e);
            Assert.Equal("3", Names(m.Record.totalEnemies));
            Assert.False(m.Levels.lastEnemy);
        }
    }

    [Theory]
    [InlineData("FlagCollectMode", true)]
    [InlineData("HostageRescue", true)]
    [InlineData("BombPlant", false)]
    [InlineData("BombDiffuse", false)]
    public void TheLastKillEndsTheLevelByMode(string mode, bool won)
    {
        using var m = Mission(3, mode);
        m.StartLevel();
        foreach (var e in m.Record.totalEnemies.ToList()) m.Kill(e);
        Assert.Equal(won, m.Manager.isComplete);
        // In flag mode this passes whatever allenemydead holds; the check only bites in the other
        // three modes.
        Assert.True(m.Levels.allenemydead || mode == "FlagCollectMode");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BombDefusalIsWonByWhicheverComesLast(bool enemiesFirst)
    {
        using var m = new MissionFixture("BombDiffuse", 2, records =>
        {
            MissionFixture.SetEnemies(records[2], 3);
            // The record starts with one bomb position, so adding it twice gives three bombs,
            // matching the three checkallbombs calls in DefuseAll.
            records[2].bombposition.Add(records[2].bombposition[0]);
            records[2].bombposition.Add(records[2].bombposition[0]);
        }, s => s.Store.SetInt(SaveKeys.TotalBombs, 7));
        m.StartLevel();
        // One pass is enough here, since a level with three enemies holds none back.
        void KillAll() { foreach (var e in m.Record.totalEnemies.ToList()) m.Kill(e); }
        void DefuseAll() { for (var i = 0; i < 3; i++) m.Levels.checkallbombs(); }
        if (enemiesFirst) KillAll(); else DefuseAll();
        Assert.False(m.Manager.isComplete);
        if (enemiesFirst) DefuseAll(); else KillAll();
        Assert.True(m.Manager.isComplete);
        // Each defused bomb counts once in the lifetime figure, on top of what earlier missions stored.
        Assert.Equal(7 + 3, m.World.Store.GetInt(SaveKeys.TotalBombs));
        Assert.Equal("3", m.Manager.BombsDefused!.Text);
    }

    [Fact]
    public void PlantingPhaseShowsMarkersAtOnceAndTheHandsASecondLater()
    {
        using var m = Mission(3, "BombPlant");
        m.Manager.BombPlantHands = new GameObject(m.World, "Hands");
        m.Manager.BombPlantHands.SetActive(false);
        m.Manager.weaponsToDeactivate = new[] { new GameObject(m.World, "Gun") };
        m.StartLevel();
        m.Step();
        foreach (var e in m.Record.totalEnemies.ToList()) m.Kill(e);
        Assert.Single(m.Record.indicators);
        Assert.False(m.Manager.throwGrenadeButton!.GameObject.ActiveSelf);
        Assert.Equal(1, m.World.Store.GetInt(SaveKeys.BombCountForLevel));
        Assert.True(m.Levels.deactivateCurrentWeapon);
        Assert.Equal(0.2f, m.World.Time.TimeScale);
        // The delay ignores the 0.2 time scale: the hands are hidden after 59 more steps and
        // visible after 61, about one second at sixty steps a second. Counted in scaled time it
        // would take about 300 steps.
        m.Step(59);
        Assert.False(m.Manager.BombPlantHands.ActiveSelf);
        m.Step(2);
        Assert.True(m.Manager.BombPlantHands.ActiveSelf);
        Assert.False(m.Manager.weaponsToDeactivate[0].ActiveSelf);
    }
}
