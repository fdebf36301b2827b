using System.Collections.Concurrent;
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Textures;

/// <summary>
/// A surface made of a smooth colour and layers of shading detail, with its own mip chain, sampled
/// from the nearer mip level only. Where the level changes, a detail the coarser level has lost at once would
/// show as a line (trilinear filtering hides it by blending the two levels, at twice the texel reads);
/// here each detail fades by the strengths its maker gives per level, so neighbouring levels differ
/// too little for the change to show. The smooth colour is averaged from level to level as usual.
/// </summary>
public static class LayeredMips
{
    /// <summary>
    /// The texture <paramref name="name"/> of <paramref name="width"/> by <paramref name="height"/>
    /// texels: <paramref name="smooth"/> (row-major) shaded by each of <paramref name="details"/> at its
    /// strength for the level.
    /// </summary>
    public static Texture Build(string name, int width, int height, Vector4[] smooth, params MipDetail[] details)
    {
        if (smooth.Length != width * height) throw new ArgumentException("smooth colour does not match the size", nameof(smooth));
        foreach (var d in details)
            if (d.Value.Length != smooth.Length) throw new ArgumentException("a detail does not match the size", nameof(details));
        var colour = smooth;
        var values = details.Select(d => d.Value).ToArray();
        var full = Compose(colour, details, values, 0);
        var levels = new List<byte[]>();
        var (w, h) = (width, height);
        for (var level = 1; w > 1 || h > 1; level++)
        {
            var (nw, nh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            colour = Halve(colour, w, h, nw, nh);
            for (var i = 0; i < details.Length; i++) values[i] = Halve(values[i], w, h, nw, nh, details[i].KeepSpread);
            levels.Add(Compose(colour, details, values, level));
            (w, h) = (nw, nh);
        }
        return new Texture(name, width, height, full) { BlendMipLevels = false, MipLevels = levels };
    }

    /// <summary>The level's RGBA bytes: the smooth colour plus every detail at its strength for the level.</summary>
    private static byte[] Compose(Vector4[] colour, MipDetail[] details, float[][] values, int level)
    {
        var strengths = details.Select(d => d.Strength(level)).ToArray();
        var bytes = new byte[colour.Length * 4];
        Parallel.ForEach(Partitioner.Create(0, colour.Length, 16384), range =>
        {
            for (var t = range.Item1; t < range.Item2; t++)
            {
                var shade = 1f;
                for (var i = 0; i < strengths.Length; i++) shade += values[i][t] * strengths[i];
                var c = colour[t];
                TextureCanvas.ToRgba(new Vector4(c.X * shade, c.Y * shade, c.Z * shade, c.W), bytes, t * 4);
            }
        });
        return bytes;
    }

    /// <summary>Each texel of the smaller level is the mean of the (up to four) texels it covers.</summary>
    private static Vector4[] Halve(Vector4[] source, int width, int height, int w, int h)
    {
        var result = new Vector4[w * h];
        var (sx, sy) = (width / w, height / h);
        var scale = 1f / (sx * sy);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var sum = Vector4.Zero;
            for (var dy = 0; dy < sy; dy++)
            for (var dx = 0; dx < sx; dx++) sum += source[(y * sy + dy) * width + x * sx + dx];
            result[y * w + x] = sum * scale;
        }
        return result;
    }

    /// <summary>
    /// Each texel of the smaller level is the mean of the texels it covers or, keeping the spread, their
    /// sum over the square root of their count: the mean of n independent values spreads 1/sqrt(n) as
    /// wide as they do.
    /// </summary>
    private static float[] Halve(float[] source, int width, int height, int w, int h, bool keepSpread)
    {
        var result = new float[w * h];
        var (sx, sy) = (width / w, height / h);
        var scale = keepSpread ? 1f / MathF.Sqrt(sx * sy) : 1f / (sx * sy);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var sum = 0f;
            for (var dy = 0; dy < sy; dy++)
            for (var dx = 0; dx < sx; dx++) sum += source[(y * sy + dy) * width + x * sx + dx];
            result[y * w + x] = sum * scale;
        }
        return result;
    }
}
