/*
 * Checks what the end of a mission leaves behind: unlock progress, cash, accuracy, rank and the
 * group on show. The tests seed the store through the fixture's callback, then call GameComplete
 * or GameFail directly. Progress and cash are written during that call and read at once, whereas
 * the texts and panels follow after timed waits, so those tests step frames first.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;

namespace MissionShooter.Game.Tests.mission;

public class ResultsTests
{
    /// <summary>
    /// A victory raises the cleared count by one at most: level 5 with 2 cleared gives 3, and level
    /// 3 with 3 cleared stays at 3.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 3)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(5, 2, 3, 3)]
    [InlineData(15, 14, 15, 99)]
    public void VictoryAdvancesTheUnlockProgress(int level, int cleared, int expectCleared, int expectSelected)
    {
        using var m = new MissionFixture("FlagCollectMode", level, store: s =>
        {
            s.Store.SetInt("UnlockFlag", cleared);
            // A marker that shows whether the selection was written at all; it survives only the
            // victory on level 15.
            s.Store.SetInt("SelectedFlagLevel", 99);
        });
        m.Manager.GameComplete();
        Assert.Equal(expectCleared, m.World.Store.GetInt("UnlockFlag"));
        Assert.Equal(expectSelected, m.World.Store.GetInt("SelectedFlagLevel"));
        Assert.Equal(100 * level, m.World.Store.GetInt(SaveKeys.Cash));
    }

    [Fact]
    public void WithAllLevelsBoughtTheSelectionGoesToTheLast()
    {
        using var m = new MissionFixture("FlagCollectMode", 4, store: s =>
        {
            s.Store.SetString("FlagLevelPurchased", "Done");
            s.Store.SetInt("UnlockFlag", 2);
        });
        m.Manager.GameComplete();
        // With the levels bought, the victory on level 4 leaves the cleared count alone and moves
        // the selection to 14.
        Assert.Equal(2, m.World.Store.GetInt("UnlockFlag"));
        Assert.Equal(14, m.World.Store.GetInt("SelectedFlagLevel"));
    }

    /// <summary>
    /// The text is hits per hundred shots: 30 of 40 gives 75. The colour changes at 10 and 75 but
    /// not at 30 or 60, and no shots at all show 0.
    /// </summary>
    [Theory]
    [InlineData(40f, 30f, "75", true)]
    [InlineData(100f, 30f, "30", false)]
    [InlineData(100f, 60f, "60", false)]
    [InlineData(100f, 10f, "10", true)]
    [InlineData(0f, 0f, "0", true)]
    public void AccuracyIsShownAndColouredAfterTheVictory(float shots, float hits, string shown, bool recoloured)
    {
        using var m = new MissionFixture("BombDiffuse", 2, store: s =>
        {
            s.Store.SetFloat("ShotsFiredBomb", shots);
            s.Store.SetFloat("EnemyHitBomb", hits);
            s.Store.SetFloat("EnemiesKilledBomb", 25f);
        });
        // A grey set by hand, so that any recolouring can be told from the colour before.
        var before = new Color(0.3f, 0.3f, 0.3f);
        m.Manager.AccuracyValue!.Color = before;
        m.Manager.GameComplete();
        m.Step(30);
        Assert.Equal(shown, m.Manager.AccuracyValue.Text);
        Assert.Equal("25", m.Manager.TotalKills!.Text);
        Assert.Equal(recoloured, m.Manager.AccuracyValue.Color != before);
        // Guards the case of 0 hits from 0 shots, where a plain division would store NaN.
        Assert.False(float.IsNaN(m.World.Store.GetFloat("AccuracyBomb")));
    }

    /// <summary>
    /// Both conditions are needed: the count 6 is no multiple of five, and BombDiffuse does not
    /// raise the rank even at 5.
    /// </summary>
    [Theory]
    [InlineData("FlagCollectMode", 5, true)]
    [InlineData("FlagCollectMode", 6, false)]
    [InlineData("BombDiffuse", 5, false)]
    public void RankRisesOnFlagVictoriesAtMultiplesOfFive(string mode, int bodyShoot, bool rises)
    {
        using var m = new MissionFixture(mode, 2, store: s => s.Store.SetInt(SaveKeys.TotalBodyShoot, bodyShoot));
        m.Manager.GameComplete();
        // After 145 frames the rank-up panel is still open if the rank rose; another 125 frames
        // see it closed. Without a rise the victory group is already up by now.
        m.Step(20 + 120 + 5);
        Assert.Equal(rises ? 1 : 0, m.World.Store.GetInt(SaveKeys.RankUp));
        if (rises)
        {
            Assert.Equal("BRONZE", m.Manager.rankUpdTexts[0]!.Text);
            Assert.True(m.Manager.rankUpPanel!.ActiveSelf);
            m.Step(125);
            Assert.False(m.Manager.rankUpPanel.ActiveSelf);
        }
        Assert.True(m.Manager.reference[2]!.ActiveSelf);
        Assert.Equal(0f, m.World.Time.TimeScale);
    }

    [Fact]
    public void DyingDuringTheVictoryShowsNoDefeat()
    {
        using var m = new MissionFixture("FlagCollectMode", 2);
        m.Manager.GameComplete();
        m.Manager.GameFail();
        // Six seconds are more than the four within which a defeat shows its group, so a defeat
        // that had started would be seen.
        m.Step(60 * 6);
        Assert.False(m.Manager.reference[3]!.ActiveSelf);
        Assert.True(m.Manager.reference[2]!.ActiveSelf);
    }

    [Fact]
    public void DefeatShowsItsGroupAfterItsWaits()
    {
        using var m = new MissionFixture("HostageRescue", 2);
        m.Manager.GameFail();
        Assert.True(m.Player.playerDead);
        // The group is still hidden after 180 frames and has to be up by 240.
        m.Step(60 * 3);
        Assert.False(m.Manager.reference[3]!.ActiveSelf);
        m.Step(60);
        Assert.True(m.Manager.reference[3]!.ActiveSelf);
        Assert.Equal(0f, m.World.Time.TimeScale);
    }

    /// <summary>
    /// Rank 0 gets the same name as rank 5.
    /// </summary>
    [Theory]
    [InlineData(1, "BRONZE")]
    [InlineData(4, "PLATINUM RANK")]
    [InlineData(5, "DIAMOND RANK")]
    [InlineData(0, "DIAMOND RANK")]
    public void RankNames(int rank, string name) => Assert.Equal(name, GameManager.RankName(rank));
}
