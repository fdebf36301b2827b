namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Where a camera's opaque pass is flushed (<see cref="GlFlush"/>): once, after its first half of
/// groups, so the rasterisers shade the nearest half while the far half is prepared. Each flush also
/// costs the rasterisers a hand-over, so short passes are not split, and once per pass pays best.
/// </summary>
internal static class RasterFlush
{
    /// <summary>Passes of fewer groups than this are drawn in one piece.</summary>
    public const int MinGroups = 8;

    /// <summary>True when the pass of <paramref name="groups"/> groups is flushed after drawing group <paramref name="index"/> (from 0).</summary>
    public static bool After(int index, int groups) => groups >= MinGroups && index == groups / 2 - 1;
}
