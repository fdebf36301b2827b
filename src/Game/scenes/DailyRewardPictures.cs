using MissionShooter.Engine;

namespace MissionShooter.Game.Scenes;

/// <summary>The day buttons' four pictures: a bright face while a day can be claimed, a dull one once it is; the seventh day has its own pair.</summary>
public static class DailyRewardPictures
{
    private const int Width = 8;
    private const int Height = 64;

    private static readonly Lazy<Texture> claim = new(() => Gradient("DailyClaim", new Color(0.99f, 0.78f, 0.25f), new Color(0.85f, 0.45f, 0.1f)));
    private static readonly Lazy<Texture> normal = new(() => Gradient("DailyNormal", new Color(0.22f, 0.26f, 0.32f), new Color(0.12f, 0.14f, 0.18f)));
    private static readonly Lazy<Texture> day7Claim = new(() => Gradient("Daily7Claim", new Color(0.75f, 0.45f, 0.98f), new Color(0.95f, 0.62f, 0.15f)));
    private static readonly Lazy<Texture> day7Normal = new(() => Gradient("Daily7Normal", new Color(0.28f, 0.22f, 0.36f), new Color(0.14f, 0.12f, 0.18f)));

    /// <summary>Face of a day that can be claimed.</summary>
    public static Texture Claim => claim.Value;

    /// <summary>Face of a locked or claimed day.</summary>
    public static Texture Normal => normal.Value;

    /// <summary>Face of the seventh day while it can be claimed.</summary>
    public static Texture Day7Claim => day7Claim.Value;

    /// <summary>Face of the seventh day while locked or claimed.</summary>
    public static Texture Day7Normal => day7Normal.Value;

    private static Texture Gradient(string name, Color top, Color bottom)
    {
        var pixels = new byte[4 * Width * Height];
        for (var y = 0; y < Height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (Height - 1f));
            for (var x = 0; x < Width; x++)
            {
                var i = 4 * (y * Width + x);
                pixels[i] = (byte)(c.R * 255f);
                pixels[i + 1] = (byte)(c.G * 255f);
                pixels[i + 2] = (byte)(c.B * 255f);
                pixels[i + 3] = 255;
            }
        }
        return new Texture(name, Width, Height, pixels);
    }
}
