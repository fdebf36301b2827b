namespace MissionShooter.Game.Content.Noise;

/// <summary>
/// Value noise, fractal sums and cellular noise on a lattice that wraps every <c>period</c> cells, so
/// a texture sampled over x, y in [0, period) tiles without a seam. Results are in [0, 1].
/// </summary>
public static class TileableNoise
{
    private const float FbmLacunarity = 2f;

    /// <summary>Value noise whose lattice wraps every <paramref name="period"/> cells both ways.</summary>
    public static float Value(float x, float y, int period, int seed) => Value(x, y, period, period, seed);

    /// <summary>Value noise whose lattice wraps every <paramref name="periodX"/> cells across and <paramref name="periodY"/> down.</summary>
    public static float Value(float x, float y, int periodX, int periodY, int seed)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var tx = Smooth(x - fx);
        var ty = Smooth(y - fy);
        var x0 = Wrap((int)fx, periodX);
        var y0 = Wrap((int)fy, periodY);
        var x1 = x0 + 1 == periodX ? 0 : x0 + 1;
        var y1 = y0 + 1 == periodY ? 0 : y0 + 1;
        var a = NoiseHash.Value(x0, y0, seed);
        var b = NoiseHash.Value(x1, y0, seed);
        var c = NoiseHash.Value(x0, y1, seed);
        var d = NoiseHash.Value(x1, y1, seed);
        var top = a + (b - a) * tx;
        var bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>
    /// Fractal sum over texture coordinates u, v in [0, 1): the first octave has <paramref name="basePeriod"/>
    /// cells across, each next one twice as many, weighted by <paramref name="persistence"/>.
    /// </summary>
    public static float Fbm(float u, float v, int basePeriod, int octaves, int seed, float persistence = 0.5f) =>
        Fbm(u, v, basePeriod, basePeriod, octaves, seed, persistence);

    /// <summary>A stretched fractal sum: different cell counts across and down, for grain and streaks.</summary>
    public static float Fbm(float u, float v, int periodX, int periodY, int octaves, int seed, float persistence = 0.5f)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        var px = periodX;
        var py = periodY;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(u * px, v * py, px, py, seed + o * 131) * weight;
            total += weight;
            weight *= persistence;
            px = (int)(px * FbmLacunarity);
            py = (int)(py * FbmLacunarity);
        }
        return sum / total;
    }

    /// <summary>
    /// Distance to the nearest and second-nearest of one jittered point per cell, in cell units, with
    /// the id of the nearest cell; u, v in [0, 1) with <paramref name="period"/> cells across.
    /// </summary>
    public static (float Nearest, float Second, uint CellId) Cellular(float u, float v, int period, int seed)
    {
        var x = u * period;
        var y = v * period;
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        var best = float.MaxValue;
        var second = float.MaxValue;
        uint id = 0;
        for (var j = -1; j <= 1; j++)
        {
            for (var i = -1; i <= 1; i++)
            {
                var gx = Wrap(cx + i, period);
                var gy = Wrap(cy + j, period);
                var h = NoiseHash.Hash(gx, gy, seed);
                var px = cx + i + (h & 0xFFFF) / 65536f;
                var py = cy + j + (h >> 16) / 65536f;
                var dx = px - x;
                var dy = py - y;
                var d = dx * dx + dy * dy;
                if (d < best)
                {
                    second = best;
                    best = d;
                    id = h;
                }
                else if (d < second)
                {
                    second = d;
                }
            }
        }
        return (MathF.Sqrt(best), MathF.Sqrt(second), id);
    }

    /// <summary>i folded into [0, period), negative values included.</summary>
    public static int Wrap(int i, int period)
    {
        var r = i % period;
        return r < 0 ? r + period : r;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
