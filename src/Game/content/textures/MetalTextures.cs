using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Textures.TexelMath;
using static MissionShooter.Game.Content.Noise.TileableNoise;

namespace MissionShooter.Game.Content.Textures;

/// <summary>Tileable metal: brushed steel plate and painted corrugated sheet with rust.</summary>
public static class MetalTextures
{
    private const int Corrugations = 8;

    /// <summary>Steel brushed along u: fine streaks, a few scratches and faint blotches of handling.</summary>
    public static Texture Brushed(int size, int seed)
    {
        var steel = Hex("#9ea3a8");
        var scratches = ScratchLines(seed, 40);
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var streak = Fbm(u, v, 2, size / 2, 3, seed, 0.6f);
            var blotch = Fbm(u, v, 3, 4, seed + 1);
            var shade = 0.82f + 0.28f * (streak - 0.5f) * 2f * 0.5f + 0.14f * (blotch - 0.5f);
            shade += 0.12f * ScratchAt(scratches, u, v, 1.2f / size);
            return Shade(steel, shade);
        }).ToTexture("MetalBrushed");
    }

    /// <summary>
    /// Painted sheet with vertical ridges (shaded as if lit from the left), chipped paint, rust blooms
    /// at the rivet line and rust streaks running down from them.
    /// </summary>
    public static Texture Corrugated(int size, int seed)
    {
        var paint = Hex("#5f7466");
        var bare = Hex("#7b7f83");
        var rust = Hex("#8a4a22");
        var rustDark = Hex("#5a2e16");
        var px = 1f / size;
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var phase = u * Corrugations * 2f * MathF.PI;
            var ridge = 0.78f + 0.24f * MathF.Sin(phase);
            var wear = Fbm(u, v, 8, 4, seed);
            var c = Vector4.Lerp(paint, bare, SmoothStep(0.72f, 0.75f, wear) * 0.85f);
            var drip = Fbm(u, v, 32, 2, 3, seed + 1, 0.55f);
            var fromRivets = Fract(v - 0.06f);
            var runs = SmoothStep(0.55f, 0.75f, drip) * MathF.Pow(1f - fromRivets, 2.2f);
            var bloom = SmoothStep(0.58f, 0.7f, Fbm(u, v, 10, 4, seed + 2));
            var r = MathF.Min(1f, runs + bloom * 0.9f);
            var rustColour = Vector4.Lerp(rust, rustDark, Fbm(u, v, 48, 2, seed + 3));
            c = Vector4.Lerp(c, rustColour, r * 0.85f);
            var grime = Fbm(u, v, 64, 2, seed + 4);
            var shade = ridge * (0.92f + 0.16f * (grime - 0.5f));
            var seam = WrappedDelta(v, 0f);
            shade *= 0.75f + 0.25f * SmoothStep(px, 2.5f * px, seam);
            var rivetU = WrappedDelta(u * Corrugations, 0.25f) / Corrugations;
            var rivetV = WrappedDelta(v, 0.035f);
            var d = MathF.Sqrt(rivetU * rivetU + rivetV * rivetV);
            if (d < 5f * px) shade *= 1.15f - 0.5f * d / (5f * px);
            return Shade(c, shade);
        }).ToTexture("MetalCorrugated");
    }

    /// <summary>Straight scratches: a start point, a direction and a length each, in texture units.</summary>
    internal static (Vector2 Start, Vector2 Direction, float Length)[] ScratchLines(int seed, int count)
    {
        var random = new ContentRandom(seed);
        var lines = new (Vector2, Vector2, float)[count];
        for (var i = 0; i < count; i++)
        {
            var angle = random.Range(-0.4f, 0.4f) + (random.Next() < 0.3f ? MathF.PI / 2f : 0f);
            lines[i] = (new Vector2(random.Next(), random.Next()), new Vector2(MathF.Cos(angle), MathF.Sin(angle)), random.Range(0.03f, 0.2f));
        }
        return lines;
    }

    /// <summary>How strongly a point lies on any scratch, 0 to 1; scratches wrap across the edges.</summary>
    internal static float ScratchAt((Vector2 Start, Vector2 Direction, float Length)[] lines, float u, float v, float width)
    {
        var best = 0f;
        foreach (var (start, direction, length) in lines)
        {
            var d = new Vector2(u, v) - start;
            d = new Vector2(d.X - MathF.Round(d.X), d.Y - MathF.Round(d.Y));
            var t = Vector2.Dot(d, direction);
            if (t < 0f || t > length) continue;
            var off = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (off < width) best = MathF.Max(best, 1f - off / width);
        }
        return best;
    }
}
