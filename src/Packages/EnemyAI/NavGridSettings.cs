using System.Numerics;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>How a level's navigation grid is sampled.</summary>
public sealed record NavGridSettings
{
    /// <summary>Corner of the covered area; its Y is the lowest floor looked for.</summary>
    public Vector3 Min { get; init; } = new(-50f, -5f, -50f);

    /// <summary>Opposite corner; its Y is where the downward rays start: above every floor, below ceilings.</summary>
    public Vector3 Max { get; init; } = new(50f, 2.5f, 50f);

    /// <summary>Edge of a square cell, m.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>Clearance radius of a soldier; walls closer than this to a cell's centre block it, m.</summary>
    public float AgentRadius { get; init; } = 0.35f;

    /// <summary>Clearance height of a standing soldier, m.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Largest height difference between neighbouring cells that a soldier steps over, m.</summary>
    public float MaxStep { get; init; } = 0.4f;

    /// <summary>Steepest walkable ground, degrees.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Layers of level geometry; movers, hit boxes and the player must not be among them.</summary>
    public int Mask { get; init; } = 1 << 0;
}
