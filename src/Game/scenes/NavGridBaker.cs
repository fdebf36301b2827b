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
    public float halfSize = 60f;
    public float cellSize = 0.75f;

    /// <summary>Rays start below the barracks roofs and above the outpost platform.</summary>
    public float rayTop = 3.2f;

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
