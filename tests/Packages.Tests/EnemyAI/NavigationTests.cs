/*
 * Checks the walkable grid, the path search over it and the limit on searches per frame. Walls are
 * placed before the grid is built, so that it takes them into account, and a NavPathfinder then
 * fills a NavPath that the caller owns. The last test goes through EnemyDirector instead, which
 * shares out a budget of searches that each world step renews.
 */
using System.Numerics;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

public sealed class NavigationTests
{
    [Fact]
    public void The_grid_blocks_cells_under_and_beside_a_wall_and_keeps_the_open_floor()
    {
        using var w = new EnemyWorld();
        w.WallAlongX(0f, -5f, 5f);
        var grid = w.Grid();

        Assert.False(grid.IsWalkableAt(new Vector3(0f, 0f, 0f)));
        Assert.False(grid.IsWalkableAt(new Vector3(4.8f, 0f, 0.1f)));
        // The cell is clear of the wall itself but too close to it to stand in; 1.2 m away the
        // floor is open again.
        Assert.False(grid.IsWalkableAt(new Vector3(0f, 0f, 0.4f)));
        Assert.True(grid.IsWalkableAt(new Vector3(0f, 0f, 1.2f)));
        Assert.True(grid.IsWalkableAt(new Vector3(6f, 0f, 0f)));
        Assert.True(grid.IsWalkableAt(new Vector3(-10f, 0f, -10f)));
    }

    [Fact]
    public void A_path_goes_around_a_wall_with_every_leg_clear()
    {
        using var w = new EnemyWorld();
        w.WallAlongX(0f, -5f, 5f);
        var grid = w.Grid();
        var finder = new NavPathfinder(grid);
        var path = new NavPath();

        Assert.Equal(NavResult.Found, finder.FindPath(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 3f), path));

        // Going around the wall needs at least one bend, hence two points. The upper limit rejects
        // a path that lists every cell it crosses.
        Assert.InRange(path.Count, 2, 6);
        Assert.True(Vector3.Distance(path.Goal, new Vector3(0f, 0f, 3f)) < 0.5f);
        var anyPastEnd = false;
        var previous = new Vector3(0f, 0f, -3f);
        for (var i = 0; i < path.Count; i++)
        {
            anyPastEnd |= MathF.Abs(path[i].X) > 5f;
            // Casts along each leg 1 m above the floor and no further than its end, starting from
            // the soldier's position, so a leg that cuts through the wall is caught.
            Assert.False(Physics(w).Raycast(previous + Vector3.UnitY, path[i] - previous, out _,
                Vector3.Distance(previous, path[i])));
            previous = path[i];
        }

        Assert.True(anyPastEnd);
    }

    [Fact]
    public void No_path_leads_into_a_closed_box()
    {
        using var w = new EnemyWorld();
        w.Box("Front", new Vector3(0f, 1.5f, 3f), new Vector3(4f, 3f, 0.4f));
        w.Box("Back", new Vector3(0f, 1.5f, 7f), new Vector3(4f, 3f, 0.4f));
        w.Box("Left", new Vector3(-2f, 1.5f, 5f), new Vector3(0.4f, 3f, 4f));
        w.Box("Right", new Vector3(2f, 1.5f, 5f), new Vector3(0.4f, 3f, 4f));
        var grid = w.Grid();
        var finder = new NavPathfinder(grid);
        var path = new NavPath();

        // The goal itself is open floor, so the failure below can only come from the walls around
        // it.
        Assert.True(grid.IsWalkableAt(new Vector3(0f, 0f, 5f)));
        Assert.Equal(NavResult.NotFound, finder.FindPath(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 5f), path));
        // A failed search leaves the path empty, so there are no stale points to follow.
        Assert.Equal(0, path.Count);
    }

    [Fact]
    public void Searches_past_the_frame_budget_wait_for_the_next_frame()
    {
        using var w = new EnemyWorld();
        w.Grid();
        var director = EnemyDirector.For(w.World);
        director.PathSearchesPerFrame = 2;
        var path = new NavPath();
        // Starts a new frame, so the full budget of two searches is available below.
        w.Step();

        Assert.Equal(NavResult.Found, director.FindPath(Vector3.Zero, new Vector3(5f, 0f, 5f), path));
        Assert.Equal(NavResult.Found, director.FindPath(Vector3.Zero, new Vector3(5f, 0f, 5f), path));
        // Deferred is not a failure: the same request succeeds after the next step, so a caller
        // should ask again instead of giving up.
        Assert.Equal(NavResult.Deferred, director.FindPath(Vector3.Zero, new Vector3(5f, 0f, 5f), path));
        w.Step();
        Assert.Equal(NavResult.Found, director.FindPath(Vector3.Zero, new Vector3(5f, 0f, 5f), path));
    }

    private static MissionShooter.Engine.PhysicsSystem Physics(EnemyWorld w) => w.World.Physics;
}
