/*
 * Builds two square wood textures texel by texel. Each public method gives a canvas a function of
 * u and v that works out which board the point lies on, asks Grain for that board's colour, then
 * darkens it by the distance to joints, edges and nails. Grain takes its coordinates along and
 * across the fibre, so a caller swaps u and v to turn a board. The only shared state is the fixed
 * tone palette.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Textures.TexelMath;
using static MissionShooter.Game.Content.Noise.TileableNoise;

namespace MissionShooter.Game.Content.Textures;

/// <summary>Wooden boards: a tileable plank floor or wall, and the face of a supply crate.</summary>
public static class WoodTextures
{
    private const int PlankRows = 4;
    private const int JointsPerPlank = 2;
    /// <summary>
    /// Measured inwards from each board's edge, so the dark line between two boards is twice this,
    /// 5 pixels, whatever the texture size.
    /// </summary>
    private const float GapPixels = 2.5f;

    private static readonly Vector4[] woodTones = { Hex("#9a6b3f"), Hex("#8a5c34"), Hex("#a8774a"), Hex("#7d5230"), Hex("#b08456") };

    /// <summary>Horizontal boards with staggered butt joints, grain, knots and nail heads.</summary>
    public static Texture Planks(int size, int seed)
    {
        var px = 1f / size;
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var row = (int)MathF.Floor(v * PlankRows);
            var fv = Fract(v * PlankRows);
            var start = NoiseHash.Value(row, 17, seed);
            // A start per row staggers the joints, and the wrap lets a board run on across the
            // tile's edge. With start 0.3 and u 0.9, 0.6 * 2 gives 1.2: piece 1, fu 0.2.
            var along = Fract(u - start) * JointsPerPlank;
            var piece = (int)MathF.Floor(along);
            var fu = Fract(along);
            var id = NoiseHash.Hash(row, piece, seed);
            var c = Grain(u, v, id, seed);
            // Converts a fraction of a board to pixels: at size 512, fv 0.01 is 0.01 / 4 * 512 =
            // 1.28, inside the gap.
            var edgeV = MathF.Min(fv, 1f - fv) / PlankRows / px;
            var edgeU = MathF.Min(fu, 1f - fu) / JointsPerPlank / px;
            var edge = MathF.Min(edgeU, edgeV);
            if (edge < GapPixels) return Shade(c, 0.25f);
            var shade = 0.8f + 0.2f * SmoothStep(GapPixels, GapPixels + 4f, edge);
            var nailU = edgeU - 10f;
            // Zero at fv 0.2 and 0.8, so with nailU each board end gets two nails, about 2.4
            // pixels in radius.
            var nailV = MathF.Abs(fv - 0.5f) / PlankRows / px - 0.3f / PlankRows / px;
            if (nailU * nailU + nailV * nailV < 6f) shade *= 0.45f;
            return Shade(c, shade);
        }).ToTexture("WoodPlanks");
    }

    /// <summary>A crate side, stretched once over a face: a frame of boards round vertical planks, with a diagonal brace.</summary>
    public static Texture Crate(int size, int seed)
    {
        const float frame = 0.13f;
        const float brace = 0.075f;
        const int innerBoards = 4;
        var px = 1f / size;
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var fromEdge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
            // Perpendicular distance to the line u = v, which makes brace half the width of the
            // diagonal board.
            var onDiagonal = MathF.Abs(u - v) / MathF.Sqrt(2f);
            Vector4 c;
            float shade;
            if (fromEdge < frame)
            {
                // The nearer side decides the direction, so frame boards meet in a 45 degree mitre
                // at the corners.
                var horizontal = MathF.Min(v, 1f - v) < MathF.Min(u, 1f - u);
                c = horizontal ? Grain(u, v, 11, seed + 1) : Grain(v, u, 12, seed + 2);
                shade = 1.05f;
                shade *= 0.75f + 0.25f * SmoothStep(0f, 6f * px, fromEdge);
                shade *= 0.8f + 0.2f * SmoothStep(0f, 3f * px, frame - fromEdge);
                var corner = MathF.Min(u, 1f - u) < frame && MathF.Min(v, 1f - v) < frame;
                if (corner && MathF.Abs(MathF.Min(u, 1f - u) - frame / 2f) < 5f * px && MathF.Abs(MathF.Min(v, 1f - v) - frame / 2f) < 5f * px) shade *= 0.5f;
            }
            else if (onDiagonal < brace)
            {
                c = Grain((u + v) * 0.5f, u - v, 13, seed + 3);
                shade = 1.0f * (0.78f + 0.22f * SmoothStep(0f, 4f * px, brace - onDiagonal));
            }
            else
            {
                var board = (int)MathF.Floor(u * innerBoards);
                // Ids 20 to 23 modulo the five tones pick entries 0 to 3, so no two inner boards
                // share a tone.
                c = Grain(v, u, (uint)board + 20, seed + 4);
                var fu = Fract(u * innerBoards);
                var gap = MathF.Min(fu, 1f - fu) / innerBoards / px;
                shade = gap < 2f ? 0.3f : 0.82f;
                shade *= 0.75f + 0.25f * SmoothStep(0f, 10f * px, onDiagonal - brace);
            }
            var dirt = Fbm(u, v, 4, 4, seed + 5);
            return Vector4.Lerp(Shade(c, shade), Hex("#3b2d20"), SmoothStep(0.55f, 0.8f, dirt) * 0.4f);
        }).ToTexture("Crate");
    }

    /// <summary>Wood colour at a point: rings running along <paramref name="along"/>, warped by noise, with a rare knot.</summary>
    private static Vector4 Grain(float along, float across, uint id, int seed)
    {
        var tone = woodTones[id % woodTones.Length];
        var offset = (id >> 4) % 97 / 97f;
        var warp = Fbm(along, across + offset, 2, 8, 4, seed + 31);
        var rings = Fract(across * 14f + warp * 3f + offset * 5f);
        // Falls to zero at both ends of a ring, so the jump where rings wraps from 1 to 0 shows no
        // hard line.
        var ring = SmoothStep(0.0f, 0.15f, rings) * (1f - SmoothStep(0.55f, 1f, rings));
        var fibre = Value(along * 8f, Fract(across + offset) * 256f, 8, 256, seed + 32);
        var knotU = Fract(along - ((id >> 8) % 89) / 89f) - 0.5f;
        // Tripling the distance across the fibre makes the knot an oval three times longer along
        // the grain.
        var knotV = (Fract(across + offset) - 0.5f) * 3f;
        var knot = (id & 3) == 0 ? MathF.Exp(-(knotU * knotU + knotV * knotV) * 600f) : 0f;
        var shade = 0.78f + 0.18f * ring + 0.12f * (fibre - 0.5f) - 0.45f * knot;
        return Shade(tone, shade);
    }
}
