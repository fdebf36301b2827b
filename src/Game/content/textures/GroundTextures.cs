using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Textures.TexelMath;
using static MissionShooter.Game.Content.Noise.TileableNoise;

namespace MissionShooter.Game.Content.Textures;

/// <summary>Tileable ground.</summary>
public static class GroundTextures
{
    // How far a texel's grain moves its colour, as a share of the sand's colour, and how much of that
    // contrast each smaller mip level keeps (averaging would keep half).
    private const float GrainStrength = 0.1f;
    private const float GrainKeptPerLevel = 0.8f;

    /// <summary>Wind-rippled desert sand with grain, darker damp patches and a scatter of pebbles.</summary>
    public static Texture Sand(int size, int seed)
    {
        var light = Hex("#d9c192");
        var dark = Hex("#b59a6a");
        var pebble = Hex("#8a7a62");
        // It covers the ground out to the horizon, sampled from one mip level at a time: the grain keeps
        // most of its contrast from level to level, so no line shows where the level changes.
        var grain = new TextureCanvas(size, size);
        var smooth = new TextureCanvas(size, size).Fill((u, v) =>
        {
            var warp = Fbm(u, v, 3, 4, seed);
            var ripple = MathF.Sin((v * 18f + u * 4f + warp * 3f) * 2f * MathF.PI);
            var patches = Fbm(u, v, 5, 4, seed + 1);
            var c = Vector4.Lerp(dark, light, SmoothStep(0.3f, 0.7f, patches));
            var shade = 0.94f + 0.06f * ripple;
            var (near, _, id) = Cellular(u, v, 24, seed + 3);
            var radius = 0.05f + (id >> 20) % 8 / 100f;
            if ((id & 7) == 0 && near < radius)
            {
                var bump = 1f - near / radius;
                return Shade(Vector4.Lerp(pebble, light, (id >> 8) % 5 / 8f), 0.75f + 0.35f * bump);
            }
            var rim = (id & 7) == 0 && near < radius * 1.4f ? 0.88f : 1f;
            grain[(int)(u * size), (int)(v * size)] = new Vector4(c.X, c.Y, c.Z, 0f) * (GrainStrength * rim);
            return Shade(c, shade * rim);
        });
        return GrainedMips.Build("Sand", smooth, grain, GrainKeptPerLevel, seed + 2);
    }
}
