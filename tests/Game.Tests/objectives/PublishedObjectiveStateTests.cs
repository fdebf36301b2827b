using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Tests.objectives;

/// <summary>The objectives publish their progress in the mission's state; no widget needs to be wired for it.</summary>
public class PublishedObjectiveStateTests
{
    private static readonly Vector3 BombAt = new(5f, 0f, 5f);
    private static readonly Vector3 SiteAt = new(-5f, 0f, 5f);

    private static List<T> Record<T>(IBindable<T> source)
    {
        var seen = new List<T>();
        source.Changed += seen.Add;
        return seen;
    }

    /// <summary>The mission's HUD fields cleared: what the objectives publish must not depend on them.</summary>
    private static void Unwire(GameManager gm)
    {
        gm.bombDiffuseBar = null;
        gm.bombSlider = null;
        gm.bombSliderValue = null;
        gm.LoadingBarBombPlant = null;
        gm.BombsPlantedInLevel = null;
        gm.BombsDefused = null;
    }

    [Fact]
    public void ADefusePublishesEachPercentOnceThenTheDefuseAndTheCount()
    {
        using var s = new ObjectiveScene("BombDiffuse");
        Unwire(s.Manager);
        s.StartLevel();
        var state = s.Manager.Objectives;
        var percents = Record(state.DefusePercent);
        var bar = Record(state.DefuseBarShown);
        var defused = Record(state.BombDefused);

        s.Put(BombAt);
        Assert.True(s.StepUntil(() => state.BombsDefused.Value == 1) > 0);
        s.StepSeconds(1.05f);

        Assert.Equal(Enumerable.Range(1, 100), percents);
        Assert.Equal(new[] { true, false }, bar);
        Assert.Equal(new[] { true }, defused);
        Assert.Equal(1, s.Levels.defused);
    }

    [Fact]
    public void ThePlantPublishesItsBarItsCountAndTheStagesOfTheExplosionInOrder()
    {
        using var s = new ObjectiveScene("BombPlant", 2, records =>
        {
            var r = records[2];
            r.BombPlantPosition.Clear();
            var node = new GameObject("PlantPoint");
            node.Transform.Position = SiteAt;
            r.BombPlantPosition.Add(node.Transform);
            r.bombPlantQuantity = new int[1];
        });
        Unwire(s.Manager);
        s.StartLevel();
        s.Levels.BombPlantInstantiate();
        s.Step();
        var state = s.Manager.Objectives;
        var bar = Record(state.PlantBarShown);
        var stages = Record(state.Detonation);
        var phases = Record(s.Manager.Phase);

        s.Put(SiteAt);
        Assert.True(s.StepUntil(() => s.Manager.isComplete, 600) > 0);

        Assert.Equal(new[] { true, false }, bar);
        Assert.Equal(1, state.BombsPlanted.Value);
        Assert.Equal(new[] { DetonationStage.Armed, DetonationStage.Watching }, stages);
        Assert.Equal(new[] { MissionPhase.Won }, phases);
    }
}
