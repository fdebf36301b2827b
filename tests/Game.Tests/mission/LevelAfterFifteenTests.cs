/*
 * Plays a level twice per game mode, with stored keys 1 and 16, and checks that both give the same
 * level. Play loads the scene, steps a few frames and returns a snapshot, so the first scene is
 * disposed before the second is built.
 */
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Game.Tests.scenes;

namespace MissionShooter.Game.Tests.mission;

/// <summary>"Next" after level 15 can store 16; on the real gameplay scene that key plays level 1 as level 1 is played.</summary>
public sealed class LevelAfterFifteenTests
{
    public static TheoryData<string> Modes()
    {
        var data = new TheoryData<string>();
        foreach (var mode in GameMode.All) data.Add(mode.Value);
        return data;
    }

    /// <summary>
    /// Record equality would compare the two arrays by reference, so the test compares the members
    /// one by one.
    /// </summary>
    private sealed record Played(int Level, string Shown, System.Numerics.Vector3 Start, int Soldiers, int[] FlagFence, int[] BombFence, System.Numerics.Vector3? Return);

    private static Played Play(string mode, int key)
    {
        using var s = new GamePlayScene(mode, key, introArmed: false);
        s.Step(3);
        var fence = AreaRestriction.instance!;
        static int[] Shown(Engine.GameObject?[] groups) => Enumerable.Range(0, groups.Length).Where(i => groups[i]!.ActiveSelf).ToArray();
        var levelKey = GameMode.FromValue(mode)!.LevelKey;
        // Soldiers on hold are added to those already active, so the count does not depend on how
        // many have been released. SpawnFor receives the raw stored key, 16 in the second run, so
        // the fence must map it to level 1 itself.
        return new Played(s.Manager.currentLevel, s.Manager.levelNumber!.Text, playercontroller.instance!.Transform.Position,
            s.Levels.Record.totalEnemies.Count + s.Levels.Record.EnemiesOnHold.Count,
            Shown(fence.FlagLvLBarriers), Shown(fence.BombLvLBarriers), fence.SpawnFor(s.World.Store.GetInt(levelKey))?.Position);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void KeySixteenPlaysLevelOneWithItsFenceStartAndSoldiers(string mode)
    {
        var one = Play(mode, 1);
        var sixteen = Play(mode, 16);
        Assert.Equal(1, sixteen.Level);
        Assert.Equal("1", sixteen.Shown);
        Assert.Equal(one.Start, sixteen.Start);
        Assert.Equal(one.Soldiers, sixteen.Soldiers);
        Assert.Equal(one.FlagFence, sixteen.FlagFence);
        Assert.Equal(one.BombFence, sixteen.BombFence);
        Assert.Equal(one.Return, sixteen.Return);
    }
}
