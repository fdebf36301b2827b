/*
 * Picks order statistics by nearest rank, without interpolating, and rounds figures for output.
 */
namespace MissionShooter.Bench;

/// <summary>Order statistics of a sample.</summary>
internal static class Stats
{
    public static double Median(double[] values) => Percentile(values, 0.5);

    public static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        // Of four values, p = 0.5 gives index 1, the lower middle one; p = 0 gives -1, clamped to
        // 0.
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public static double Round(double v, int digits = 3) => Math.Round(v, digits);
}
