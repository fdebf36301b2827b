/*
 * Tests the planting phase, in which standing on a site for two seconds plants a bomb and the last
 * bomb leads to victory. Planting prepares a level with chosen sites and a bomb count, then opens
 * the phase. The tests move the player on and off the sites and read the planted bombs, the stored
 * counters and the loading bar. Each site runs its own timer, and the ending after the last plant
 * is measured in real time.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Tests.objectives;

public class BombPlantTests
{
    private const int Level = 2;
    private static readonly Vector3 SiteA = new(-5f, 0f, 5f);
    private static readonly Vector3 SiteB = new(-4f, 0f, 5f);

    /// <summary>The planting phase of a level with plant points at <paramref name="sites"/> and <paramref name="bombs"/> to plant.</summary>
    private static ObjectiveScene Planting(int bombs, params Vector3[] sites)
    {
        var s = new ObjectiveScene("BombPlant", Level, records =>
        {
            var r = records[Level];
            // The record's own points are removed so that the indicators match the given sites
            // index for index, which Site depends on.
            r.BombPlantPosition.Clear();
            foreach (var at in sites)
            {
                var node = new GameObject("PlantPoint");
                node.Transform.Position = at;
                r.BombPlantPosition.Add(node.Transform);
            }
            // The array's length carries the number of bombs, while its entries stay zero.
            r.bombPlantQuantity = new int[bombs];
        }, st =>
        {
            // Leftover values of 7 are stored so that the counters read zero only if the sites
            // really reset them.
            st.SetInt(SaveKeys.BombPlantedCount, 7);
            st.SetInt(SaveKeys.BombPlantCountMiniMap, 7);
        });
        s.StartLevel();
        // Opens the planting phase directly, so no enemies have to be killed first. It must follow
        // StartLevel, and the step after it gives the new sites a frame before the player arrives.
        s.Levels.BombPlantInstantiate();
        s.Step();
        return s;
    }

    private static bombplantscript Site(ObjectiveScene s, int i) => s.Record.indicators[i].GetComponent<bombplantscript>()!;

    [Fact]
    public void EverySiteStartsTheMissionsCountersAtZero()
    {
        using var s = Planting(2, SiteA, new Vector3(10f, 0f, 10f));
        Assert.Equal(0, s.Store.GetInt(SaveKeys.BombPlantedCount));
        Assert.Equal(0, s.Store.GetInt(SaveKeys.BombPlantCountMiniMap));
        Assert.Equal(2, s.Store.GetInt(SaveKeys.BombCountForLevel));
    }

    [Fact]
    public void SteppingOffAfterNineteenTenthsOfASecondPlantsNothingAndTwoSecondsPlant()
    {
        using var s = Planting(2, SiteA, new Vector3(10f, 0f, 10f));
        var bar = s.Manager.LoadingBarBombPlant!;
        s.Put(SiteA);
        s.Step(2);
        Assert.True(bar.ActiveSelf);
        // Two steps of 1/60 second have already run since the player arrived, so they are
        // subtracted to make 1.9 seconds in all, a tenth short of a plant.
        s.StepSeconds(1.9f - 2f / 60f);
        s.Put(ObjectiveScene.Away);
        s.Step(2);
        Assert.False(bar.ActiveSelf);
        // Another second carries the clock past the two-second mark, so an attempt that had not
        // been cancelled would plant here.
        s.StepSeconds(1f);
        Assert.Empty(s.Record.PlantedBombsInScene);
        Assert.False(Site(s, 0).bombPlanted);

        s.Put(SiteA);
        s.Step(2);
        // The new attempt gets its full two seconds; time from the abandoned one must not count.
        s.StepSeconds(2f);
        var site = Site(s, 0);
        Assert.Single(s.Record.PlantedBombsInScene);
        Assert.Equal(SiteA, s.Record.PlantedBombsInScene[0].Transform.Position);
        Assert.True(site.bombPlanted);
        Assert.False(bar.ActiveSelf);
        Assert.False(site.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(site.GetComponent<MinimapMarker>()!.Enabled);
        Assert.Equal(1, s.Store.GetInt(SaveKeys.BombPlantedCount));
        Assert.Equal(1, s.Store.GetInt(SaveKeys.TotalBombsPlantedVal));
        Assert.Equal("1", s.Manager.BombsPlantedInLevel!.Text);
        Assert.False(s.Manager.isComplete);
    }

    [Fact]
    public void TwoSitesEnteredTogetherEachKeepTheirOwnAttempt()
    {
        using var s = Planting(2, SiteA, SiteB);
        // The sites are one unit apart, so the midpoint at x = -4.5 is half a unit from each and
        // inside both. The later move to x = -3.1 is 1.9 from site A but only 0.9 from site B.
        s.Put((SiteA + SiteB) / 2f);
        s.Step(3);
        Assert.True(Site(s, 0).IsInvoking(nameof(bombplantscript.PlantBombTimer)));
        Assert.True(Site(s, 1).IsInvoking(nameof(bombplantscript.PlantBombTimer)));

        // Off site A only: its attempt is cancelled, B's goes on.
        s.Put(SiteB + new Vector3(0.9f, 0f, 0f));
        s.Step(3);
        Assert.False(Site(s, 0).IsInvoking(nameof(bombplantscript.PlantBombTimer)));
        // B's timer has been running since the midpoint, so two more seconds are enough to finish
        // it.
        s.StepSeconds(2f);
        Assert.False(Site(s, 0).bombPlanted);
        Assert.True(Site(s, 1).bombPlanted);
        Assert.Single(s.Record.PlantedBombsInScene);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void TheLastPlantLeadsToVictoryAfterThreePointSixFiveSecondsOfRealTime(float timeScale)
    {
        using var s = Planting(1, SiteA);
        s.Put(SiteA);
        Assert.True(s.StepUntil(() => s.Record.PlantedBombsInScene.Count == 1) > 0);
        var planted = s.RealTime;
        // Set only after the plant, so planting runs at normal speed and just the ending is
        // slowed. If the ending used scaled time, 3.65 seconds would become 18.25 at a scale of
        // 0.2, far beyond the 400 frames allowed below.
        s.World.Time.TimeScale = timeScale;
        var hands = s.Manager.BombPlantHands!;
        Assert.False(hands.Transform.GetChild(bombplantscript.HeldBombChild).GameObject.ActiveSelf);
        Assert.False(s.Manager.pauseButton!.ActiveSelf);

        Assert.True(s.StepUntil(() => s.Manager.isComplete, 400) > 0);
        // The lower bound allows a millisecond for rounding and the upper one two frames, as the
        // end is only noticed on a frame.
        Assert.InRange(s.RealTime - planted, 3.65f - 1e-3f, 3.65f + 2f / 60f);
        Assert.True(s.Manager.ExplosionCam!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(Level, 14f, -Level), s.Manager.ExplosionCam.Transform.Position);
        Assert.False(hands.ActiveSelf);
        Assert.False(s.Record.PlantedBombsInScene[0].ActiveSelf);
        Assert.True(s.Record.indicators[0].Transform.GetChild(bombplantscript.ExplosionChild).GameObject.ActiveSelf);
        Assert.False(s.Record.indicators[0].ActiveSelf);
    }
}
