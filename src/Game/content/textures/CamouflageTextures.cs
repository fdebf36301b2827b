using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Textures.TexelMath;
using static MissionShooter.Game.Content.Noise.TileableNoise;

namespace MissionShooter.Game.Content.Textures;

/// <summary>Tileable printed camouflage cloth, for uniforms and covers.</summary>
public static class CamouflageTextures
{
    /// <summary>Green woodland camouflage blotches, tiling, <paramref name="size"/> pixels square.</summary>
    public static Texture Woodland(int size, int seed) => Blotches(size, seed, "CamoWoodland",
        new[] { Hex("#7d8452"), Hex("#4c5a2f"), Hex("#5d4630"), Hex("#22201a") },
        new[] { 0.46f, 0.56f, 0.64f });

    /// <summary>Tan desert camouflage blotches, tiling, <paramref name="size"/> pixels square.</summary>
    public static Texture Desert(int size, int seed) => Blotches(size, seed, "CamoDesert",
        new[] { Hex("#cdb78e"), Hex("#a99068"), Hex("#7e6a4f"), Hex("#e0d3b4") },
        new[] { 0.47f, 0.57f, 0.66f });

    /// <summary>
    /// Each colour after the first is a layer of blobs from its own noise; a layer shows where its noise
    /// passes its threshold, later layers on top. A fine twill weave runs over everything.
    /// </summary>
    private static Texture Blotches(int size, int seed, string name, Vector4[] colours, float[] thresholds)
    {
        var px = 1f / size;
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var c = colours[0];
            for (var layer = 1; layer < colours.Length; layer++)
            {
                var n = Fbm(u, v, 3 + layer, 5, seed + layer * 17, 0.55f);
                var edge = SmoothStep(thresholds[layer - 1] - 0.5f * px * 4f, thresholds[layer - 1] + 0.5f * px * 4f, n);
                c = Vector4.Lerp(c, colours[layer], edge);
            }
            var x = (int)(u * size);
            var y = (int)(v * size);
            var twill = ((x + y) & 3) < 2 ? 1.03f : 0.96f;
            var fibre = NoiseHash.Value(x, y, seed + 99);
            return Shade(c, twill * (0.95f + 0.08f * fibre));
        }).ToTexture(name);
    }
}
