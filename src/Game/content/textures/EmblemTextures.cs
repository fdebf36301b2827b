/*
 * Paints two colour pictures texel by texel from signed distances, which are first converted to
 * output pixels so that edges stay equally soft at any texture size. The gem works on a 64-unit
 * grid, writes its own RGBA bytes and asks GemFacet for the flat shade at each point. The flag
 * works in 0 to 1 texture coordinates through a TextureCanvas and multiplies weave, fold, hem and
 * grain factors over the printed colours.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Textures.TexelMath;
using static MissionShooter.Game.Content.Noise.TileableNoise;

namespace MissionShooter.Game.Content.Textures;

/// <summary>Coloured pictures: the diamond reward icon and the objective flag's cloth.</summary>
public static class EmblemTextures
{
    /// <summary>A cut gem seen from the side: bright crown facets over a darker pavilion, on transparency.</summary>
    public static Texture Gem(int size)
    {
        var scale = 64f / size;
        Vector2[] outline = { new(18f, 10f), new(46f, 10f), new(58f, 24f), new(32f, 57f), new(6f, 24f) };
        var facets = new[] { Hex("#bff4ff"), Hex("#6fd6f5"), Hex("#34a9e0"), Hex("#1f7cc2"), Hex("#155a9a") };
        var px = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) * scale;
                // The outline is in grid units, so dividing by scale gives pixels: at size 128
                // scale is 0.5, and 2 units become 4 pixels.
                var d = Sdf.Polygon(p, outline) / scale;
                var alpha = Sdf.Coverage(d);
                // Skipped texels keep the new array's zeros, which is transparent black.
                if (alpha <= 0f) continue;
                var c = GemFacet(p, facets);
                // Adding 1.5 pixels shrinks the shape, so coverage drops near the outline and the
                // lerp leaves a dark blue border there.
                var rim = Sdf.Coverage(d + 1.5f);
                c = Vector4.Lerp(Hex("#0b3560"), c, rim);
                var glint = MathF.Exp(-Vector2.DistanceSquared(p, new Vector2(22f, 16f)) / 6f);
                c = Vector4.Lerp(c, Vector4.One, glint);
                var i = (y * size + x) * 4;
                px[i] = (byte)(c.X * 255f);
                px[i + 1] = (byte)(c.Y * 255f);
                px[i + 2] = (byte)(c.Z * 255f);
                px[i + 3] = (byte)(alpha * 255f + 0.5f);
            }
        }
        return new Texture("IconGem", size, size, px);
    }

    /// <summary>
    /// Red flag cloth, hoist at the left: a sleeve for the pole, a white star with a ring, a woven
    /// texture and soft fold shading that repeats across the width.
    /// </summary>
    public static Texture FlagCloth(int size, int seed)
    {
        var red = Hex("#b3231c");
        var white = Hex("#f1ede4");
        var sleeve = Hex("#7d1712");
        const int folds = 3;
        var star = new Vector2[10];
        for (var k = 0; k < 10; k++)
        {
            // Steps of 36 degrees from -90 alternate tips at 0.2 with notches at 0.08; the first
            // tip lands at (0.52, 0.3).
            var angle = -MathF.PI / 2f + k * MathF.PI / 5f;
            var r = (k & 1) == 0 ? 0.2f : 0.08f;
            star[k] = new Vector2(0.52f + r * MathF.Cos(angle), 0.5f + r * MathF.Sin(angle));
        }
        var pixel = 1f / size;
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var p = new Vector2(u, v);
            var c = u < 0.07f ? sleeve : red;
            var starD = Sdf.Polygon(p, star) / pixel;
            var ring = Sdf.Ring(p, new Vector2(0.52f, 0.5f), 0.27f, 0.018f) / pixel;
            c = Vector4.Lerp(c, white, MathF.Max(Sdf.Coverage(starD), Sdf.Coverage(ring)));
            var x = (int)(u * size);
            var y = (int)(v * size);
            var weave = ((x ^ y) & 1) == 0 ? 1.03f : 0.97f;
            // The factor runs from 0.72 to 1. A whole number of folds, plus noise that wraps,
            // makes the left and right edges meet in phase.
            var fold = 0.86f + 0.14f * MathF.Sin((u * folds + 0.15f * Fbm(u, v, 2, 3, seed)) * 2f * MathF.PI);
            var hem = MathF.Min(v, 1f - v) < 0.02f ? 0.85f : 1f;
            return Shade(c, weave * fold * hem * (0.95f + 0.08f * NoiseHash.Value(x, y, seed)));
        }).ToTexture("FlagCloth");
    }

    /// <summary>Five shades split along the cut lines: table, crown sides, pavilion halves.</summary>
    private static Vector4 GemFacet(Vector2 p, Vector4[] shades)
    {
        // The crown ends at y 24, the outline's widest row, so both values must change together.
        if (p.Y < 24f)
        {
            if (p.X < 18f + (p.Y - 10f) * -0.85f || p.X > 46f + (p.Y - 10f) * 0.85f) return shades[1];
            var t = (p.X - 18f) / 28f;
            return t < 0.5f ? shades[0] : shades[1];
        }
        // Cut lines converge towards the bottom tip: at y 24 they cross x 20.45, 32 and 43.55, and
        // their spacing shrinks to zero at y 57.
        var mid = 32f + (p.Y - 24f) * 0.05f;
        if (p.X < mid - (57f - p.Y) * 0.35f) return shades[2];
        if (p.X < mid) return shades[3];
        return p.X < mid + (57f - p.Y) * 0.35f ? shades[4] : shades[3];
    }
}
