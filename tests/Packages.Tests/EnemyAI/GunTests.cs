using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

public sealed class GunTests
{
    [Fact]
    public void A_bullet_on_the_player_calls_the_damage_hook_publishes_itself_then_sends_the_message()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        var (player, target, receiver) = w.Player(new Vector3(0f, 0f, 8f));
        w.Step();
        w.Hooks.Calls.Clear();
        var origin = s.Gun.MuzzlePosition;

        Assert.True(s.Gun.Fire(target.AimPoint, 0f));

        var damage = SoldierTuning.Rifleman.Weapon.Damage;
        Assert.Equal([$"DamagePlayer {damage}", "PublishLastBullet", $"Damage message {damage}"], w.Hooks.Calls);
        Assert.Same(player, w.Hooks.PlayerDamage[0].Target);
        Assert.Equal(origin, w.Hooks.LastBullet!.Position);
        Assert.True(w.Hooks.LastBullet.GameObject.GetComponent<EnemyBullet>()!.TracerVisible);
        Assert.Equal(damage, receiver.Total);
    }

    [Fact]
    public void A_bullet_on_another_soldier_is_stopped_and_harms_no_one()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        var other = w.Soldier(new Vector3(0f, 0f, 6f), 180f);
        w.Step();
        w.Hooks.Calls.Clear();

        Assert.True(s.Gun.Fire(other.Part(SoldierBone.Spine).Transform.Position + Vector3.UnitY * 0.2f, 0f));

        Assert.Empty(w.Hooks.Calls);
        Assert.Equal(other.Health.TotalHealth, other.Health.Health);
    }

    [Fact]
    public void The_tracer_disappears_after_its_moment()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        w.Step();
        s.Gun.Fire(new Vector3(0f, 1.3f, 20f), 0f);
        var bullet = w.World.FindObjectOfType<EnemyBullet>()!;
        Assert.True(bullet.TracerVisible);

        w.Step(6);

        Assert.False(bullet.TracerVisible);
    }

    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, 0f)]
    public void A_shot_plays_at_the_gun_volume_only_while_sound_effects_are_on(bool sfx, float volume)
    {
        using var w = new EnemyWorld();
        w.Hooks.Sfx = sfx;
        var s = w.Soldier(Vector3.Zero);
        s.Gun.FireSound = AudioClip.Silent("shot", 0.2f);
        w.Step();

        s.Gun.Fire(new Vector3(0f, 1.3f, 20f), 0f);

        var played = Assert.Single(w.Audio.History);
        Assert.Equal(volume, played.Volume, 3);
    }

    [Fact]
    public void Aimed_damage_on_the_player_is_a_direct_call_then_the_message()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        var (player, _, _) = w.Player(new Vector3(0f, 0f, 1f));
        w.Step();
        w.Hooks.Calls.Clear();

        s.Root.GetComponent<SoldierTargeting>()!.ApplyAimedDamage(player, 8f);

        Assert.Equal(["DamagePlayer 8", "Damage message 8"], w.Hooks.Calls);
    }
}
