/*
 * Attaches recorders to the objectives' bindable state, plays an objective to its end and compares
 * the whole sequence of values, so a missing, repeated or misplaced change fails. The recorders go
 * on after the level has started and before the body moves, which keeps set-up changes out of the
 * lists. The last test covers the static instance fields, which must let go of objectives that are
 * destroyed.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Tests.objectives;

/// <summary>The objectives publish their progress in the mission's state, each change once and in order.</summary>
public class PublishedObjectiveStateTests
{
    /// <summary>
    /// The defuse test spawns no bomb itself, so this must match the place where starting the level
    /// puts one.
    /// </summary>
    private static readonly Vector3 BombAt = new(5f, 0f, 5f);
    private static readonly Vector3 SiteAt = new(-5f, 0f, 5f);

    /// <summary>
    /// The returned list is live: the source keeps adding to it after this method returns. It holds
    /// only changes made after the call, not the value at that time.
    /// </summary>
    private static List<T> Record<T>(IBindable<T> source)
    {
        var seen = new List<T>();
        source.Changed += seen.Add;
        return seen;
    }

    [Fact]
    public void ADefusePublishesEachPercentOnceThenTheDefuseAndTheCount()
    {
        using var s = new ObjectiveScene("BombDiffuse");
        s.StartLevel();
        var state = s.Manager.Objectives;
        var percents = Record(state.DefusePercent);
        var bar = Record(state.DefuseBarShown);
        var defused = Record(state.BombDefused);

        s.Put(BombAt);
        Assert.True(s.StepUntil(() => state.BombsDefused.Value == 1) > 0);
        // Runs 63 more frames after the count, so anything published late still reaches the lists
        // before they are compared.
        s.StepSeconds(1.05f);

        // The sequence starts at 1, so a published 0 would fail just as a skipped or repeated
        // percent would.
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
            // Index 2 matches the level passed to the scene. Its plant points are replaced by a
            // single site, with a quantity array of the same length, so one plant is enough to
            // win.
            var r = records[2];
            r.BombPlantPosition.Clear();
            var node = new GameObject("PlantPoint");
            node.Transform.Position = SiteAt;
            r.BombPlantPosition.Add(node.Transform);
            r.bombPlantQuantity = new int[1];
        });
        s.StartLevel();
        // The sites are created by this explicit call, and the step after it lets them settle
        // before recording begins.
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

    [Fact]
    public void ARemovedObjectiveLeavesNoStaticReferenceToItsScene()
    {
        using var s = new ObjectiveScene("BombDiffuse");
        var made = new[]
        {
            s.Spawn(ObjectiveTemplates.DefusableBomb(), ObjectiveScene.Away),
            s.Spawn(ObjectiveTemplates.PlantSite(), ObjectiveScene.Away),
            s.Spawn(ObjectiveTemplates.Flag(), ObjectiveScene.Away),
        };
        s.Step();
        Assert.NotNull(BombDiffuse.instance);
        Assert.NotNull(bombplantscript.instance);
        Assert.NotNull(flagcollect.instance);

        foreach (var go in made) s.World.Destroy(go);
        // The references are read one step after Destroy, which leaves room for clean-up that runs
        // with the frame.
        s.Step();
        Assert.Null(BombDiffuse.instance);
        Assert.Null(bombplantscript.instance);
        Assert.Null(flagcollect.instance);
    }
}
