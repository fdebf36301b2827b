using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// A level's walkable ground as a 2D grid of cells, each with one floor height: the lowest surface
/// under its centre where a standing soldier fits. Built once per scene from the physics world;
/// read-only afterwards, so every soldier shares it.
/// </summary>
public sealed class NavGrid
{
    private readonly float[] heights;
    private readonly bool[] walkable;

    private NavGrid(NavGridSettings settings, int width, int depth)
    {
        Settings = settings;
        Width = width;
        Depth = depth;
        heights = new float[width * depth];
        walkable = new bool[width * depth];
    }

    /// <summary>The area, cell size and step limits the grid was built with.</summary>
    public NavGridSettings Settings { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Depth { get; }

    /// <summary>Cells in the grid.</summary>
    public int CellCount => heights.Length;

    /// <summary>Edge of one cell, m.</summary>
    public float CellSize => Settings.CellSize;

    /// <summary>Samples the level's geometry into a grid of walkable cells with their floor heights.</summary>
    public static NavGrid Build(PhysicsSystem physics, NavGridSettings settings)
    {
        var size = settings.CellSize;
        var width = Math.Max(1, (int)MathF.Ceiling((settings.Max.X - settings.Min.X) / size));
        var depth = Math.Max(1, (int)MathF.Ceiling((settings.Max.Z - settings.Min.Z) / size));
        var grid = new NavGrid(settings, width, depth);
        var hits = new List<RaycastHit>(8);
        var minNormalY = MathF.Cos(settings.MaxSlope * MathUtil.Deg2Rad);
        var scan = settings.Max.Y - settings.Min.Y;
        var r = settings.AgentRadius;
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var index = z * width + x;
                var top = grid.CellCentre(x, z, settings.Max.Y);
                physics.RaycastAll(top, -Vector3.UnitY, hits, scan, settings.Mask);
                for (var h = hits.Count - 1; h >= 0; h--)
                {
                    var hit = hits[h];
                    if (hit.Normal.Y < minNormalY) continue;
                    var p0 = hit.Point + Vector3.UnitY * (r + settings.MaxStep);
                    var p1 = hit.Point + Vector3.UnitY * MathF.Max(settings.AgentHeight - r, r + settings.MaxStep);
                    if (physics.CheckCapsule(p0, p1, r, settings.Mask)) continue;
                    grid.heights[index] = hit.Point.Y;
                    grid.walkable[index] = true;
                    break;
                }
            }
        }

        return grid;
    }

    /// <summary>True when (x, z) is a cell of the grid.</summary>
    public bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    /// <summary>The flat index of cell (x, z).</summary>
    public int Index(int x, int z) => z * Width + x;

    /// <summary>True when a standing soldier fits on the cell.</summary>
    public bool IsWalkable(int index) => walkable[index];

    /// <summary>True when (x, z) is in the grid and a standing soldier fits on it.</summary>
    public bool IsWalkable(int x, int z) => InBounds(x, z) && walkable[Index(x, z)];

    /// <summary>The floor height of the cell.</summary>
    public float Height(int index) => heights[index];

    /// <summary>The cell under <paramref name="position"/>; false when it lies outside the grid.</summary>
    public bool TryCellAt(Vector3 position, out int x, out int z)
    {
        x = (int)MathF.Floor((position.X - Settings.Min.X) / Settings.CellSize);
        z = (int)MathF.Floor((position.Z - Settings.Min.Z) / Settings.CellSize);
        return InBounds(x, z);
    }

    /// <summary>True when the point lies over a walkable cell.</summary>
    public bool IsWalkableAt(Vector3 position) => TryCellAt(position, out var x, out var z) && walkable[Index(x, z)];

    /// <summary>The centre of cell (x, z) at height <paramref name="y"/>.</summary>
    public Vector3 CellCentre(int x, int z, float y) =>
        new(Settings.Min.X + (x + 0.5f) * Settings.CellSize, y, Settings.Min.Z + (z + 0.5f) * Settings.CellSize);

    /// <summary>The floor point at a cell's centre.</summary>
    public Vector3 CellPoint(int index)
    {
        var x = index % Width;
        var z = index / Width;
        return CellCentre(x, z, heights[index]);
    }

    /// <summary>True when a soldier can step from one walkable cell onto a neighbouring one.</summary>
    public bool CanStep(int from, int to) =>
        walkable[from] && walkable[to] && MathF.Abs(heights[from] - heights[to]) <= Settings.MaxStep;

    /// <summary>The walkable cell nearest to a point, searching rings up to <paramref name="maxRing"/> cells out.</summary>
    public bool TryNearestWalkable(Vector3 position, int maxRing, out int index)
    {
        TryCellAt(position, out var cx, out var cz);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var ring = 0; ring <= maxRing; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring) continue;
                    var x = cx + dx;
                    var z = cz + dz;
                    if (!IsWalkable(x, z)) continue;
                    var i = Index(x, z);
                    var d = Vector3.DistanceSquared(CellPoint(i), position);
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = i;
                    }
                }
            }

            if (best >= 0) break;
        }

        index = best;
        return best >= 0;
    }

    /// <summary>
    /// True when a soldier can walk straight between two cells: every cell the line crosses is walkable
    /// and no step along it is too high.
    /// </summary>
    public bool HasClearLine(int from, int to)
    {
        var a = CellPoint(from);
        var b = CellPoint(to);
        var length = MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
        var steps = Math.Max(1, (int)MathF.Ceiling(length / (Settings.CellSize * 0.35f)));
        var previous = from;
        for (var s = 1; s <= steps; s++)
        {
            var p = Vector3.Lerp(a, b, s / (float)steps);
            if (!TryCellAt(p, out var x, out var z)) return false;
            var i = Index(x, z);
            if (i == previous) continue;
            if (!CanStep(previous, i)) return false;
            previous = i;
        }

        return true;
    }
}
