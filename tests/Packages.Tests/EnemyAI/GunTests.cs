/*
 * Checks what one shot from a soldier's gun sets off: the order of hooks and message on the
 * player, the stop at another soldier, the tracer's flight, the impact mark and the sound. Tests
 * step the world once after building it, clear the hook log where its content matters, then fire
 * with zero spread so that the bullet goes exactly where it is aimed.
 */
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
        // Drops whatever the set-up step logged, so the list compared below holds only the calls
        // of this shot.
        w.Hooks.Calls.Clear();
        var origin = s.Gun.MuzzlePosition;

        Assert.True(s.Gun.Fire(target.AimPoint, 0f));

        var damage = SoldierTuning.Rifleman.Weapon.Damage;
        // The order is the point here: the hook comes first, the bullet is published next and the
        // message goes last. Code that handles the message can therefore already read the
        // published bullet.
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

        // Fire still returns true: the shot was taken, even though the body it hit takes no harm.
        Assert.True(s.Gun.Fire(other.Part(SoldierBone.Spine).Transform.Position + Vector3.UnitY * 0.2f, 0f));

        // The log is empty, so a bullet stopped by a soldier is not published either.
        Assert.Empty(w.Hooks.Calls);
        Assert.Equal(other.Health.TotalHealth, other.Health.Health);
    }

    [Fact]
    public void The_tracer_is_a_short_streak_that_flies_to_the_impact_stops_short_of_it_and_disappears()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        // The wall is 0.4 m thick around Z = 20, so the bullet meets its near face at about 19.8,
        // before the aim point.
        w.Box("Wall", new Vector3(0f, 1.5f, 20f), new Vector3(10f, 3f, 0.4f));
        w.Step();
        s.Gun.Fire(new Vector3(0f, 1.3f, 20f), 0f);
        var bullets = new List<EnemyBullet>();
        w.World.FindObjectsOfType(bullets);
        // The search may return more bullets than the one just fired; the visible tracer picks out
        // the right one.
        var bullet = bullets.First(b => b.TracerVisible);
        var tracer = bullet.Tracer!;
        var impact = Vector3.Distance(bullet.Transform.Position, bullet.Impact);
        var farthest = 0f;
        for (var i = 0; i < 30 && bullet.TracerVisible; i++)
        {
            Assert.InRange(tracer.LocalScale.Z, 0.04f, EnemyBullet.TracerLength + 1e-3f);
            // The tracer's local position is its tail and its Z scale is its length, so their sum
            // is the leading end.
            farthest = MathF.Max(farthest, tracer.LocalPosition.Z + tracer.LocalScale.Z);
            w.Step();
        }

        Assert.False(bullet.TracerVisible);
        // It gets within one frame's flight of its end, and never past it.
        Assert.InRange(farthest, impact - EnemyBullet.StopShort - EnemyBullet.TracerSpeed * EnemyWorld.Frame, impact - EnemyBullet.StopShort + 0.01f);
        Assert.Equal(1, EnemyDirector.For(w.World).Marks.Placed);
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

        // One sound is recorded in both cases: with effects off the shot still plays, but at
        // volume 0.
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

        // Skips the bullet, so unlike a shot from the gun it logs no PublishLastBullet between the
        // hook and the message.
        s.Root.GetComponent<SoldierTargeting>()!.ApplyAimedDamage(player, 8f);

        Assert.Equal(["DamagePlayer 8", "Damage message 8"], w.Hooks.Calls);
    }
}
