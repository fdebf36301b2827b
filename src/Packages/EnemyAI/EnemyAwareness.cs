using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>What the game tells the soldiers about the level as a whole.</summary>
public static class EnemyAwareness
{
    /// <summary>A sound soldiers may hear: a shot, a blast, footsteps. Each soldier within its hearing of <paramref name="radius"/> turns to look.</summary>
    public static void ReportNoise(World world, Vector3 position, float radius) =>
        EnemyDirector.For(world).ReportNoise(position, radius);

    /// <summary>Builds the level's navigation grid; call once the level geometry is in place, once per scene.</summary>
    public static NavGrid BuildNavGrid(World world, NavGridSettings settings)
    {
        var grid = NavGrid.Build(world.Physics, settings);
        EnemyDirector.For(world).Grid = grid;
        return grid;
    }
}
