using System.Numerics;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Autoplay;

/// <summary>
/// Walks the player along the level's navigation grid: an A* path to the goal, planned again when the
/// goal moves, now and then, and when the body stops making progress; a jump and a sidestep get it
/// off whatever it is caught on. Uses its own search buffers on the soldiers' shared grid.
/// </summary>
public sealed class BotNavigator
{
    /// <summary>A waypoint this near (m, on the ground plane) counts as passed.</summary>
    public const float WaypointRadius = 0.6f;
    /// <summary>The goal this near (m) counts as reached.</summary>
    public const float ArriveRadius = 0.3f;
    /// <summary>A goal that moves more than this (m) is planned again.</summary>
    public const float RepathDistance = 1.5f;
    /// <summary>A plan older than this (s) is made again on the next goal.</summary>
    public const float RepathSeconds = 2.5f;
    /// <summary>Moving less than this (m) within <see cref="StuckSeconds"/> counts as stuck.</summary>
    public const float ProgressDistance = 0.5f;
    /// <summary>Seconds without <see cref="ProgressDistance"/> of movement before the body counts as stuck.</summary>
    public const float StuckSeconds = 0.8f;
    /// <summary>Seconds a sidestep lasts to get the body off what caught it.</summary>
    public const float SidestepSeconds = 0.6f;

    private readonly NavPath path = new();
    private NavGrid? grid;
    private NavPathfinder? finder;
    private Vector3 goal;
    private bool hasGoal;
    private float plannedAt;
    private Vector3 progressFrom;
    private float progressAt;
    private float sidestepUntil;
    private Vector3 sidestep;
    private int stuckCount;

    /// <summary>A goal is set and not yet stopped.</summary>
    public bool HasGoal => hasGoal;

    /// <summary>The navigation grid paths are planned on; null before a mission's grid exists.</summary>
    public NavGrid? Grid => grid;

    /// <summary>Where the body is being walked to.</summary>
    public Vector3 Goal => goal;

    /// <summary>The body has not moved for a while although it was told to.</summary>
    public bool Stuck { get; private set; }

    /// <summary>Plans made so far in this mission; each one is an A* search.</summary>
    public int Plans { get; private set; }

    /// <summary>Plans on <paramref name="navGrid"/> from now on; a new grid forgets the old path.</summary>
    public void Attach(NavGrid? navGrid)
    {
        if (navGrid == grid) return;
        grid = navGrid;
        finder = navGrid is null ? null : new NavPathfinder(navGrid);
        Reset();
    }

    /// <summary>Forgets the goal, the path and the stuck state, for a new mission.</summary>
    public void Reset()
    {
        path.Clear();
        hasGoal = false;
        Stuck = false;
        stuckCount = 0;
        sidestepUntil = 0f;
        Plans = 0;
    }

    /// <summary>Stops walking; the next goal plans afresh.</summary>
    public void Stop() => hasGoal = false;

    /// <summary>
    /// Walks to <paramref name="target"/> from <paramref name="from"/>; a goal close to the current one keeps its plan.
    /// </summary>
    public void SetGoal(Vector3 target, Vector3 from, float now)
    {
        if (hasGoal && Flat(target - goal) <= RepathDistance && now - plannedAt <= RepathSeconds) return;
        if (!hasGoal) RestartProgress(from, now);
        goal = target;
        hasGoal = true;
        Plan(from, now);
    }

    private void Plan(Vector3 from, float now)
    {
        plannedAt = now;
        Plans++;
        if (finder is null || finder.FindPath(from, goal, path) != NavResult.Found)
        {
            path.Clear();
            path.Add(goal);
        }
    }

    /// <summary>Horizontal distance from the body to the goal.</summary>
    public float DistanceToGoal(Vector3 position) => hasGoal ? Flat(goal - position) : 0f;

    /// <summary>The flat direction to walk this frame (zero when there is nothing to walk to).</summary>
    public Vector3 Direction(Vector3 position, float now)
    {
        Stuck = false;
        if (!hasGoal) return Vector3.Zero;
        if (Flat(goal - position) <= ArriveRadius)
        {
            RestartProgress(position, now);
            return Vector3.Zero;
        }
        WatchProgress(position, now);
        if (now < sidestepUntil) return sidestep;

        while (!path.IsDone && Flat(path[path.Next] - position) <= (path.Next == path.Count - 1 ? ArriveRadius : WaypointRadius)) path.Next++;
        // The grid ends at a cell's centre; the last stretch goes straight to the exact goal.
        var aim = path.IsDone ? goal : path[path.Next];
        var d = aim - position;
        d.Y = 0f;
        var length = d.Length();
        return length > 1e-4f ? d / length : Vector3.Zero;
    }

    private void WatchProgress(Vector3 position, float now)
    {
        if (Flat(position - progressFrom) >= ProgressDistance)
        {
            RestartProgress(position, now);
            stuckCount = 0;
            return;
        }
        if (now - progressAt < StuckSeconds) return;
        Stuck = true;
        stuckCount++;
        RestartProgress(position, now);
        // Caught on a corner: step to one side, alternating, and plan again from where the body is.
        var towards = goal - position;
        towards.Y = 0f;
        var side = new Vector3(towards.Z, 0f, -towards.X);
        if ((stuckCount & 1) == 0) side = -side;
        var length = side.Length();
        sidestep = length > 1e-4f ? side / length : Vector3.UnitX;
        sidestepUntil = now + SidestepSeconds;
        Plan(position, now);
    }

    private void RestartProgress(Vector3 position, float now)
    {
        progressFrom = position;
        progressAt = now;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
