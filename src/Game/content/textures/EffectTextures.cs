using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>Alpha textures for effects laid on surfaces: the soft blob shadow and the bullet mark.</summary>
public static class EffectTextures
{
    /// <summary>Black, opaque in the middle and fading smoothly to clear at the rim; tint sets the darkness.</summary>
    public static Texture SoftShadow(int size)
    {
        var pixels = new byte[size * size * 4];
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f - half) / half;
            var dy = (y + 0.5f - half) / half;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var a = r >= 1f ? 0f : 1f - r * r * (3f - 2f * r);
            pixels[(y * size + x) * 4 + 3] = (byte)(a * 255f + 0.5f);
        }

        return new Texture(TextureNames.SoftShadow, size, size, pixels);
    }

    /// <summary>A dark pock with a ragged, fading rim of scorch, on clear.</summary>
    public static Texture BulletMark(int size, int seed)
    {
        var random = new ContentRandom(seed);
        var pixels = new byte[size * size * 4];
        var half = size * 0.5f;
        const int lobes = 7;
        var wobble = new float[lobes];
        for (var k = 0; k < lobes; k++) wobble[k] = random.Range(0.75f, 1f);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f - half) / half;
            var dy = (y + 0.5f - half) / half;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var angle = (MathF.Atan2(dy, dx) / MathF.Tau + 0.5f) * lobes;
            var k0 = (int)angle % lobes;
            var t = angle - MathF.Floor(angle);
            var edge = wobble[k0] + (wobble[(k0 + 1) % lobes] - wobble[k0]) * t;
            var rr = r / edge;
            var core = rr < 0.28f ? 1f : 0f;
            var scorch = rr >= 1f ? 0f : (1f - rr) * 0.75f;
            var a = MathF.Max(core, scorch);
            var shade = core > 0f ? 10 : 40;
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = (byte)shade;
            pixels[i + 3] = (byte)(Math.Clamp(a, 0f, 1f) * 255f + 0.5f);
        }

        return new Texture(TextureNames.BulletMark, size, size, pixels);
    }
}
