using System.Numerics;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>A smoothed path of floor points, owned by one soldier and refilled in place.</summary>
public sealed class NavPath
{
    public const int MaxPoints = 64;

    private readonly Vector3[] points = new Vector3[MaxPoints];

    public int Count { get; private set; }

    /// <summary>The point being walked to.</summary>
    public int Next { get; set; }

    public Vector3 this[int index] => points[index];

    public bool IsDone => Next >= Count;

    public Vector3 Goal => Count > 0 ? points[Count - 1] : default;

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
