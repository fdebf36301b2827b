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
    public const float WaypointRadius = 0.6f;
    public const float ArriveRadius = 0.3f;
    public const float RepathDistance = 1.5f;
    public const float RepathSeconds = 2.5f;
    public const float ProgressDistance = 0.5f;
    public const float StuckSeconds = 0.8f;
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

    public bool HasGoal => hasGoal;

    public NavGrid? Grid => grid;

    public Vector3 Goal => goal;

    /// <summary>The body has not moved for a while although it was told to.</summary>
    public bool Stuck { get; private set; }

    /// <summary>Plans made so far in this mission; each one is an A* search.</summary>
    public int Plans { get; private set; }

    public void Attach(NavGrid? navGrid)
    {
        if (navGrid == grid) return;
        grid = navGrid;
        finder = navGrid is null ? null : new NavPathfinder(navGrid);
        Reset();
    }

    public void Reset()
    {
        path.Clear();
        hasGoal = false;
        Stuck = false;
        stuckCount = 0;
        sidestepUntil = 0f;
        Plans = 0;
    }

    public void Stop() => hasGoal = false;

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
