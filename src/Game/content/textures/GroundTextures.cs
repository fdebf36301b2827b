using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;
using static MissionShooter.Game.Content.Textures.TexelMath;
using static MissionShooter.Game.Content.Noise.TileableNoise;

namespace MissionShooter.Game.Content.Textures;

/// <summary>Tileable ground.</summary>
public static class GroundTextures
{
    // How far a texel's grain and the ripples move the sand's colour, as shares of its base shade.
    private const float BaseShade = 0.94f;
    private const float GrainStrength = 0.1f / BaseShade;
    private const float RippleStrength = 0.06f / BaseShade;

    // Sampled one mip level at a time. Each smaller level keeps 0.8 of the finer level's grain contrast
    // (averaging would keep half, a step that shows as a line across the sand where the level changes).
    // From level 4 on the ripples are finer than a texel can hold and averaging leaves only a faint
    // alias of them, so they would vanish at one line; that alias is strengthened instead, and the
    // ripples thin out over levels 3 to 6 (gone from 7), which cover a narrow band below the horizon.
    private static readonly float[] rippleByLevel = { 1f, 1f, 1f, 0.91f, 1.6f, 1.6f, 1.2f };
    private const float GrainKeptPerLevel = 0.8f;

    /// <summary>Wind-rippled desert sand with grain, darker damp patches and a scatter of pebbles.</summary>
    public static Texture Sand(int size, int seed)
    {
        var light = Hex("#d9c192");
        var dark = Hex("#b59a6a");
        var pebble = Hex("#8a7a62");
        var smooth = new Vector4[size * size];
        var grain = new float[size * size];
        var ripples = new float[size * size];
        Parallel.For(0, size, y =>
        {
            var v = (y + 0.5f) / size;
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size;
                var i = y * size + x;
                var (near, _, id) = Cellular(u, v, 24, seed + 3);
                var radius = 0.05f + (id >> 20) % 8 / 100f;
                if ((id & 7) == 0 && near < radius)
                {
                    var bump = 1f - near / radius;
                    smooth[i] = Shade(Vector4.Lerp(pebble, light, (id >> 8) % 5 / 8f), 0.75f + 0.35f * bump);
                    continue;
                }
                var warp = Fbm(u, v, 3, 4, seed);
                var patches = Fbm(u, v, 5, 4, seed + 1);
                var rim = (id & 7) == 0 && near < radius * 1.4f ? 0.88f : 1f;
                var c = Vector4.Lerp(dark, light, SmoothStep(0.3f, 0.7f, patches));
                smooth[i] = Shade(c, BaseShade * rim);
                grain[i] = NoiseHash.Value(x, y, seed + 2) - 0.5f;
                ripples[i] = MathF.Sin((v * 18f + u * 4f + warp * 3f) * 2f * MathF.PI);
            }
        });
        return LayeredMips.Build("Sand", size, size, smooth,
            new MipDetail(grain, KeepSpread: true, level => GrainStrength * MathF.Pow(GrainKeptPerLevel, level)),
            new MipDetail(ripples, KeepSpread: false, level => RippleStrength * (level < rippleByLevel.Length ? rippleByLevel[level] : 0f)));
    }
}
