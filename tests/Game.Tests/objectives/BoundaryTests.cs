/*
 * Checks the fence around the playing area and the return of a player who walks into one of its
 * exits. Make builds a flag set and a defusal set of barrier groups, one group per level key, and
 * lets AreaRestriction choose which to show. An exit then raises the warning panel and, after a
 * delay set by the mode, puts the player back at the level's start point. Areas and start points
 * are computed from the key, so expected positions can be worked out in each test.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Tests.objectives;

public class BoundaryTests
{
    /// <summary>Level key k gets the area from -10 - k to 10 + k on both axes, and a start point at (k, 0, -k).</summary>
    private static BarrierData Area(int key) => new(-10f - key, -10f - key, 10f + key, 10f + key);

    /// <summary>
    /// Owns the scene, so a using on the result of Make also disposes the world in which the groups
    /// and panel live.
    /// </summary>
    private sealed record Boundary(ObjectiveScene Scene, AreaRestriction Holder, GameObject[] Flag, GameObject[] Bomb, GameObject Panel) : IDisposable
    {
        public void Dispose() => Scene.Dispose();
    }

    private static Boundary Make(string mode, int key)
    {
        var s = new ObjectiveScene(mode, key);
        var w = s.World;
        // Keys start at 1 but lists at 0, so the area for key k sits at index k - 1, and so do its
        // barrier groups.
        var areas = Enumerable.Range(1, LevelData.LevelKeyEntries).Select(Area).ToList();
        var poses = Enumerable.Range(1, LevelData.LevelKeyEntries).Select(k => new Pose(new Vector3(k, 0f, -k), 90f)).ToList();
        var flag = BarrierGroupBuilder.BuildAll(w, areas, "FlagBarriers");
        var bomb = BarrierGroupBuilder.BuildAll(w, areas, "BombBarriers");
        var panel = new GameObject(w, "LeavingAreaPanel");
        panel.SetActive(false);
        var holder = AreaRestriction.Configure(new GameObject(w, "AreaRestriction"), flag, bomb, panel, s.Body, BarrierGroupBuilder.SpawnPoints(w, poses));
        // The tests read which groups are active straight after Make, so one frame runs first to
        // let the choice settle.
        s.Step();
        return new Boundary(s, holder, flag, bomb, panel);
    }

    /// <summary>
    /// Returns list indexes, not level keys: key 2 appears as 1, and a key that falls back to level
    /// 1 appears as 0.
    /// </summary>
    private static int[] Shown(GameObject[] groups) => Enumerable.Range(0, groups.Length).Where(i => groups[i].ActiveSelf).ToArray();

    [Theory]
    [InlineData("FlagCollectMode", 2, new[] { 1 }, new int[0])]
    // A key outside 1 to 15 plays level 1, inside level 1's fence; above 30 no fence is shown.
    [InlineData("BombDiffuse", 16, new int[0], new[] { 0 })]
    [InlineData("FlagCollectMode", 16, new[] { 0 }, new int[0])]
    [InlineData("FlagCollectMode", 31, new int[0], new int[0])]
    [InlineData("BombDiffuse", 31, new int[0], new int[0])]
    [InlineData("FlagCollectMode", 17, new[] { 0 }, new int[0])]
    [InlineData("BombDiffuse", 0, new int[0], new[] { 0 })]
    [InlineData("BombPlant", 2, new int[0], new int[0])]
    [InlineData("HostageRescue", 2, new int[0], new int[0])]
    public void OnlyThePlayedLevelsGroupOfTheFlagAndDefusalModesIsShown(string mode, int key, int[] flagShown, int[] bombShown)
    {
        using var b = Make(mode, key);
        Assert.Equal(flagShown, Shown(b.Flag));
        Assert.Equal(bombShown, Shown(b.Bomb));
    }

    [Theory]
    [InlineData("FlagCollectMode", RespawnScript.FlagReturnSeconds)]
    [InlineData("BombDiffuse", RespawnScript.BombReturnSeconds)]
    public void WalkingIntoAnExitWarnsAndReturnsThePlayerAfterTheDelay(string mode, float delay)
    {
        const int key = 3;
        using var b = Make(mode, key);
        var s = b.Scene;
        // For key 3 the area ends at 13, so z = 12.5 is half a unit inside the edge and already
        // within the exit.
        var inside = new Vector3(0f, 0f, 10f + key - 0.5f);
        s.Put(inside);
        s.Step(2);
        Assert.True(b.Panel.ActiveSelf);
        // Going back to the centre does not call off the return, and it makes the later jump to
        // the start point visible.
        s.Put(Vector3.Zero);
        // With the two steps already taken, this stops about 0.17 seconds short of the delay; the
        // 0.25 seconds that follow end about 0.08 past it.
        s.StepSeconds(delay - 0.2f);
        Assert.True(b.Panel.ActiveSelf);
        Assert.Equal(Vector3.Zero, s.Body.Transform.Position);
        s.StepSeconds(0.25f);
        Assert.False(b.Panel.ActiveSelf);
        Assert.Equal(new Vector3(key, 0f, -key), s.Body.Transform.Position);
    }

    [Fact]
    public void TwoEntriesGiveTwoReturnsAndTheFirstToEndHidesThePanel()
    {
        const int key = 2;
        using var b = Make("FlagCollectMode", key);
        var s = b.Scene;
        var exit = new Vector3(10f + key - 0.5f, 0f, 0f);
        var start = new Vector3(key, 0f, -key);
        s.Put(exit);
        s.Step(2);
        s.Put(Vector3.Zero);
        s.StepSeconds(1f);
        s.Put(exit);
        s.Step(2);
        s.Put(Vector3.Zero);

        // By the end of this wait about 3.07 seconds have passed since the first entry but only
        // 2.03 since the second, so just the first return is due. It hides the panel although the
        // other is pending.
        s.StepSeconds(2f);
        Assert.False(b.Panel.ActiveSelf);
        Assert.Equal(start, s.Body.Transform.Position);

        // Moved off the start point so that the second return can be seen. It must not have come
        // about 2.53 seconds after its entry, but must have by 3.13.
        s.Put(Vector3.One);
        s.StepSeconds(0.5f);
        Assert.Equal(Vector3.One, s.Body.Transform.Position);
        s.StepSeconds(0.6f);
        Assert.Equal(start, s.Body.Transform.Position);
        Assert.False(b.Panel.ActiveSelf);
    }

    [Theory]
    [InlineData("BombPlant")]
    [InlineData("HostageRescue")]
    public void AnExitTriggerDoesNothingInTheModesWithoutABoundary(string mode)
    {
        using var b = Make(mode, 2);
        var s = b.Scene;
        // These modes show no barrier group, so the test makes an exit of its own for the player
        // to stand in.
        var exit = new GameObject(s.World, "StrayExit");
        exit.Transform.Position = new Vector3(30f, 0f, 30f);
        ObjectiveParts.Trigger(exit, new Vector3(2f, 2f, 2f));
        exit.AddComponent<RespawnScript>();
        s.Put(exit.Transform.Position);
        s.StepSeconds(4f);
        Assert.False(b.Panel.ActiveSelf);
        Assert.Equal(exit.Transform.Position, s.Body.Transform.Position);
    }

    [Fact]
    public void OnlyThePlayerSetsOffTheExitsAndEachGroupHasFourFencesAndFourExits()
    {
        using var b = Make("FlagCollectMode", 1);
        var s = b.Scene;
        var soldier = new GameObject(s.World, "Soldier") { Tag = "Enemy" };
        soldier.AddComponent<CharacterController>();
        // For key 1 the area ends at 11, so the soldier stands half a unit inside the edge, where
        // a player would set off the exit.
        soldier.Transform.Position = new Vector3(10.5f, 0f, 0f);
        s.StepSeconds(4f);
        Assert.False(b.Panel.ActiveSelf);
        Assert.Equal(new Vector3(10.5f, 0f, 0f), soldier.Transform.Position);
        Assert.Equal(8, b.Flag[0].Transform.ChildCount);
    }
}
