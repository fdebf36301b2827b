namespace MissionShooter.Engine.Diagnostics;

/// <summary>Textures made by code for the diagnostic scenes.</summary>
public static class TestTextures
{
    /// <summary>A square checkerboard of <paramref name="cells"/> by <paramref name="cells"/> in colours <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static Texture Checker(int size, int cells, Color a, Color b, string name = "Checker")
    {
        var pixels = new byte[size * size * 4];
        var cell = Math.Max(1, size / Math.Max(1, cells));
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var c = ((x / cell) + (y / cell)) % 2 == 0 ? a : b;
                var i = (y * size + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }
        return new Texture(name, size, size, pixels);
    }

    private static byte ToByte(float v) => (byte)(MathUtil.Clamp01(v) * 255f + 0.5f);
}
