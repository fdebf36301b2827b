using System.Numerics;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Makes, on the CPU, the image a mipmapped RGBA8 texture shows when a rectangle of it is drawn
/// axis-aligned and minified with mipmapped linear filtering: the texture's box-filtered mip chain, and per
/// destination pixel the two levels around the draw's level of detail sampled bilinearly (repeating at
/// the edges, as the game's textures wrap) and blended by the fractional level, or the nearer level
/// alone for a texture that does not blend its levels. Drawn 1:1, the result
/// looks as the trilinear draw did without the GPU sampling a mipmapped texture.
/// </summary>
internal static class MipResampler
{
    /// <summary>
    /// The <paramref name="width"/> by <paramref name="height"/> RGBA8 pixels covered by a draw of
    /// <paramref name="source"/> (u0, v0, u1, v1 in texture units) of the <paramref name="textureWidth"/>
    /// by <paramref name="textureHeight"/> image <paramref name="rgba"/> over <paramref name="drawn"/> window pixels whose first covered pixel
    /// starts <paramref name="offset"/> pixels after the draw's corner (the corner's sub-pixel phase, so
    /// the copy drawn at whole pixels samples where the draw itself would have); with
    /// <paramref name="blendLevels"/> false only the level nearest the draw's level of detail is sampled.
    /// </summary>
    public static byte[] Minify(byte[] rgba, int textureWidth, int textureHeight, Vector4 source, int width, int height, Vector2 drawn, Vector2 offset, bool blendLevels = true)
    {
        if (width <= 0 || height <= 0 || drawn.X <= 0f || drawn.Y <= 0f) throw new ArgumentOutOfRangeException(nameof(width));
        if (rgba.Length != textureWidth * textureHeight * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        var spanU = source.Z - source.X;
        var spanV = source.W - source.Y;
        var rho = MathF.Max(MathF.Abs(spanU) * textureWidth / drawn.X, MathF.Abs(spanV) * textureHeight / drawn.Y);
        var lod = rho > 1f ? MathF.Log2(rho) : 0f;
        // The chain halves down to 1x1: as many levels below the first as the larger side has halvings.
        var last = System.Numerics.BitOperations.Log2((uint)Math.Max(textureWidth, textureHeight));
        if (!blendLevels) lod = MathF.Floor(lod + 0.5f);
        var lower = Math.Min((int)lod, last);
        var upper = Math.Min(lower + 1, last);
        var levels = Chain(rgba, textureWidth, textureHeight, upper);
        var blend = lower == upper ? 0f : lod - lower;
        var result = new byte[width * height * 4];
        Span<float> a = stackalloc float[4];
        Span<float> b = stackalloc float[4];
        for (var y = 0; y < height; y++)
        {
            var v = source.Y + spanV * (y + 0.5f + offset.Y) / drawn.Y;
            for (var x = 0; x < width; x++)
            {
                var u = source.X + spanU * (x + 0.5f + offset.X) / drawn.X;
                levels[lower].Sample(u, v, a);
                if (blend > 0f) levels[upper].Sample(u, v, b);
                var o = (y * width + x) * 4;
                for (var c = 0; c < 4; c++)
                {
                    var value = blend > 0f ? a[c] + (b[c] - a[c]) * blend : a[c];
                    result[o + c] = (byte)Math.Clamp((int)MathF.Round(value), 0, 255);
                }
            }
        }
        return result;
    }

    /// <summary>Levels 0 to <paramref name="deepest"/>, each half the size of the one above (at least 1), texels averaged 2x2.</summary>
    private static List<Level> Chain(byte[] rgba, int width, int height, int deepest)
    {
        var levels = new List<Level> { new(rgba, width, height) };
        while (levels.Count <= deepest && (width > 1 || height > 1))
        {
            var up = levels[^1];
            var w = Math.Max(1, width / 2);
            var h = Math.Max(1, height / 2);
            var down = new byte[w * h * 4];
            for (var y = 0; y < h; y++)
            {
                var y0 = Math.Min(2 * y, height - 1);
                var y1 = Math.Min(2 * y + 1, height - 1);
                for (var x = 0; x < w; x++)
                {
                    var x0 = Math.Min(2 * x, width - 1);
                    var x1 = Math.Min(2 * x + 1, width - 1);
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = up.At(x0, y0, c) + up.At(x1, y0, c) + up.At(x0, y1, c) + up.At(x1, y1, c);
                        down[(y * w + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            levels.Add(new Level(down, w, h));
            width = w;
            height = h;
        }
        return levels;
    }

    private readonly record struct Level(byte[] Pixels, int Width, int Height)
    {
        public int At(int x, int y, int channel) => Pixels[(y * Width + x) * 4 + channel];

        /// <summary>Bilinear sample at texture coordinates (u, v), wrapping around the edges.</summary>
        public void Sample(float u, float v, Span<float> rgba)
        {
            var fx = u * Width - 0.5f;
            var fy = v * Height - 0.5f;
            var x0 = (int)MathF.Floor(fx);
            var y0 = (int)MathF.Floor(fy);
            var tx = fx - x0;
            var ty = fy - y0;
            var xa = Wrap(x0, Width);
            var xb = Wrap(x0 + 1, Width);
            var ya = Wrap(y0, Height);
            var yb = Wrap(y0 + 1, Height);
            for (var c = 0; c < 4; c++)
            {
                var top = At(xa, ya, c) + (At(xb, ya, c) - At(xa, ya, c)) * tx;
                var bottom = At(xa, yb, c) + (At(xb, yb, c) - At(xa, yb, c)) * tx;
                rgba[c] = top + (bottom - top) * ty;
            }
        }

        private static int Wrap(int i, int n) => ((i % n) + n) % n;
    }
}
