namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Where a camera's opaque pass is flushed (<see cref="GlFlush"/>): once, after its first quarter of
/// groups, so the rasterisers start on the nearest surfaces (which cover the most pixels) while the
/// rest of the frame is still being prepared; flushed later they sit idle for longer, and each flush
/// costs them a hand-over, so short passes are not split and once per pass pays best.
/// </summary>
internal static class RasterFlush
{
    /// <summary>Passes of fewer groups than this are drawn in one piece.</summary>
    public const int MinGroups = 8;

    /// <summary>True when the pass of <paramref name="groups"/> groups is flushed after drawing group <paramref name="index"/> (from 0).</summary>
    public static bool After(int index, int groups) => groups >= MinGroups && index == groups / 4 - 1;
}
