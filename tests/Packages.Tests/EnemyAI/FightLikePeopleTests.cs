/*
 * Checks how a soldier spots, shoots at, hides from and flanks the player. Pure rules
 * (SoldierReaction.Delay, SoldierAccuracy.Spread and Settle) are called directly with numbers. The
 * other tests build an EnemyWorld, place soldiers and a player, step it frame by frame and read
 * the outcome from the soldier's Brain and Gun and from the recorded hooks. Those tests need the
 * steps between set-up and assertion, because the brain changes state only as the world advances.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

public sealed class FightLikePeopleTests
{
    /// <summary>
    /// Half the delay needs both conditions: the soldier was already fighting and lost the target
    /// only briefly. With a reaction time of 1.0, 2.9 s unseen gives 0.5 but 3.5 s gives the full
    /// 1.0, so the cut-off lies between them. A soldier not yet fighting waits the full time even
    /// after 1 s.
    /// </summary>
    [Theory]
    // reaction time, already fighting, seconds unseen, delay
    [InlineData(0.6f, false, 1000f, 0.6f)]
    [InlineData(1.0f, false, 1f, 1.0f)]
    [InlineData(1.0f, true, 1f, 0.5f)]
    [InlineData(1.0f, true, 2.9f, 0.5f)]
    [InlineData(1.0f, true, 3.5f, 1.0f)]
    [InlineData(0.35f, true, 0.2f, 0.175f)]
    public void The_reaction_delay_is_full_on_a_fresh_sighting_and_halved_for_a_target_just_lost(
        float reaction, bool aware, float unseenFor, float expected)
    {
        var senses = new SensesTuning { ReactionTime = reaction };
        Assert.Equal(expected, SoldierReaction.Delay(senses, aware, unseenFor), 3);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    public void A_soldier_fires_its_first_shot_only_after_its_reaction_delay(float reaction)
    {
        using var w = new EnemyWorld();
        var tuning = SoldierTuning.Rifleman with { Senses = SoldierTuning.Rifleman.Senses with { ReactionTime = reaction } };
        var s = w.Soldier(Vector3.Zero, 0f, tuning);
        // One step without a player lets the soldier start with nothing in view, so the sighting
        // that follows is a fresh one.
        w.Step();
        w.Player(new Vector3(0f, 0f, 10f));

        var seenAt = -1f;
        var firstShotAt = -1f;
        // Stops at the first shot; the 240 step limit keeps a soldier that never fires from
        // hanging the test. The value -1 means "not happened yet".
        for (var i = 0; i < 240 && firstShotAt < 0f; i++)
        {
            w.Step();
            if (seenAt < 0f && s.Brain.SeesTarget) seenAt = w.World.Time.Time;
            if (s.Gun.ShotsFired > 0) firstShotAt = w.World.Time.Time;
        }

        Assert.True(seenAt >= 0f && firstShotAt >= 0f, $"seen {seenAt}, first shot {firstShotAt}");
        // Both times are read after a step, so the measured gap may fall one frame short of the
        // reaction time. The extra 0.1 s above it leaves room for the gun to get its first shot
        // off.
        Assert.True(firstShotAt - seenAt >= reaction - EnemyWorld.Frame && firstShotAt - seenAt <= reaction + 0.1f, $"seen {seenAt}, first shot {firstShotAt}");
        Assert.InRange(firstShotAt - seenAt, reaction - EnemyWorld.Frame, reaction + 0.1f);
    }

    /// <summary>
    /// The rows fit a sum that is then scaled. Steadiness runs linearly from 7 down to 1.2 degrees,
    /// so 0.5 gives 4.1. Range adds 0.15 per metre past 12 m, target speed adds 0.8 per m/s, and a
    /// crouching target multiplies the total by 1.35. The last row is (7 + 1.5 + 4) * 1.35 =
    /// 16.875.
    /// </summary>
    public static TheoryData<float, float, float, bool, float> SpreadCases => new()
    {
        // steadiness, distance m, target speed m/s, target crouched, spread degrees (default rifleman)
        { 0f, 10f, 0f, false, 7f },
        { 0.5f, 10f, 0f, false, 4.1f },
        { 1f, 10f, 0f, false, 1.2f },
        { 1f, 32f, 0f, false, 4.2f },
        { 1f, 10f, 5f, false, 5.2f },
        { 1f, 10f, 2.5f, false, 3.2f },
        { 1f, 10f, 0f, true, 1.62f },
        { 0f, 22f, 5f, true, 16.875f },
    };

    [Theory]
    [MemberData(nameof(SpreadCases))]
    public void Accuracy_is_best_when_settled_and_worse_at_range_and_against_a_moving_or_crouching_player(
        float steadiness, float distance, float targetSpeed, bool crouched, float expected)
    {
        var spread = SoldierAccuracy.Spread(new WeaponTuning(), steadiness, 0f, distance, targetSpeed, crouched);
        Assert.Equal(expected, spread, 2);
    }

    /// <summary>
    /// Steadiness grows by elapsed time over settle time, so 0.5 s of 2.5 s gives 0.2, and it stops
    /// at 1 however long the player stays in view.
    /// </summary>
    [Theory]
    // seconds in sight (standing), expected steadiness with a settle time of 2.5 s
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.2f)]
    [InlineData(1.25f, 0.5f)]
    [InlineData(2.5f, 1f)]
    [InlineData(6f, 1f)]
    public void Aim_settles_over_the_settle_time_while_the_player_stays_in_sight(float seconds, float expected)
    {
        var w = new WeaponTuning();
        var s = 0f;
        // The small margin stops rounding in the summed frame times from adding one frame too
        // many. The result is then compared to one decimal place only.
        for (var t = 0f; t < seconds - 1e-4f; t += EnemyWorld.Frame) s = SoldierAccuracy.Settle(w, s, EnemyWorld.Frame, true, 0f);
        Assert.Equal(expected, s, 1);
    }

    /// <summary>
    /// Losing sight alone costs nothing: 1 stays 1 after 2 s. Moving at full speed takes a net 0.3
    /// in half a second even with the player in view. The last row would run well below zero at
    /// that rate, so it also checks the lower limit.
    /// </summary>
    [Theory]
    // steadiness before, seeing, own movement 0..1, seconds, steadiness after
    [InlineData(1f, false, 0f, 2f, 1f)]
    [InlineData(1f, true, 1f, 0.5f, 0.7f)]
    [InlineData(0.4f, false, 1f, 2f, 0f)]
    public void Aim_is_kept_out_of_sight_and_lost_by_moving(float before, bool sees, float moving, float seconds, float expected)
    {
        var w = new WeaponTuning();
        var s = before;
        for (var t = 0f; t < seconds - 1e-4f; t += EnemyWorld.Frame) s = SoldierAccuracy.Settle(w, s, EnemyWorld.Frame, sees, moving);
        Assert.Equal(expected, s, 1);
    }

    [Fact]
    public void A_soldier_hits_more_often_the_longer_it_keeps_the_player_in_sight()
    {
        // A fixed seed makes the random spread, and so the hit counts, repeatable.
        using var w = new EnemyWorld(seed: 3);
        // With a 6 s settle time the aim is at most half settled when the first 3 s window closes,
        // which keeps the two windows apart. Flanking is off because movement would take
        // steadiness away again.
        var tuning = SoldierTuning.Rifleman with
        {
            Senses = SoldierTuning.Rifleman.Senses with { ReactionTime = 0.2f },
            Weapon = SoldierTuning.Rifleman.Weapon with { SettleTime = 6f, BurstInterval = 0.4f },
            Tactics = new TacticsTuning { FlankChance = 0f },
        };
        var s = w.Soldier(Vector3.Zero, 0f, tuning);
        w.Player(new Vector3(0f, 0f, 18f));

        w.StepSeconds(3f);
        var earlyShots = s.Gun.ShotsFired;
        var earlyHits = w.Hooks.PlayerDamage.Count;
        w.StepSeconds(9f);
        var lateShots = s.Gun.ShotsFired - earlyShots;
        var lateHits = w.Hooks.PlayerDamage.Count - earlyHits;

        // Guards the ratios below against a zero divisor and against samples too small to mean
        // much.
        Assert.True(earlyShots >= 4 && lateShots >= 8);
        // The late hit rate must beat the early one by more than 0.2. With 1 hit in 4 early shots
        // (0.25), the late rate has to exceed 0.45.
        Assert.True((float)lateHits / lateShots > (float)earlyHits / earlyShots + 0.2f,
            $"early {earlyHits}/{earlyShots}, late {lateHits}/{lateShots}");
    }

    [Fact]
    public void A_soldier_calls_out_once_when_it_spots_the_player_and_a_squad_mate_stays_quiet()
    {
        using var w = new EnemyWorld();
        var first = w.Soldier(new Vector3(-1f, 0f, 0f));
        var second = w.Soldier(new Vector3(1f, 0f, 0f));
        w.Step();
        w.Player(new Vector3(0f, 0f, 10f));

        w.StepSeconds(2f);

        // The call-outs are summed because it does not matter which soldier speaks. The two state
        // checks show that the quiet one did notice the player and is fighting too.
        Assert.Equal(1, first.Brain.CallOuts + second.Brain.CallOuts);
        Assert.Equal(SoldierState.Engage, first.Brain.State);
        Assert.Equal(SoldierState.Engage, second.Brain.State);
    }

    [Fact]
    public void A_soldier_fires_in_bursts_with_pauses_between_them()
    {
        using var w = new EnemyWorld();
        // No grenades and no flanking: nothing but the gun's rhythm breaks up the fire.
        var s = w.Soldier(Vector3.Zero, 0f, SoldierTuning.Rifleman with
        {
            Tactics = new TacticsTuning { FlankChance = 0f },
            Grenade = SoldierTuning.Rifleman.Grenade with { Count = 0 },
        });
        w.Player(new Vector3(0f, 0f, 10f));
        var shotTimes = new List<float>();
        var last = 0;
        for (var i = 0; i < 600; i++)
        {
            w.Step();
            // The time is taken at the end of the step that fired, so gaps are rounded to whole
            // frames. The tolerances of 0.05 s and 0.02 s below absorb that.
            if (s.Gun.ShotsFired != last) shotTimes.Add(w.World.Time.Time);
            last = s.Gun.ShotsFired;
        }

        var gaps = new List<float>();
        for (var i = 1; i < shotTimes.Count; i++) gaps.Add(shotTimes[i] - shotTimes[i - 1]);
        var w0 = SoldierTuning.Rifleman.Weapon;
        Assert.Contains(gaps, g => g < w0.ShotInterval + 0.05f);
        Assert.Contains(gaps, g => g >= w0.BurstInterval - 0.02f);
        // Every gap must belong to one of two groups, shots within a burst or pauses between
        // bursts; anything in between would mean the rhythm was broken.
        Assert.DoesNotContain(gaps, g => g > w0.ShotInterval + 0.05f && g < w0.BurstInterval - 0.02f);
    }

    [Fact]
    public void A_badly_hurt_soldier_runs_for_cover()
    {
        using var w = new EnemyWorld();
        w.Grid();
        w.Box("Crate", new Vector3(3f, 0.75f, 4f), new Vector3(1.5f, 1.5f, 1.5f));
        var s = w.Soldier(Vector3.Zero);
        w.Player(new Vector3(0f, 0f, 12f));
        w.StepSeconds(1.5f);
        Assert.Equal(SoldierState.Engage, s.Brain.State);

        // Applied to the health component directly, so no body part multiplier changes the half
        // that is taken away.
        s.Health.ApplyDamage(s.Health.TotalHealth * 0.5f);
        w.Step(2);

        Assert.True(s.Brain.State == SoldierState.TakeCover, $"{s.Brain.State}");
    }

    /// <summary>A search that finds nothing is not repeated every frame just because the hits that asked for it still count.</summary>
    [Fact]
    public void A_soldier_hit_often_with_no_cover_near_does_not_search_again_until_hit_again()
    {
        using var w = new EnemyWorld();
        w.Grid();
        var s = w.Soldier(Vector3.Zero);
        w.Player(new Vector3(0f, 0f, 12f));
        w.StepSeconds(1.5f);
        Assert.Equal(SoldierState.Engage, s.Brain.State);

        var hits = SoldierTuning.Rifleman.Tactics.HitsBeforeCover;
        // Each hit does only 1 damage, so it is the number of hits, not lost health, that asks for
        // cover.
        for (var i = 0; i < hits; i++) s.HitBox(SoldierBone.Spine).Damage(1f);
        w.Step(2);
        Assert.Equal(SoldierState.Engage, s.Brain.State);

        // Cover appears: only the next hit (or the retry delay) makes him look for it again.
        w.Box("Crate", new Vector3(3f, 0.75f, 4f), new Vector3(1.5f, 1.5f, 1.5f));
        // Must stay shorter than the retry delay, or the soldier could find the new crate without
        // being hit again.
        w.StepSeconds(0.5f);
        Assert.NotEqual(SoldierState.TakeCover, s.Brain.State);
        for (var i = 0; i < hits; i++) s.HitBox(SoldierBone.Spine).Damage(1f);
        w.Step(2);
        Assert.True(s.Brain.State == SoldierState.TakeCover, $"{s.Brain.State}");
    }

    [Fact]
    public void A_soldier_that_always_flanks_runs_to_the_players_side()
    {
        using var w = new EnemyWorld();
        w.Grid();
        // A chance of 1 makes the flanking decision certain, and the short interval brings it
        // early enough for the 300 step limit below.
        var tuning = SoldierTuning.Rifleman with { Tactics = new TacticsTuning { FlankChance = 1f, FlankInterval = 0.5f } };
        var s = w.Soldier(Vector3.Zero, 0f, tuning);
        var (player, _, _) = w.Player(new Vector3(0f, 0f, 12f));

        Vector3? flank = null;
        for (var i = 0; i < 300 && flank is null; i++)
        {
            w.Step();
            flank = s.Brain.FlankPoint;
        }

        Assert.NotNull(flank);
        var p = player.Transform.Position;
        // The player stands at X = 0 and may be flanked from either side, so only the sideways
        // distance counts.
        Assert.InRange(MathF.Abs(flank.Value.X - p.X), 6f, 10f);
        w.StepSeconds(4f);
        // Picking a point is not enough: the soldier started at X = 0 and must really have moved
        // sideways.
        Assert.True(MathF.Abs(s.Root.Transform.Position.X) > 3f);
    }
}
