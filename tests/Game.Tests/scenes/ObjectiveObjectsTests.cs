/*
 * Builds gameplay scenes and checks that what they place matches the level data: flags, bombs,
 * plant sites, boundary fences, and the barrels, lamps and panels of one level. Most tests build a
 * scene for a mode and level, collect components with Find and compare positions with
 * AssertAtPoints, or read the boundary through AreaRestriction.instance once the scene is built.
 * One theory needs no scene and measures the level data itself with Clearance against
 * EdgeClearance. Mind the indexing: FlagPoints and Records take the level number, while the spawn,
 * barrier and fence arrays take the level less one.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player.Effects;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Tests.scenes;

/// <summary>The objective objects the gameplay scene places, per mode, against the level data.</summary>
public sealed class ObjectiveObjectsTests
{
    /// <summary>
    /// Loaded once and shared by the tests, which only read it; a test that changed it would alter
    /// what the others compare against.
    /// </summary>
    private static readonly LevelData Data = GameDataLoader.LoadLevels();

    /// <summary>
    /// Pairs each mode in GameMode.All with levels 2, 9 and 15, so a mode added there is picked up
    /// here by itself and brings three more rows.
    /// </summary>
    public static TheoryData<string, int> ModesAndLevels()
    {
        var data = new TheoryData<string, int>();
        foreach (var mode in GameMode.All)
            foreach (var level in new[] { 2, 9, 15 })
                data.Add(mode.Value, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(ModesAndLevels))]
    public void FlagsStandAtTheFlagLevelsPointsAndNowhereElse(string mode, int level)
    {
        using var scene = new GamePlayScene(mode, level);
        var flags = Find<flagcollect>(scene.World);
        // In the other modes the scene must hold no flag at all, and the test ends here because
        // the point check below would demand one for each flag point.
        if (mode != GameMode.FlagCollect.Value)
        {
            Assert.Empty(flags);
            return;
        }
        AssertAtPoints(Data.FlagPoints[level].Select(p => p.Position).ToList(), flags);
        Assert.All(flags, f =>
        {
            Assert.True(f.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.Equal(MinimapMarkerKind.Objective, f.GetComponent<MinimapMarker>()!.Kind);
            Assert.True(f.GameObject.ActiveInHierarchy);
        });
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(15)]
    public void DefusableBombsStandAtTheLevelsBombPointsSilentAndMarked(int level)
    {
        using var scene = new GamePlayScene(GameMode.BombDefuse.Value, level);
        var bombs = Find<BombDiffuse>(scene.World);
        // The expected points come from the record the scene itself uses, so this checks the
        // placing and not the numbers in the record.
        AssertAtPoints(scene.Levels.Record.bombposition.Select(t => t.Position).ToList(), bombs);
        Assert.All(bombs, b =>
        {
            Assert.True(b.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.NotNull(b.GetComponent<AudioSource>());
            Assert.NotNull(b.Transform.GetChild(0).GameObject.GetComponent<Blink123>());
            Assert.NotNull(b.timer);
            // The ticking has an object of its own, apart from the bomb and the audio source
            // checked above. It must start disabled, as no player is at the bomb yet, and be
            // looped so that it can last as long as the defusing.
            Assert.NotSame(b.GameObject, b.timer!.GameObject);
            Assert.False(b.timer.Enabled);
            Assert.True(b.timer.Loop);
            Assert.True(b.GetComponent<MinimapMarker>()!.IsActiveAndEnabled);
        });
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void PlantSitesAppearWithThePlantingPhase(int level)
    {
        using var scene = new GamePlayScene(GameMode.BombPlant.Value, level);
        // Building the scene places no site. BombPlantInstantiate does, and the test calls it
        // directly in place of playing up to that phase.
        Assert.Empty(Find<bombplantscript>(scene.World));
        scene.Levels.BombPlantInstantiate();
        scene.Step();
        var sites = Find<bombplantscript>(scene.World);
        AssertAtPoints(scene.Levels.Record.BombPlantPosition.Select(t => t.Position).ToList(), sites);
        Assert.All(sites, s =>
        {
            Assert.True(s.GetComponent<Collider>()!.IsTrigger);
            Assert.NotNull(s.ExplosionSound);
            Assert.False(s.Transform.GetChild(bombplantscript.ExplosionChild).GameObject.ActiveSelf);
            Assert.Equal(MinimapMarkerKind.PlantSite, s.GetComponent<MinimapMarker>()!.Kind);
            Assert.True(s.GetComponent<MinimapMarker>()!.IsActiveAndEnabled);
        });
        // The bomb to be planted is a template on the manager, not part of a site, so a copy is
        // made before its blinking component is looked for.
        var planted = scene.World.Instantiate(scene.Manager.Bomb!);
        Assert.NotNull(planted.GetComponentInChildren<Blink321>());
    }

    [Theory]
    [MemberData(nameof(ModesAndLevels))]
    public void TheBoundaryHoldsEveryKeyAndShowsOnlyTheFlagAndDefusalLevelsGroup(string mode, int level)
    {
        using var scene = new GamePlayScene(mode, level);
        var area = AreaRestriction.instance!;
        Assert.Equal(LevelData.LevelKeyEntries, area.FlagLvLBarriers.Length);
        Assert.Equal(LevelData.LevelKeyEntries, area.BombLvLBarriers.Length);
        Assert.Equal(LevelData.LevelKeyEntries, area.LevelSpawnPos.Length);
        Assert.All(area.LevelSpawnPos, p => Assert.NotNull(p));
        Assert.Same(scene.Rig, area.player);
        Assert.Equal("LeavingAreaPanel", area.LeavingAreaPanel!.Name);
        Assert.False(area.LeavingAreaPanel.ActiveSelf);

        // An index of -1 matches no entry, so outside its own mode a fence group is expected off
        // at each key. For flag collecting at level 9, entry 8 of the flag fences must be active,
        // the other flag entries inactive, and the bomb fences all inactive.
        var shownFlag = mode == GameMode.FlagCollect.Value ? level - 1 : -1;
        var shownBomb = mode == GameMode.BombDefuse.Value ? level - 1 : -1;
        for (var i = 0; i < LevelData.LevelKeyEntries; i++)
        {
            Assert.Equal(i == shownFlag, area.FlagLvLBarriers[i]!.ActiveSelf);
            Assert.Equal(i == shownBomb, area.BombLvLBarriers[i]!.ActiveSelf);
        }
    }

    [Fact]
    public void BarrelsExplodeLampsFlickerGentlyAndTheVictoryPanelHasItsComponents()
    {
        using var scene = new GamePlayScene(GameMode.FlagCollect.Value, 2);
        var barrels = new List<GameObject>();
        scene.World.FindGameObjectsWithTag(CompoundBuilder.BarrelTag, barrels);
        Assert.NotEmpty(barrels);
        Assert.All(barrels, b => Assert.NotNull(b.GetComponent<explosive>()!.explosion));

        var lamps = scene.World.Find(CompoundLighting.LampsName)!.Transform;
        // Without this an empty lamp group would pass, as the loop would have nothing to check.
        Assert.True(lamps.ChildCount > 0);
        for (var i = 0; i < lamps.ChildCount; i++)
        {
            var flicker = lamps.GetChild(i).GameObject.GetComponent<Lightflicker>()!;
            // The ratio bounds the swing whatever the lamp's brightness: from 2 to 2.4 gives 1.2
            // and passes, from 2 to 3 gives 1.5 and fails, and so does a maximum below the
            // minimum.
            Assert.InRange(flicker.maxFlickerIntensity / flicker.minFlickerIntensity, 1f, 1.3f);
        }

        var gm = scene.Manager;
        Assert.Same(gm.pausePanel, gm.reference[2]!.GetComponent<OnVictoryEnabled>()!.PausePanel);
        Assert.NotNull(gm.YOUWINpanel!.GetComponent<referencescriptvictorypanel>());
        var diamond = scene.World.Instantiate(gm.DiamondPickupTemplate!);
        Assert.NotNull(diamond.GetComponent<DiamondCollection>()!.CollectSound);
        Assert.False(diamond.Transform.GetChild(DiamondCollection.EffectChild).GameObject.ActiveSelf);
    }

    /// <summary>
    /// A player standing at a flag, at a bomb or at the start must not be inside an exit trigger, or the
    /// boundary would send them back while they collect or defuse: everything keeps this far from the edges.
    /// </summary>
    private const float EdgeClearance = BarrierGroupBuilder.TriggerDepth + BarrierGroupBuilder.FenceThickness * 0.5f + 1.25f + PlayerRigBuilder.BodyRadius;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(15)]
    public void TheLevelsObjectivesAndStartStandClearOfItsExitTriggers(int level)
    {
        var record = Data.Records[level];
        var start = Data.LevelSpawnPos[level - 1].Position;
        var flagArea = Data.FlagBarriers[level - 1];
        var bombArea = Data.BombBarriers[level - 1];
        // Adding the start to both lists means it is measured against both boundaries, even where
        // a level has no points of one kind.
        foreach (var p in Data.FlagPoints[level].Select(x => x.Position).Append(start))
            Assert.True(Clearance(flagArea, p) >= EdgeClearance, $"{p} is {Clearance(flagArea, p)} m from the flag boundary of level {level}");
        foreach (var p in record.bombposition.Select(x => x.Position).Append(start))
            Assert.True(Clearance(bombArea, p) >= EdgeClearance, $"{p} is {Clearance(bombArea, p)} m from the defusal boundary of level {level}");
    }

    /// <summary>
    /// Distance from a point to the nearest side of the area, ignoring height; it turns negative
    /// once the point is outside. With X from 0 to 10 and Z from 0 to 20, the point X 3, Z 18 gives
    /// min(3, 7) and min(18, 2), so 2.
    /// </summary>
    private static float Clearance(BarrierData a, Vector3 p) =>
        MathF.Min(MathF.Min(p.X - a.MinX, a.MaxX - p.X), MathF.Min(p.Z - a.MinZ, a.MaxZ - p.Z));

    private static List<T> Find<T>(World world) where T : Component
    {
        var found = new List<T>();
        world.FindObjectsOfType(found);
        return found;
    }

    /// <summary>One object at each point, in any order.</summary>
    private static void AssertAtPoints<T>(IReadOnlyList<Vector3> points, IReadOnlyList<T> objects) where T : Component
    {
        // An empty list of points would make the loop pass without checking anything. With equal
        // counts and points more than 2 cm apart, a match for each point leaves no object over.
        Assert.NotEmpty(points);
        Assert.Equal(points.Count, objects.Count);
        foreach (var p in points)
            Assert.Contains(objects, o => Vector3.Distance(o.Transform.Position, p) < 0.01f);
    }
}
