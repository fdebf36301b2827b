using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;

namespace MissionShooter.Game.Content.Textures;

/// <summary>
/// A surface of smooth colour plus a per-texel grain, with its own mip chain in which the grain keeps
/// its contrast. Averaging white grain into the next level halves its contrast, so a surface sampled
/// from one level at a time would show a line wherever the level changes; here each level's grain is
/// the finer level's grain averaged and scaled back to the same spread, fading by a set share per level
/// instead, while the smooth colour is averaged as usual.
/// </summary>
public static class GrainedMips
{
    /// <summary>
    /// The texture <paramref name="name"/>: each texel is <paramref name="smooth"/> plus
    /// <paramref name="grain"/> (the colour a full-strength grain adds, per texel) times a grain value
    /// from -0.5 to 0.5 hashed from <paramref name="seed"/>; level k below the full image carries
    /// <paramref name="keep"/>^k of the grain's spread. Sampled from the nearer mip level only.
    /// </summary>
    public static Texture Build(string name, TextureCanvas smooth, TextureCanvas grain, float keep, int seed)
    {
        var width = smooth.Width;
        var height = smooth.Height;
        if (grain.Width != width || grain.Height != height) throw new ArgumentException("grain and smooth colour differ in size", nameof(grain));
        var colour = new Vector4[width * height];
        var amount = new Vector4[width * height];
        var value = new float[width * height];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = y * width + x;
            colour[i] = smooth[x, y];
            amount[i] = grain[x, y];
            value[i] = NoiseHash.Value(x, y, seed) - 0.5f;
        }
        var full = TextureCanvas.ToRgba(Compose(colour, amount, value, 1f));
        var levels = new List<byte[]>();
        var strength = 1f;
        while (width > 1 || height > 1)
        {
            var w = Math.Max(1, width / 2);
            var h = Math.Max(1, height / 2);
            colour = Halve(colour, width, height, w, h);
            amount = Halve(amount, width, height, w, h);
            value = HalveKeepingSpread(value, width, height, w, h);
            strength *= keep;
            levels.Add(TextureCanvas.ToRgba(Compose(colour, amount, value, strength)));
            (width, height) = (w, h);
        }
        return new Texture(name, smooth.Width, smooth.Height, full) { BlendMipLevels = false, MipLevels = levels };
    }

    private static Vector4[] Compose(Vector4[] colour, Vector4[] amount, float[] value, float strength)
    {
        var texels = new Vector4[colour.Length];
        for (var i = 0; i < texels.Length; i++) texels[i] = colour[i] + amount[i] * (value[i] * strength);
        return texels;
    }

    /// <summary>Each texel of the smaller level is the mean of the (up to four) texels it covers.</summary>
    private static Vector4[] Halve(Vector4[] source, int width, int height, int w, int h)
    {
        var result = new Vector4[w * h];
        var sx = width / w;
        var sy = height / h;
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
    /// Each texel of the smaller level is the sum of the texels it covers over the square root of their
    /// count: the mean of n independent values spreads 1/sqrt(n) as wide, so this keeps the spread.
    /// </summary>
    private static float[] HalveKeepingSpread(float[] source, int width, int height, int w, int h)
    {
        var result = new float[w * h];
        var sx = width / w;
        var sy = height / h;
        var scale = 1f / MathF.Sqrt(sx * sy);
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
