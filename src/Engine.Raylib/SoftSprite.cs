namespace MissionShooter.Engine.Raylib;

/// <summary>The particle sprite: a white disc whose opacity falls off smoothly from the centre to a clear rim.</summary>
internal static class SoftSprite
{
    public const int Size = 64;

    public static Texture Create()
    {
        var pixels = new byte[Size * Size * 4];
        var half = Size * 0.5f;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var dx = (x + 0.5f - half) / half;
            var dy = (y + 0.5f - half) / half;
            var r2 = dx * dx + dy * dy;
            var a = r2 >= 1f ? 0f : MathF.Pow(1f - r2, 1.6f);
            var i = (y * Size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(a * 255f + 0.5f);
        }

        return new Texture("particle.soft", Size, Size, pixels);
    }
}
