/*
 * Covers two scripts of the victory panel: one hides the pause panel each time the victory panel
 * is activated, the other turns the played level's key into a zero-based index.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Tests.objectives;

public class VictoryPanelTests
{
    [Fact]
    public void ShowingTheVictoryPanelHidesThePausePanelEveryTime()
    {
        using var s = new ObjectiveScene("FlagCollectMode");
        var pause = new GameObject(s.World, "PausePanel");
        var victory = new GameObject(s.World, "Victory");
        // The panel is off while the component is added, so PausePanel is already assigned when
        // the panel is first enabled.
        victory.SetActive(false);
        victory.AddComponent<OnVictoryEnabled>().PausePanel = pause;
        victory.SetActive(true);
        Assert.False(pause.ActiveSelf);
        pause.SetActive(true);
        victory.SetActive(false);
        victory.SetActive(true);
        Assert.False(pause.ActiveSelf);
    }

    /// <summary>
    /// Key 4 gives index 3, while key 40 gives 0 and not 39.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(40, 0)]
    public void TheReferenceHoldsTheZeroBasedLevelPlayed(int key, int expected)
    {
        using var s = new ObjectiveScene("BombDiffuse", key);
        var panel = new GameObject(s.World, "Victory").AddComponent<referencescriptvictorypanel>();
        panel.playedLevel = s.Manager.PlayedLevel;
        s.Step();
        Assert.Equal(expected, panel.currentLevel);
    }
}
