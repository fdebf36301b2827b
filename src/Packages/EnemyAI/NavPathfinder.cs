using System.Numerics;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// A* over a <see cref="NavGrid"/> (8 neighbours, no cutting corners past blocked cells), then the
/// cell path is pulled taut by straight walkable lines. All buffers are made once per grid; a search
/// allocates nothing.
/// </summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private const int SearchRing = 4;

    private readonly NavGrid grid;
    private readonly NavHeap open;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] visited;
    private readonly int[] closed;
    private readonly int[] cells;
    private int stamp;

    /// <summary>A searcher over <paramref name="grid"/>, with its buffers made once.</summary>
    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        var n = grid.CellCount;
        open = new NavHeap(n);
        cost = new float[n];
        parent = new int[n];
        visited = new int[n];
        closed = new int[n];
        cells = new int[n];
    }

    /// <summary>The grid it searches.</summary>
    public NavGrid Grid => grid;

    /// <summary>Cells taken off the open list by the last search; a measure of its cost.</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Fills <paramref name="path"/> with floor points from near <paramref name="from"/> to near <paramref name="to"/>.</summary>
    public NavResult FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        if (!grid.TryNearestWalkable(from, SearchRing, out var start) || !grid.TryNearestWalkable(to, SearchRing, out var goal))
            return NavResult.NotFound;
        if (!Search(start, goal)) return NavResult.NotFound;

        var count = 0;
        for (var c = goal; c != -1; c = parent[c]) cells[count++] = c;
        Array.Reverse(cells, 0, count);

        var anchor = 0;
        while (anchor < count - 1)
        {
            var next = anchor + 1;
            while (next + 1 < count && grid.HasClearLine(cells[anchor], cells[next + 1])) next++;

            path.Add(grid.CellPoint(cells[next]));
            anchor = next;
        }

        if (count == 1) path.Add(grid.CellPoint(goal));
        return NavResult.Found;
    }

    private bool Search(int start, int goal)
    {
        stamp++;
        open.Reset();
        LastExpanded = 0;
        var width = grid.Width;
        var goalX = goal % width;
        var goalZ = goal / width;
        visited[start] = stamp;
        cost[start] = 0f;
        parent[start] = -1;
        open.Push(start, Heuristic(start % width, start / width, goalX, goalZ));
        while (open.Count > 0)
        {
            var current = open.Pop();
            if (current == goal) return true;
            LastExpanded++;
            // A cell pushed again with a better cost leaves its older entry behind; expanding it a second
            // time could improve nothing.
            if (closed[current] == stamp) continue;
            closed[current] = stamp;
            var cx = current % width;
            var cz = current / width;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var nx = cx + dx;
                    var nz = cz + dz;
                    if (!grid.InBounds(nx, nz)) continue;
                    var next = grid.Index(nx, nz);
                    if (closed[next] == stamp || !grid.CanStep(current, next)) continue;
                    var step = 1f;
                    if (dx != 0 && dz != 0)
                    {
                        if (!grid.CanStep(current, grid.Index(nx, cz)) || !grid.CanStep(current, grid.Index(cx, nz))) continue;
                        step = Diagonal;
                    }

                    var g = cost[current] + step;
                    if (visited[next] == stamp && g >= cost[next]) continue;
                    visited[next] = stamp;
                    cost[next] = g;
                    parent[next] = current;
                    open.Push(next, g + Heuristic(nx, nz, goalX, goalZ));
                }
            }
        }

        return false;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return dx > dz ? dx + (Diagonal - 1f) * dz : dz + (Diagonal - 1f) * dx;
    }
}
