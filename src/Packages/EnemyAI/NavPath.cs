using System.Numerics;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>A smoothed path of floor points, owned by one soldier and refilled in place.</summary>
public sealed class NavPath
{
    /// <summary>The most points a path holds.</summary>
    public const int MaxPoints = 64;

    private readonly Vector3[] points = new Vector3[MaxPoints];

    /// <summary>Points in the path.</summary>
    public int Count { get; private set; }

    /// <summary>The point being walked to.</summary>
    public int Next { get; set; }

    /// <summary>The point at <paramref name="index"/>, from the start.</summary>
    public Vector3 this[int index] => points[index];

    /// <summary>True once every point has been reached.</summary>
    public bool IsDone => Next >= Count;

    /// <summary>The last point, where the path ends; the origin when the path is empty.</summary>
    public Vector3 Goal => Count > 0 ? points[Count - 1] : default;

    /// <summary>Empties the path for a new search.</summary>
    public void Clear()
    {
        Count = 0;
        Next = 0;
    }

    /// <summary>Appends a point; on a full path the last point is replaced so the goal is kept.</summary>
    public void Add(Vector3 point)
    {
        if (Count < MaxPoints) points[Count++] = point;
        else points[MaxPoints - 1] = point;
    }
}
