/*
 * Checks what a lethal hit does to a soldier: the order of the game hooks, the switch to a
 * ragdoll, the parts turned off and the later removal of the body. Each test runs one frame before
 * the hit so that the soldier has started, then damages a hit box directly. Hook effects are read
 * at once, while the fall and the sinking need more frames.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

public sealed class DeathTests
{
    [Fact]
    public void Two_lethal_hits_in_one_frame_run_the_death_hook_once_in_order()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        w.Step();
        var state = new Dictionary<string, (bool Dynamic, bool HealthOn, bool AnimOn)>();
        // The probe runs inside each hook call and stores the body's state at that moment, which
        // could not be told apart once the death is over.
        w.Hooks.Probe = call => state[call] = (
            !s.Health.RagdollBodies[0].IsKinematic, s.Health.Enabled, s.Health.Animation!.Enabled);
        w.Hooks.Calls.Clear();

        // No frame runs between the hits, so the second reaches a soldier that the first has
        // already killed.
        s.HitBox(SoldierBone.Spine).Damage(150f);
        s.HitBox(SoldierBone.Hips).Damage(150f);

        Assert.Equal(["CountKill", "DeathSound", "RemoveFromActiveList", "NextEnemy", "KillCounter", "ReleaseNextWave"],
            w.Hooks.Calls);
        Assert.Same(s.Root, w.Hooks.RemovedSoldier);
        // The kill is counted while the body is still kinematic, and the sound plays once it is
        // dynamic. Health and animation stay on through KillCounter and are off by
        // ReleaseNextWave, so moving a hook within the sequence changes what it sees.
        Assert.False(state["CountKill"].Dynamic);
        Assert.True(state["DeathSound"].Dynamic);
        Assert.True(state["KillCounter"].HealthOn && state["KillCounter"].AnimOn);
        Assert.False(state["ReleaseNextWave"].HealthOn || state["ReleaseNextWave"].AnimOn);
        Assert.Equal(1, s.Health.Deaths);
    }

    [Fact]
    public void Death_turns_the_body_into_an_untagged_dynamic_ragdoll_with_its_parts_switched_off()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        w.Step();

        s.HitBox(SoldierBone.Spine).Damage(500f);

        Assert.All(s.Health.RagdollBodies, rb => Assert.False(rb.IsKinematic));
        Assert.All(s.Health.RagdollColliders, c =>
        {
            Assert.True(c.Enabled);
            Assert.Equal(GameObject.Untagged, c.GameObject.Tag);
        });
        Assert.False(s.Health.Enabled);
        Assert.False(s.Gun.Enabled);
        Assert.False(s.Health.AimRotation!.Enabled);
        Assert.False(s.Health.HealthBar!.Visible);
        Assert.Equal(SoldierState.Dead, s.Brain.State);
    }

    [Fact]
    public void Damage_after_death_changes_nothing_and_calls_no_hook()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        w.Step();
        s.HitBox(SoldierBone.Spine).Damage(500f);
        w.Hooks.Calls.Clear();
        // Taken after the death, so the test compares with whatever health was left and does not
        // assume zero.
        var health = s.Health.Health;

        // Tries two routes to a dead soldier: a direct call on the head and a message sent up from
        // the spine.
        s.Head.DamageByPlayer(10f);
        s.Part(SoldierBone.Spine).SendMessageUpwards("Damage", 10f, SendMessageOptions.DontRequireReceiver);

        Assert.Empty(w.Hooks.Calls);
        Assert.Equal(health, s.Health.Health);
    }

    [Fact]
    public void The_ragdoll_falls_to_the_floor_and_holds_together()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        w.Step();
        s.HitBox(SoldierBone.Spine).Damage(500f);

        w.StepSeconds(3f);

        var head = s.Part(SoldierBone.Head).Transform.Position;
        // The floor's top is at y 0, so a head this low is lying down; the small negative bound
        // allows for slight sinking.
        Assert.InRange(head.Y, -0.1f, 0.8f);
        var upper = s.Part(SoldierBone.UpperLegL).Transform;
        // The knee is the lower end of the thigh in its own space. A gap of 0.1 m or more to the
        // shin would mean the joint came apart.
        var knee = upper.TransformPoint(new Vector3(0f, -SoldierSkeleton.UpperLegLength, 0f));
        Assert.True(Vector3.Distance(knee, s.Part(SoldierBone.LowerLegL).Transform.Position) < 0.1f);
    }

    [Fact]
    public void The_body_lies_for_ten_seconds_then_sinks_away_and_is_switched_off()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        w.Step();
        s.HitBox(SoldierBone.Spine).Damage(500f);

        w.StepSeconds(SoldierCorpse.LieTime - 1f);
        Assert.True(s.Root.ActiveSelf);
        var lying = s.Part(SoldierBone.Head).Transform.Position.Y;

        // Reaches the middle of the sinking: the body must be over 0.1 m lower than when it lay,
        // yet still active.
        w.StepSeconds(1f + SoldierCorpse.SinkTime * 0.5f);
        Assert.True(s.Root.ActiveSelf);
        Assert.True(s.Part(SoldierBone.Head).Transform.Position.Y < lying - 0.1f, "the body sinks into the ground");

        // Ends half a SinkTime after the sinking should be over, a margin for the switch-off.
        w.StepSeconds(SoldierCorpse.SinkTime);
        Assert.False(s.Root.ActiveSelf);
    }
}
