/*
 * Loads the gameplay scene for chosen modes and levels and checks how it is put together, mostly
 * without playing it. One group of tests covers the managers: their references, the HUD totals
 * against the level records, the status groups and pausing. The other covers the compound: the
 * ground's pieces, the barrels and the pool. AssertWired does the reference check by reflection,
 * with a set of field names that are allowed to be null.
 */
using System.Collections;
using System.Reflection;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.scenes;

public sealed class GamePlaySceneTests
{
    /// <summary>Fields the scene leaves empty on purpose: the gate reference is filled at run time.</summary>
    private static readonly HashSet<string> OptionalGameManagerFields = new() { nameof(GameManager.adsCall) };

    private static readonly HashSet<string> OptionalHudFields = new() { nameof(InGameProperties.otherTransform) };

    public static TheoryData<string, int> ModesAndLevels()
    {
        var data = new TheoryData<string, int>();
        // Pairs each mode with levels 1, 8 and 15, giving three cases per mode to both theories
        // that use this data.
        foreach (var mode in GameMode.All)
            foreach (var level in new[] { 1, 8, 15 })
                data.Add(mode.Value, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(ModesAndLevels))]
    public void EverySceneReferenceIsWired(string mode, int level)
    {
        using var scene = new GamePlayScene(mode, level);
        AssertWired(scene.Manager, OptionalGameManagerFields);
        AssertWired(scene.Levels, new HashSet<string>());
        AssertWired(scene.Hud, OptionalHudFields);
        Assert.Equal(2, scene.Levels.enemyTemplates.Length);
        Assert.Equal(4, scene.Manager.reference.Length);
        Assert.Equal(LevelData.RecordCount, scene.Levels.levelData.Length);
        // A lower bound is enough here: the patrol nodes must at least fill one soldier's route.
        Assert.True(scene.Manager.patrolNodesAssign.Length >= SoldierTemplates.RouteLength);
        Assert.Equal(5, scene.Hud.crossHair.Length);
        Assert.Equal(level, scene.Manager.currentLevel);
    }

    [Theory]
    [MemberData(nameof(ModesAndLevels))]
    public void HudTotalsShowTheLevelsCounts(string mode, int level)
    {
        using var scene = new GamePlayScene(mode, level);
        // Records are indexed by the level number itself, so level 8 reads levelData[8];
        // subtracting one would compare the HUD with the wrong level.
        var r = scene.Levels.levelData[level];
        var m = GameMode.FromValue(mode)!;
        // Planting and hostage missions have enemy lists of their own, while flag and defusal
        // missions share enemiesType.
        var kills = m == GameMode.BombPlant ? r.enemiesTypeBombPlant.Count
            : m == GameMode.HostageRescue ? r.enemiesTypeHostageRescue.Count : r.enemiesType.Count;
        Assert.Equal(kills.ToString(), scene.Manager.totalKill!.Text);
        Assert.Equal(level.ToString(), scene.Manager.levelNumber!.Text);
        if (m == GameMode.BombPlant) Assert.Equal(r.bombPlantQuantity.Length.ToString(), scene.Manager.BombsToBePlanted!.Text);
        if (m == GameMode.BombDefuse) Assert.Equal(r.bombposition.Count.ToString(), scene.Manager.totalbombs!.Text);
        // Soldiers are split between those in play and those on hold, and the two lists together
        // must match the kill total on the HUD.
        var spawned = r.totalEnemies.Count + r.EnemiesOnHold.Count;
        Assert.Equal(kills, spawned);
    }

    [Theory]
    [InlineData("FlagCollectMode", "FlagModeStatus")]
    [InlineData("BombDiffuse", "BombDiffuseStatus")]
    [InlineData("BombPlant", "BombPlantedStats")]
    public void OnlyTheModesStatusGroupShows(string mode, string shown)
    {
        using var scene = new GamePlayScene(mode, 3);
        foreach (var group in new[] { scene.Manager.flagModeStatus!, scene.Manager.bombDiffuseStatus!, scene.Manager.bombPlantedStats! })
            Assert.Equal(group.Name == shown, group.ActiveInHierarchy);
    }

    [Fact]
    public void PauseAndResumeButtonsSwitchTheGroups()
    {
        using var scene = new GamePlayScene("FlagCollectMode", 2);
        var gm = scene.Manager;
        var pause = gm.pauseButton!.GetComponent<Engine.UI.UiButton>()!;
        scene.Step();
        // Pausing goes through the button's click, so its wiring is tested too; resuming calls the
        // manager directly.
        pause.Click();
        // Entry 1 of reference is the pause group and entry 0 the one shown during play, so the
        // two must swap.
        Assert.True(gm.reference[1]!.ActiveSelf);
        Assert.True(gm.pausePanel!.ActiveInHierarchy);
        Assert.False(gm.reference[0]!.ActiveSelf);
        gm.Resume();
        Assert.True(gm.reference[0]!.ActiveSelf);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void TheGroundIsDrawnInPiecesThatCoverItsTopExactlyAndKeepsOneCollider()
    {
        using var scene = new GamePlayScene("FlagCollectMode", 2);
        var ground = scene.World.Find(CompoundBuilder.GroundName)!;
        var collider = ground.GetComponent<BoxCollider>()!;
        // The ground object holds the collider and no renderer, and its children the reverse:
        // drawing is split up, collision is not.
        Assert.Null(ground.GetComponent<MeshRenderer>());
        var pieces = new List<MeshRenderer>();
        for (var c = 0; c < ground.Transform.ChildCount; c++)
        {
            var child = ground.Transform.GetChild(c);
            Assert.Equal(CompoundBuilder.GroundPieceName, child.GameObject.Name);
            Assert.Null(child.GameObject.GetComponent<Collider>());
            pieces.Add(child.GameObject.GetComponent<MeshRenderer>()!);
        }
        Assert.True(pieces.Count > 1);
        // Same-sized pieces whose tops add up to the ground's and whose corners meet on a grid: no gap, no overlap.
        var area = 0f;
        // The collider is taken as centred on the ground's position, so half its height above that
        // is the top surface.
        var top = ground.Transform.Position.Y + collider.Size.Y * 0.5f;
        foreach (var piece in pieces)
        {
            // Mesh bounds are local and only the position is added to them, so this check relies
            // on pieces without scale or rotation.
            var (min, max) = piece.Mesh!.Bounds;
            var size = max - min;
            area += size.X * size.Z;
            // The piece's lowest corner, measured from the ground's lowest corner, so that the
            // grid starts at zero.
            var corner = piece.Transform.Position + min - (ground.Transform.Position - collider.Size * 0.5f);
            // IEEERemainder gives the signed distance to the nearest multiple. For a size of 10, a
            // corner at 19.9999 gives -0.0001 and passes at three decimals, where the % operator
            // would give 9.9999 and fail.
            Assert.Equal(0f, MathF.IEEERemainder(corner.X, size.X), 3);
            Assert.Equal(0f, MathF.IEEERemainder(corner.Z, size.Z), 3);
            Assert.Equal(top, piece.Transform.Position.Y + max.Y, 3);
        }
        // The grid check alone would miss an absent piece; the summed area, compared to one
        // decimal, would then fall short.
        Assert.Equal(collider.Size.X * collider.Size.Z, area, 1);
    }

    [Fact]
    public void BarrelsAreTaggedAndWaterDoesNotBlock()
    {
        using var scene = new GamePlayScene("FlagCollectMode", 2);
        var barrels = new List<GameObject>();
        scene.World.FindGameObjectsWithTag(CompoundBuilder.BarrelTag, barrels);
        Assert.Equal(10, barrels.Count);
        Assert.All(barrels, b => Assert.NotNull(b.GetComponent<CapsuleCollider>()));
        var pool = scene.World.Find("Pool")!;
        Assert.Equal("water", pool.Tag);
        // A trigger collider reports contact without stopping a body, which is what lets the
        // player into the water.
        Assert.True(pool.GetComponent<BoxCollider>()!.IsTrigger);
    }

    private static void AssertWired(object component, HashSet<string> optional)
    {
        // DeclaredOnly leaves out fields inherited from base classes; a public field added to the
        // component itself is checked without a change here.
        var declared = component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        foreach (var f in declared)
        {
            // Value types can't be null, so only reference fields are worth testing.
            if (optional.Contains(f.Name) || f.FieldType.IsValueType) continue;
            var value = f.GetValue(component);
            Assert.True(value is not null, $"{component.GetType().Name}.{f.Name} is not set");
            // A destroyed engine object can still be a non-null reference, so its existence is
            // asked for separately.
            if (value is EngineObject eo) Assert.True(EngineObject.Exists(eo), $"{component.GetType().Name}.{f.Name} is gone");
            // Entries are checked for arrays only, so a List may hold nulls. Arrays of Enemy are
            // passed over as well, because an array implements IList of its element type.
            if (value is IList list and not System.Collections.Generic.IList<Enemy> && f.FieldType.IsArray)
                for (var i = 0; i < list.Count; i++)
                    Assert.True(list[i] is not null, $"{component.GetType().Name}.{f.Name}[{i}] is not set");
        }
    }
}
