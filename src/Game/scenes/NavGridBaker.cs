using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// Samples the compound's walkable ground for the soldiers before the first frame, once the
/// level geometry is in the physics world at its place.
/// </summary>
public sealed class NavGridBaker : Behaviour
{
    /// <summary>Half the edge of the sampled square, m, centred on the origin.</summary>
    public float halfSize = 60f;
    /// <summary>Edge of one grid cell, m.</summary>
    public float cellSize = 0.75f;

    /// <summary>Rays start below the barracks roofs and above the outpost platform.</summary>
    public float rayTop = 3.2f;

    /// <summary>Builds the soldiers' navigation grid from the physics world.</summary>
    protected override void Start()
    {
        var settings = new NavGridSettings
        {
            Min = new Vector3(-halfSize, -1f, -halfSize),
            Max = new Vector3(halfSize, rayTop, halfSize),
            CellSize = cellSize,
            Mask = 1 << CompoundBuilder.LevelLayer,
        };
        EnemyDirector.For(World).Grid = NavGrid.Build(Physics, settings);
    }
}
