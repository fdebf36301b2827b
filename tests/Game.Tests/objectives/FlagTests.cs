/*
 * Drives flag pickups through ObjectiveScene and checks the three places where a pickup shows: the
 * flag object, the mission counter on the manager and the lifetime total in the save store. A test
 * spawns the flag, puts the player's body on it by hand and steps a few frames so the pickup can
 * happen. The last two tests look at how a flag mission ends, which depends on the enemies left
 * and not on the flags.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Tests.objectives;

public class FlagTests
{
    private static readonly Vector3 FlagAt = new(-8f, 0f, -8f);

    /// <summary>
    /// "Flag" is a prefix of the real mode key "FlagCollectMode", so a check that matched loosely
    /// on the mode name would collect the flag and fail that case.
    /// </summary>
    [Theory]
    [InlineData("BombDiffuse")]
    [InlineData("BombPlant")]
    [InlineData("HostageRescue")]
    [InlineData("Flag")]
    public void OutsideTheFlagModeAFlagStaysWhereItIs(string mode)
    {
        using var s = new ObjectiveScene(mode);
        var flag = s.Spawn(ObjectiveTemplates.Flag(), FlagAt);
        s.Put(FlagAt);
        s.Step(10);
        Assert.True(EngineObject.Exists(flag));
        Assert.Equal(0, s.Manager.flagcollectcounter);
        Assert.Equal(0, s.Store.GetInt(SaveKeys.TotalFlags));
    }

    [Fact]
    public void OnlyThePlayerPicksAFlagUp()
    {
        using var s = new ObjectiveScene("FlagCollectMode");
        var flag = s.Spawn(ObjectiveTemplates.Flag(), FlagAt);
        // The enemy carries a CharacterController like the player's body and stands on the same
        // spot, so a pickup that ignored the tag would remove the flag here.
        var enemy = new GameObject(s.World, "Soldier") { Tag = "Enemy" };
        enemy.Transform.Position = FlagAt;
        enemy.AddComponent<CharacterController>();
        s.Step(10);
        Assert.True(EngineObject.Exists(flag));

        s.Put(FlagAt);
        s.Step(3);
        Assert.False(EngineObject.Exists(flag));
        Assert.Equal(1, s.Manager.flagcollectcounter);
        Assert.Equal("1", s.Manager.flagscollectedtext!.Text);
        Assert.Equal(1, s.Store.GetInt(SaveKeys.TotalFlags));
    }

    [Fact]
    public void TheLifetimeTotalKeepsCountingWhileEveryMissionsCounterStartsAtZero()
    {
        // Carries the stored total from one mission into the next: 0 + 2 = 2 seeds the second
        // scene, and 2 + 1 = 3 is the final value.
        var total = 0;
        foreach (var flags in new[] { 2, 1 })
        {
            using var s = new ObjectiveScene("FlagCollectMode", store: st => st.SetInt(SaveKeys.TotalFlags, total));
            Assert.Equal(0, s.Manager.flagcollectcounter);
            for (var i = 0; i < flags; i++)
            {
                // The flags lie 10 units apart, at x = -8 and x = 2, and the body leaves after
                // each pickup, so every flag is entered afresh.
                var at = FlagAt + new Vector3(i * 10f, 0f, 0f);
                s.Spawn(ObjectiveTemplates.Flag(), at);
                s.Put(at);
                s.Step(3);
                s.Put(ObjectiveScene.Away);
                s.Step(2);
            }
            Assert.Equal(flags, s.Manager.flagcollectcounter);
            total = s.Store.GetInt(SaveKeys.TotalFlags);
        }
        Assert.Equal(3, total);
    }

    [Fact]
    public void CollectingEveryFlagLeavesTheMissionRunningUntilTheLastEnemyFalls()
    {
        using var s = new ObjectiveScene("FlagCollectMode");
        s.StartLevel();
        s.Spawn(ObjectiveTemplates.Flag(), FlagAt);
        s.Put(FlagAt);
        s.Step(3);
        Assert.Equal(1, s.Manager.flagcollectcounter);
        Assert.False(s.Manager.isComplete);

        s.KillAll();
        Assert.True(s.Manager.isComplete);
    }

    [Fact]
    public void TheCompletionCheckEndsTheMissionOnlyForAnEmptyRecord()
    {
        using var s = new ObjectiveScene("FlagCollectMode");
        s.StartLevel();
        var flag = s.Spawn(ObjectiveTemplates.Flag(), FlagAt).GetComponent<flagcollect>()!;
        flag.FlagCollectionFunctionality();
        Assert.False(s.Manager.isComplete);

        // Emptying both lists by hand makes the record empty without a kill, so completion can
        // only come from the direct call that follows.
        s.Record.enemiesType.Clear();
        s.Record.EnemiesOnHold.Clear();
        flag.FlagCollectionFunctionality();
        Assert.True(s.Manager.isComplete);
        Assert.True(s.Mission.Game.Log.Contains(flagcollect.CheckCalledLog));
    }
}
