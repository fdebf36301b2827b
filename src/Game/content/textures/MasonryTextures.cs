/*
 * Paints wall textures by giving TextureCanvas.Fill a function that works out each pixel from its
 * (u, v) alone. Fill runs rows in parallel, so the functions only read the colours and sizes they
 * capture. Noise sets the base colour, then distances to seams, holes or brick edges multiply into
 * a shade factor.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Textures.TexelMath;
using static MissionShooter.Game.Content.Noise.TileableNoise;

namespace MissionShooter.Game.Content.Textures;

/// <summary>Tileable concrete and brick walls.</summary>
public static class MasonryTextures
{
    /// <summary>
    /// Must stay even: odd rows are shifted half a brick, so the last row has to be odd to bond
    /// with row 0 when the texture repeats.
    /// </summary>
    private const int BrickRows = 8;
    private const int BricksPerRow = 4;
    private const float MortarPixels = 4f;

    /// <summary>Cast concrete: cloudy grey, fine grain, air pits, a formwork seam and tie holes, rain stains under them.</summary>
    public static Texture Concrete(int size, int seed)
    {
        var light = Hex("#9c9a94");
        var dark = Hex("#6f6e6a");
        var warm = Hex("#a39a8a");
        var px = 1f / size;
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var cloud = Fbm(u, v, 4, 5, seed);
            var mid = Fbm(u, v, 24, 3, seed + 1);
            var grain = Value(u * size / 2f, v * size / 2f, size / 2, seed + 2);
            var c = Vector4.Lerp(dark, light, SmoothStep(0.3f, 0.7f, cloud));
            c = Vector4.Lerp(c, warm, SmoothStep(0.55f, 0.75f, Fbm(u, v, 3, 3, seed + 3)) * 0.5f);
            var shade = 0.9f + 0.16f * mid + 0.1f * (grain - 0.5f);

            // Rain runs down from each seam and fades towards the next.
            var below = Fract(v * 2f);
            var streak = Fbm(u, v, 48, 2, 3, seed + 4);
            // The squared fade leaves a quarter of the darkening, at most 0.055, halfway to the
            // next seam.
            shade *= 1f - 0.22f * SmoothStep(0.5f, 0.8f, streak) * (1f - below) * (1f - below);

            var (near, _, id) = Cellular(u, v, 40, seed + 5);
            // Only ids with their low three bits clear get a pit, which spreads pits over some
            // cells and leaves the rest smooth.
            if ((id & 7) == 0) shade *= 0.72f + 0.28f * SmoothStep(0.06f, 0.14f, near);

            // Doubling v puts seams at v = 0 and 0.5; halving the result returns it to texture
            // units, comparable with px.
            var seam = WrappedDelta(v * 2f, 0f) / 2f;
            shade *= 0.7f + 0.3f * SmoothStep(px, 3f * px, seam);

            // Four holes, centred where u and v are each 0.25 or 0.75.
            var hole = MathF.Min(Hypot(WrappedDelta(u * 2f, 0.5f), WrappedDelta(v * 2f, 0.5f)), 1f) / 2f;
            shade *= 0.45f + 0.55f * SmoothStep(5f * px, 7f * px, hole);
            // The difference of the two steps is a thin bright rim, peaking 7.5 pixels from the
            // centre.
            shade *= 1f + 0.12f * (SmoothStep(6.5f * px, 7.5f * px, hole) - SmoothStep(7.5f * px, 9.5f * px, hole));
            return Shade(c, shade);
        }).ToTexture("Concrete");
    }

    /// <summary>Running-bond red brick with recessed mortar, each brick its own fired colour.</summary>
    public static Texture Brick(int size, int seed)
    {
        var palette = new[] { Hex("#8e3b2a"), Hex("#a24a33"), Hex("#7a3325"), Hex("#9b5a3f"), Hex("#6b2c22"), Hex("#b0573b") };
        var mortar = Hex("#b5aea0");
        var brickWidth = (float)size / BricksPerRow;
        var rowHeight = (float)size / BrickRows;
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var row = (int)MathF.Floor(v * BrickRows);
            var fv = Fract(v * BrickRows);
            var bu = u * BricksPerRow + ((row & 1) == 1 ? 0.5f : 0f);
            // Wrapping joins a brick cut by the right edge: in an odd row u = 0.95 gives bu = 4.3
            // and column 0, the same as u = 0.05.
            var column = Wrap((int)MathF.Floor(bu), BricksPerRow);
            var fu = Fract(bu);
            var edge = MathF.Min(MathF.Min(fu, 1f - fu) * brickWidth, MathF.Min(fv, 1f - fv) * rowHeight);
            var chip = Fbm(u, v, 32, 3, seed + 1);
            // Measured from the brick cell's border, so a joint is about twice this wide; a chip
            // of 0.6 gives 4.6 pixels.
            var mortarEdge = MortarPixels + 3f * (chip - 0.5f) * 2f;
            var grain = Value(u * size / 2f, v * size / 2f, size / 2, seed + 2);
            if (edge < mortarEdge)
            {
                var m = Shade(mortar, 0.78f + 0.2f * Fbm(u, v, 64, 2, seed + 3) + 0.1f * (grain - 0.5f));
                return Shade(m, 0.8f + 0.2f * SmoothStep(0f, mortarEdge, edge));
            }
            var id = NoiseHash.Hash(column, row, seed);
            var c = palette[id % palette.Length];
            var body = Fbm(u, v, 16, 4, seed + 4);
            var shade = 0.82f + 0.3f * body + 0.12f * (grain - 0.5f);
            // Takes higher bits than the palette pick, so dark bricks are not tied to one colour.
            if ((id >> 8) % 7 == 0) shade *= 0.7f;
            var speck = Value(u * size / 3f, v * size / 3f, size / 3, seed + 6);
            if (speck > 0.86f) shade *= 0.8f;
            // Bricks catch light on their upper faces and fall off towards the mortar.
            shade *= 0.78f + 0.22f * SmoothStep(mortarEdge, mortarEdge + 5f, edge);
            if (fv < 0.2f && edge < mortarEdge + 3f) shade *= 1.08f;
            var soot = SmoothStep(0.6f, 0.85f, Fbm(u, v, 3, 4, seed + 7));
            return Vector4.Lerp(Shade(c, shade), Hex("#3a3230"), soot * 0.45f);
        }).ToTexture("Brick");
    }

    private static float Hypot(float x, float y) => MathF.Sqrt(x * x + y * y);
}
