using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Textures.TexelMath;
using static MissionShooter.Game.Content.Noise.TileableNoise;

namespace MissionShooter.Game.Content.Textures;

/// <summary>
/// Surface textures of the three player weapons, a plain issue finish and the upgraded skin of each:
/// gold engraving for the pistols, tiger stripes for the SMG, digital camouflage for the HMG.
/// </summary>
public static class WeaponSkinTextures
{
    private const int EngravingCells = 4;
    private const int TigerStripes = 7;
    private const int DigitalBlocks = 32;

    /// <summary>Blued steel: near-black with a blue cast, brushed, with bright wear scratches.</summary>
    public static Texture GunDefault(int size, int seed)
    {
        var steel = Hex("#2d3238");
        var scratches = MetalTextures.ScratchLines(seed, 12);
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var streak = Fbm(u, v, 2, size / 4, 3, seed);
            var blotch = Fbm(u, v, 4, 3, seed + 1);
            var shade = 0.7f + 0.5f * streak + 0.35f * (blotch - 0.5f);
            return Vector4.Lerp(Shade(steel, shade), Hex("#9aa3ad"), 0.3f * MetalTextures.ScratchAt(scratches, u, v, 1.5f / size));
        }).ToTexture("GunDefault");
    }

    /// <summary>Black polymer with a stippled grip texture.</summary>
    public static Texture SmgDefault(int size, int seed)
    {
        var polymer = Hex("#2e3033");
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var stipple = NoiseHash.Value((int)(u * size / 2f), (int)(v * size / 2f), seed);
            var soft = Fbm(u, v, 6, 3, seed + 1);
                        // Moulded grip panels: a band of coarse stipple every quarter of the texture.
            var panel = ((int)(v * 4f) & 1) == 0 ? 0.35f : 0.15f;
            return Shade(polymer, 0.75f + 0.4f * soft + (stipple > 0.6f ? panel : 0f));
        }).ToTexture("SMGDefault");
    }

    /// <summary>Olive drab paint worn through to dark metal in patches.</summary>
    public static Texture HmgDefault(int size, int seed)
    {
        var olive = Hex("#4f5630");
        var metal = Hex("#3a3d40");
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var wear = Fbm(u, v, 6, 5, seed);
            var grain = NoiseHash.Value((int)(u * size), (int)(v * size), seed + 1);
            var c = Vector4.Lerp(olive, metal, SmoothStep(0.64f, 0.68f, wear));
            return Shade(c, 0.86f + 0.2f * Fbm(u, v, 16, 3, seed + 2) + 0.06f * grain);
        }).ToTexture("HMGDefault");
    }

    /// <summary>Polished gold with engraved scrolls, one spiral per cell, turning alternately.</summary>
    public static Texture GunGold(int size, int seed, string name)
    {
        var gold = Hex("#d4a537");
        var deep = Hex("#7a5316");
        var shine = Hex("#fff1b8");
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var cu = u * EngravingCells;
            var cv = v * EngravingCells;
            var cell = ((int)cu + (int)cv) & 1;
            var d = new Vector2(Fract(cu) - 0.5f, Fract(cv) - 0.5f);
            var r = d.Length();
            var angle = MathF.Atan2(d.Y, d.X) / (2f * MathF.PI) * (cell == 0 ? 1f : -1f);
            var spiral = MathF.Abs(Fract(r * 7f - angle + NoiseHash.Value(seed, 3) ) - 0.5f);
            var groove = r < 0.48f ? 1f - SmoothStep(0.05f, 0.11f, spiral) : 0f;
            var border = 0.5f * SmoothStep(0.47f, 0.49f, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
            var polish = Fbm(u, v, 3, 4, seed);
            var c = Vector4.Lerp(gold, shine, SmoothStep(0.55f, 0.8f, polish) * 0.6f);
            c = Vector4.Lerp(c, Shade(gold, 0.7f), SmoothStep(0.2f, 0.4f, 0.6f - polish) * 0.5f);
            return Vector4.Lerp(c, deep, MathF.Max(groove * 0.85f, border * 0.9f));
        }).ToTexture(name);
    }

    /// <summary>Burnt-orange tiger hide: wavy, tapering black stripes over a lighter belly band.</summary>
    public static Texture SmgTiger(int size, int seed)
    {
        var orange = Hex("#e2781c");
        var pale = Hex("#f2c27a");
        var black = Hex("#161210");
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var warp = Fbm(u, v, 3, 4, seed);
            var wobble = Fbm(u, v, 2, 6, 3, seed + 1);
            var phase = Fract(u * TigerStripes + warp * 1.6f + 0.4f * MathF.Sin(v * 2f * MathF.PI));
            var width = 0.12f + 0.22f * SmoothStep(0.3f, 0.7f, wobble);
            var stripe = 1f - SmoothStep(width - 0.03f, width + 0.03f, MathF.Abs(phase - 0.5f) * 2f * 0.5f);
            var belly = 0.5f + 0.5f * MathF.Cos(v * 2f * MathF.PI);
            var c = Vector4.Lerp(orange, pale, belly * 0.45f);
            var fur = NoiseHash.Value((int)(u * size), (int)(v * size / 3f), seed + 2);
            c = Shade(c, 0.9f + 0.15f * fur);
            return Vector4.Lerp(c, black, stripe);
        }).ToTexture("SMGTiger");
    }

    /// <summary>Digital camouflage: square blocks, each coloured from layered noise sampled at its centre.</summary>
    public static Texture HmgDigital(int size, int seed)
    {
        var colours = new[] { Hex("#8c8b6a"), Hex("#5d6b3f"), Hex("#3b4a2c"), Hex("#1f231b") };
        var thresholds = new[] { 0.49f, 0.52f, 0.56f };
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var bu = (MathF.Floor(u * DigitalBlocks) + 0.5f) / DigitalBlocks;
            var bv = (MathF.Floor(v * DigitalBlocks) + 0.5f) / DigitalBlocks;
            var c = colours[0];
            for (var layer = 1; layer < colours.Length; layer++)
            {
                // Per-block jitter frays the patch edges into single squares, as printed digital patterns do.
                var jitter = NoiseHash.Value((int)(bu * DigitalBlocks), (int)(bv * DigitalBlocks), seed + layer) - 0.5f;
                var n = Fbm(bu, bv, 2 + layer, 4, seed + layer * 13) + jitter * 0.05f;
                if (n > thresholds[layer - 1]) c = colours[layer];
            }
            var x = (int)(u * size);
            var y = (int)(v * size);
            return Shade(c, 0.94f + 0.08f * NoiseHash.Value(x, y, seed + 7));
        }).ToTexture("HMGDigital");
    }
}
