/*
 * Checks how a soldier's brain reacts to its surroundings: patrolling, seeing, shooting,
 * staggering and hearing. Each test builds an EnemyWorld, places what the soldier should meet,
 * runs frames and then reads the brain's state, the soldier's position or the damage logged by the
 * hooks. Tests in which the soldier has to walk build the nav grid before they create it.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

public sealed class BehaviourTests
{
    [Fact]
    public void A_soldier_copies_the_game_route_and_walks_it()
    {
        using var w = new EnemyWorld();
        w.Hooks.Route.Add(w.Node("P0", new Vector3(4f, 0f, 0f)));
        w.Hooks.Route.Add(w.Node("P1", new Vector3(4f, 0f, 5f)));
        w.Grid();
        var s = w.Soldier(Vector3.Zero);
        // Two empty slots, which the soldier fills from the hooks' route during its first frame.
        s.Brain.PatrolRoute = new Transform?[2];

        w.Step();
        Assert.Same(w.Hooks.Route[0], s.Brain.PatrolRoute[0]);
        Assert.Same(w.Hooks.Route[1], s.Brain.PatrolRoute[1]);

        var visits = new List<int>();
        // Samples the position every 0.1 s for 15 s, time enough to reach both points and return
        // to the first.
        for (var i = 0; i < 150; i++)
        {
            w.StepSeconds(0.1f);
            for (var p = 0; p < 2; p++)
            {
                var near = Vector3.Distance(s.Root.Transform.Position, w.Hooks.Route[p].Position) < 0.6f;
                // A point is added only when it differs from the last one, so lingering within 0.6
                // m of it counts as one visit.
                if (near && (visits.Count == 0 || visits[^1] != p)) visits.Add(p);
            }
        }

        Assert.Equal([0, 1, 0], visits.Take(3));
        Assert.Equal(SoldierState.Patrol, s.Brain.State);
    }

    /// <summary>
    /// The soldier stands at z -0.5 facing +Z. The rows put the player 10.5 m ahead, the same
    /// behind a wall, 7.5 m behind its back, 38.5 m ahead and out of range, and about 43 degrees to
    /// the side at 10.3 m.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, true)]
    [InlineData(0f, 10f, true, false)]
    [InlineData(0f, -8f, false, false)]
    [InlineData(0f, 38f, false, false)]
    [InlineData(7f, 7f, false, true)]
    public void A_soldier_notices_a_player_in_view_and_range_but_not_through_a_wall(float x, float z, bool wall, bool notices)
    {
        using var w = new EnemyWorld();
        if (wall) w.WallAlongX(5f, -6f, 6f);
        var s = w.Soldier(new Vector3(0f, 0f, -0.5f));
        w.Player(new Vector3(x, 0f, z));

        w.StepSeconds(0.5f);

        Assert.Equal(notices, s.Brain.SeesTarget);
        Assert.Equal(notices, s.Brain.State == SoldierState.Engage);
    }

    [Fact]
    public void A_soldier_turns_to_a_player_and_hits_at_a_plausible_rate()
    {
        using var w = new EnemyWorld();
        w.Grid();
        var s = w.Soldier(Vector3.Zero);
        // At 18 m even a settled aim misses now and then; closer in, a standing target is hit nearly always.
        var (player, _, _) = w.Player(new Vector3(13f, 0f, 13f));

        w.StepSeconds(10f);

        var toPlayer = Vector3.Normalize(player.Transform.Position - s.Root.Transform.Position);
        // The soldier starts facing +Z with the player 45 degrees to its side; a dot product above
        // 0.95 means it has turned to within about 18 degrees.
        Assert.True(Vector3.Dot(s.Root.Transform.Forward, toPlayer) > 0.95f);
        var hits = w.Hooks.PlayerDamage.Count;
        // The upper bound demands at least one miss, the lower one at least three hits.
        Assert.InRange(hits, 3, s.Gun.ShotsFired - 1);
        Assert.InRange(s.Gun.ShotsFired, 8, 60);
    }

    [Fact]
    public void A_soldier_staggers_while_the_player_stands_in_its_volume()
    {
        using var w = new EnemyWorld();
        var s = w.Soldier(Vector3.Zero);
        w.Player(new Vector3(0f, 0f, 0.9f));

        w.Step(3);

        Assert.True(s.Brain.IsStaggered);
    }

    [Fact]
    public void A_noise_brings_an_unaware_soldier_to_look()
    {
        using var w = new EnemyWorld();
        w.Grid();
        var s = w.Soldier(Vector3.Zero);
        w.Step();

        // The noise comes from 10 m behind and there is no player in the world, so nothing but
        // hearing can change the state.
        EnemyAwareness.ReportNoise(w.World, new Vector3(0f, 0f, -10f), 20f);
        w.Step();

        Assert.Equal(SoldierState.Investigate, s.Brain.State);
        w.StepSeconds(6f);
        Assert.True(s.Root.Transform.Position.Z < -8f);
    }
}
