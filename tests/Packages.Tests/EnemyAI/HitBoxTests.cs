/*
 * Checks how damage travels from a body part to the soldier's health. A HitBox multiplies what it
 * receives and passes it on, by one of two routes: DamageByPlayer, which on the head also runs the
 * head shot hooks, and the "Damage" message, which only damages. Further tests cover armour, the
 * health bar and whether the colliders follow the animated pose. RecordingHooks supplies the order
 * of calls, and SoldierHealth the resulting numbers.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

public sealed class HitBoxTests
{
    /// <summary>
    /// Enough health to survive head shots at 100 times the damage, and no shield, so that the
    /// whole amount shows up as lost health.
    /// </summary>
    private static readonly SoldierTuning Tough = SoldierTuning.Rifleman with { Health = 100_000f, Shield = 0f };

    /// <summary>
    /// A hit of 2 on the head takes 200 and leaves 99,800; the same hit on the spine takes 2 and
    /// leaves 99,998.
    /// </summary>
    [Theory]
    [InlineData(SoldierBone.Head, 100f)]
    [InlineData(SoldierBone.Spine, 1f)]
    [InlineData(SoldierBone.Hips, 1f)]
    [InlineData(SoldierBone.LowerArmL, 1f)]
    [InlineData(SoldierBone.UpperLegR, 1f)]
    public void A_part_multiplies_the_player_damage_it_passes_on(SoldierBone bone, float multiplier)
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero, 0f, Tough);
        w.Step();

        s.HitBox(bone).DamageByPlayer(2f);

        Assert.Equal(multiplier, s.HitBox(bone).Multiplier);
        Assert.Equal(100_000f - 2f * multiplier, s.Health.Health, 3);
        Assert.Equal(HitBox.HitBoxTag, s.Part(bone).Tag);
    }

    [Fact]
    public void A_hit_box_without_health_ignores_damage()
    {
        using var w = new EnemyWorld();
        // A lone object with a collider and a hit box but no soldier around it, so there is no
        // health to pass damage to.
        var go = new GameObject(w.World, "Head");
        go.AddComponent<BoxCollider>();
        var box = go.AddComponent<HitBox>();

        box.DamageByPlayer(5f);
        go.SendMessage("Damage", 5f);

        // Zero here shows that the damage is dropped before it is even added to the frame's total.
        Assert.Equal(0f, box.DamageThisFrame);
        Assert.Empty(w.Hooks.Calls);
    }

    [Fact]
    public void A_player_shot_on_the_head_runs_the_head_shot_hooks_in_order_then_damages()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero, 0f, Tough);
        w.Step();
        var healthAtSound = 0f;
        // Reads the health from inside CountHeadshot, the last hook in the list, whatever the
        // variable's name suggests. Full health at that point proves that damage comes after all
        // the hooks. The starting value of 0 makes the test fail if the hook never runs.
        w.Hooks.Probe = call => { if (call == "CountHeadshot") healthAtSound = s.Health.Health; };

        s.Head.DamageByPlayer(1f);

        // The two "started" entries appear in the middle because each routine runs up to its first
        // wait as soon as it is started.
        Assert.Equal(
            ["HeadshotEffect", "HeadshotSound", "HeadshotText started", "PlusOne started", "DropDiamond", "CountHeadshot"],
            w.Hooks.Calls);
        Assert.Same(s.Head.Transform, w.Hooks.DiamondNode);
        Assert.Equal(100_000f, healthAtSound);
        Assert.Equal(100_000f - 100f, s.Health.Health, 3);
    }

    [Fact]
    public void The_head_shot_routines_run_on_the_hit_box_for_their_time()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero, 0f, Tough);
        w.Step();
        s.Head.DamageByPlayer(1f);

        // The recorded routines wait 1.5 s. At 1.4 s they must still be running, and at 1.6 s they
        // must have ended.
        w.StepSeconds(1.4f);
        Assert.DoesNotContain("PlusOne ended", w.Hooks.Calls);
        w.StepSeconds(0.2f);
        Assert.Contains("HeadshotText ended", w.Hooks.Calls);
        Assert.Contains("PlusOne ended", w.Hooks.Calls);
    }

    [Fact]
    public void The_damage_message_on_the_head_damages_without_head_shot_effects()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero, 0f, Tough);
        w.Step();

        // The message route still applies the head's multiplier of 100 but calls no hook.
        s.Part(SoldierBone.Head).SendMessageUpwards("Damage", 1f, SendMessageOptions.DontRequireReceiver);

        Assert.Empty(w.Hooks.Calls);
        Assert.Equal(100_000f - 100f, s.Health.Health, 3);
    }

    [Fact]
    public void A_hit_scan_ray_delivers_twice_by_message_and_by_player_damage()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero, 0f, Tough);
        w.Step();
        var head = s.Part(SoldierBone.Head);

        head.SendMessageUpwards("Damage", 1f, SendMessageOptions.DontRequireReceiver);
        s.Head.DamageByPlayer(1f);

        // Both deliveries count, 100 each, and DamageThisFrame adds them up until the next step
        // resets it. Only the DamageByPlayer call counts as a head shot.
        Assert.Equal(100_000f - 200f, s.Health.Health, 3);
        Assert.Equal(200f, s.Head.DamageThisFrame, 3);
        Assert.Single(w.Hooks.Calls, "CountHeadshot");
        w.Step();
        Assert.Equal(0f, s.Head.DamageThisFrame);
    }

    [Fact]
    public void Armour_takes_its_share_before_health()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero, 0f, SoldierTuning.Heavy);
        w.Step();

        s.HitBox(SoldierBone.Spine).Damage(50f);

        // The shield takes 60 percent of the hit and health the rest: 50 splits into 30 and 20.
        Assert.Equal(SoldierTuning.Heavy.Shield - 30f, s.Health.Shield, 3);
        Assert.Equal(SoldierTuning.Heavy.Health - 20f, s.Health.Health, 3);
    }

    [Fact]
    public void The_health_bar_shows_the_fill_for_three_seconds_of_game_time()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        w.Step();
        var bar = s.Health.HealthBar!;
        Assert.False(bar.Visible);

        s.HitBox(SoldierBone.Spine).Damage(25f);
        Assert.True(bar.Visible);
        Assert.Equal(0.75f, bar.Fill, 3);

        // Checked on both sides of the three seconds, at 2.9 s and at 3.1 s after the hit.
        w.StepSeconds(2.9f);
        Assert.True(bar.Visible);
        w.StepSeconds(0.2f);
        Assert.False(bar.Visible);
    }

    [Theory]
    // bone, direction the ray comes from in the soldier's axes
    [InlineData(SoldierBone.Head, 0f, 0f, 1f)]
    [InlineData(SoldierBone.Head, 1f, 0f, 0f)]
    [InlineData(SoldierBone.Spine, 0f, 0f, -1f)]
    [InlineData(SoldierBone.LowerArmL, -1f, 0f, 0f)]
    [InlineData(SoldierBone.UpperArmR, 1f, 0f, 0f)]
    [InlineData(SoldierBone.UpperLegL, -1f, 0f, 0f)]
    [InlineData(SoldierBone.LowerLegR, 1f, 0f, 0f)]
    public void Each_part_takes_a_ray_at_its_animated_pose_while_the_soldier_aims(SoldierBone bone, float x, float y, float z)
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        w.Player(new Vector3(0f, 0f, 10f));
        // Gives the soldier time to see the player and raise the gun, so the rays meet the aiming
        // pose and not the rest pose.
        w.StepSeconds(1.5f);
        Assert.True(s.Brain.IsAiming);

        var part = s.Part(bone);
        var spec = SoldierSkeleton.Get(bone);
        // The centre is stored in the part's own space, so it has to go through the part's current
        // transform to follow the animation.
        var centre = part.Transform.TransformPoint(spec.Centre);
        var from = s.Root.Transform.TransformDirection(new Vector3(x, y, z));
        // The ray starts 3 m out and is 4 m long, so it passes the centre by 1 m. Limbs are
        // approached from their outer side, where no other part stands in the way.
        var origin = centre + from * 3f;
        var struck = w.World.Physics.Raycast(origin, -from, out var hit, 4f, 1 << s.Part(bone).Layer);

        Assert.True(struck, $"nothing struck on the way to {bone}");
        // Hitting something is not enough: the first collider struck must belong to this part and
        // not to a neighbour.
        Assert.Equal(part, hit.Collider.GameObject);
    }
}
