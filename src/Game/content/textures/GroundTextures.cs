using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Textures.TexelMath;
using static MissionShooter.Game.Content.Noise.TileableNoise;

namespace MissionShooter.Game.Content.Textures;

/// <summary>Tileable ground.</summary>
public static class GroundTextures
{
    /// <summary>Wind-rippled desert sand with grain, darker damp patches and a scatter of pebbles.</summary>
    public static Texture Sand(int size, int seed)
    {
        var light = Hex("#d9c192");
        var dark = Hex("#b59a6a");
        var pebble = Hex("#8a7a62");
        // It covers the ground out to the horizon, where sampling one mip level would show each step
        // between levels as a line across the sand.
        return new TextureCanvas(size, size).Fill((u, v) =>
        {
            var warp = Fbm(u, v, 3, 4, seed);
            var ripple = MathF.Sin((v * 18f + u * 4f + warp * 3f) * 2f * MathF.PI);
            var patches = Fbm(u, v, 5, 4, seed + 1);
            var grain = NoiseHash.Value((int)(u * size), (int)(v * size), seed + 2);
            var c = Vector4.Lerp(dark, light, SmoothStep(0.3f, 0.7f, patches));
            var shade = 0.94f + 0.06f * ripple + 0.1f * (grain - 0.5f);
            var (near, _, id) = Cellular(u, v, 24, seed + 3);
            var radius = 0.05f + (id >> 20) % 8 / 100f;
            if ((id & 7) == 0 && near < radius)
            {
                var bump = 1f - near / radius;
                return Shade(Vector4.Lerp(pebble, light, (id >> 8) % 5 / 8f), 0.75f + 0.35f * bump);
            }
            if ((id & 7) == 0 && near < radius * 1.4f) shade *= 0.88f;
            return Shade(c, shade);
        }).ToTexture("Sand", blendMipLevels: true);
    }
}
