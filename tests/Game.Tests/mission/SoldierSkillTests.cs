using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests;

/// <summary>The shipped per-level skill of the soldiers: what a player standing in their fire loses.</summary>
public sealed class SoldierSkillTests
{
    private sealed class PlayerDamageHooks : NullSoldierGameHooks
    {
        public float Taken { get; private set; }

        public override void DamagePlayer(GameObject player, float damage) => Taken += damage;
    }

    /// <summary>
    /// Three riflemen of the level against a player standing still in the open 20 to 24 m away for
    /// 15 s; hit points lost per second, counting the call and the message of each bullet.
    /// </summary>
    private static float DamageRate(int level)
    {
        var skill = GameDataLoader.LoadLevels().SoldierSkills[level - 1];
        var tuning = SoldierTemplates.For(SoldierTuning.Rifleman, skill) with
        {
            // Only the gun is measured: no grenades, no rifle butt at range anyway.
            Grenade = SoldierTuning.Rifleman.Grenade with { Count = 0 },
        };
        using var world = new World(new WorldOptions { Seed = 11 });
        var hooks = new PlayerDamageHooks();
        world.SetService<ISoldierGameHooks>(hooks);
        using (world.Build())
        {
            var floor = new GameObject(world, "Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
            var player = new GameObject(world, "Player") { Tag = "Player", Layer = 8 };
            var cc = player.AddComponent<CharacterController>();
            cc.Radius = 0.4f;
            cc.Height = 2f;
            cc.Center = new Vector3(0f, 1f, 0f);
            player.AddComponent<EnemyTarget>();
            for (var i = 0; i < 3; i++)
            {
                var soldier = SoldierBuilder.Build(world, "Soldier" + i, tuning, SoldierLook.Plain(Color.Green));
                soldier.Transform.SetPositionAndRotation(new Vector3(-6f + 6f * i, 0f, -20f - 2f * i), Quaternion.Identity);
            }
        }

        const float seconds = 15f;
        for (var f = 0; f < seconds * 60f; f++) world.RunFrame(1f / 60f);
        return hooks.Taken * 2f / seconds;
    }

    [Fact]
    public void Level_one_soldiers_leave_a_player_in_the_open_time_to_fight_back_and_level_fifteen_is_far_deadlier()
    {
        var first = DamageRate(1);
        var last = DamageRate(15);

        // 1000 hit points last well over half a minute in the open at level 1.
        Assert.InRange(first, 5f, 30f);
        Assert.True(last > first * 3f, $"level 1 {first:0.0} hp/s, level 15 {last:0.0} hp/s");
    }

    [Fact]
    public void Every_skill_knob_is_at_least_as_hard_one_level_up()
    {
        var skills = GameDataLoader.LoadLevels().SoldierSkills;
        for (var i = 1; i < skills.Count; i++)
        {
            var (a, b) = (skills[i - 1], skills[i]);
            Assert.True(b.reactionTime <= a.reactionTime && b.wideSpread <= a.wideSpread && b.tightSpread <= a.tightSpread
                && b.settleTime <= a.settleTime && b.burstInterval <= a.burstInterval && b.damage >= a.damage
                && b.flankChance >= a.flankChance, $"level {b.level} is easier than level {a.level} in some knob");
        }
    }
}
