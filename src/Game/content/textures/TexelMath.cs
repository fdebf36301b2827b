using System.Numerics;

namespace MissionShooter.Game.Content.Textures;

/// <summary>Colour and shaping helpers shared by the texture painters.</summary>
public static class TexelMath
{
    /// <summary>An opaque colour from "#rrggbb".</summary>
    public static Vector4 Hex(string hex)
    {
        // Called per texel by some recipes, so the text is read in place rather than trimmed into a copy.
        var v = int.Parse(hex.AsSpan().TrimStart('#'), System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture);
        return new Vector4(((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f, 1f);
    }

    /// <summary>0 below edge0, 1 above edge1 and a smooth S-curve between.</summary>
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Scales the colour channels and keeps alpha.</summary>
    public static Vector4 Shade(Vector4 c, float factor) => new(c.X * factor, c.Y * factor, c.Z * factor, c.W);

    /// <summary>Distance between two coordinates on a unit circle of texture space, so measures wrap.</summary>
    public static float WrappedDelta(float a, float b)
    {
        var d = MathF.Abs(a - b) % 1f;
        return d > 0.5f ? 1f - d : d;
    }

    /// <summary>Fractional part, in [0, 1) also for negative values.</summary>
    public static float Fract(float x) => x - MathF.Floor(x);
}
