using System.Numerics;
using MissionShooter.Engine;
using static MissionShooter.Game.Content.Textures.Sdf;

namespace MissionShooter.Game.Content.Textures;

/// <summary>
/// White-on-transparent interface icons, drawn from distance functions on a 64-unit design grid and
/// scaled to the requested size, so the HUD can tint them with its image colour.
/// </summary>
public static class HudIcons
{
    private const float Grid = 64f;

    /// <summary>The grenade icon, <paramref name="size"/> pixels square.</summary>
    public static Texture Grenade(int size) => Draw("IconGrenade", size, p =>
    {
        var body = Circle(p, new Vector2(30f, 38f), 17f);
        var neck = Box(p, new Vector2(30f, 18f), new Vector2(7f, 5f), 1.5f);
        var lever = Segment(p, new Vector2(36f, 15f), new Vector2(47f, 27f), 2.5f);
        var pin = Ring(p, new Vector2(21f, 12f), 5f, 1.6f);
        var shape = Union(Union(body, neck), Union(lever, pin));
        for (var i = 0; i < 3; i++) shape = Subtract(shape, Box(p, new Vector2(30f, 31f + i * 8f), new Vector2(17f, 1.1f)));
        return Subtract(shape, Box(p, new Vector2(30f, 38f), new Vector2(1.1f, 17f)));
    });

    /// <summary>One arm of the crosshair: a vertical bar, rotated by the HUD for the other three.</summary>
    public static Texture CrosshairLine(int size) => Draw("CrosshairLine", size, p => Box(p, new Vector2(32f, 32f), new Vector2(4f, 28f), 3f));

    /// <summary>The crosshair's centre dot, <paramref name="size"/> pixels square.</summary>
    public static Texture CrosshairDot(int size) => Draw("CrosshairDot", size, p => Circle(p, new Vector2(32f, 32f), 14f));

    /// <summary>A wedge pointing up, with its tip at the top: rotated towards the side a hit came from.</summary>
    public static Texture HitArrow(int size) => Draw("HitArrow", size, p =>
    {
        Span<Vector2> wedge = stackalloc Vector2[] { new(32f, 4f), new(58f, 44f), new(32f, 34f), new(6f, 44f) };
        return Polygon(p, wedge) - 1f;
    });

    /// <summary>The pause icon (two bars), <paramref name="size"/> pixels square.</summary>
    public static Texture Pause(int size) => Draw("IconPause", size, p =>
        Union(Box(p, new Vector2(22f, 32f), new Vector2(7f, 22f), 2.5f), Box(p, new Vector2(42f, 32f), new Vector2(7f, 22f), 2.5f)));

    /// <summary>The speaker icon with sound waves, <paramref name="size"/> pixels square.</summary>
    public static Texture SoundOn(int size) => Draw("IconSoundOn", size, p =>
    {
        var waves = Union(Arc(p, new Vector2(30f, 32f), 11f, 2.5f, -0.8f, 0.8f), Arc(p, new Vector2(30f, 32f), 20f, 2.5f, -0.85f, 0.85f));
        return Union(Speaker(p), waves);
    });

    /// <summary>The speaker icon crossed out, <paramref name="size"/> pixels square.</summary>
    public static Texture SoundOff(int size) => Draw("IconSoundOff", size, p =>
    {
        var cross = Union(Segment(p, new Vector2(40f, 23f), new Vector2(56f, 41f), 2.8f), Segment(p, new Vector2(40f, 41f), new Vector2(56f, 23f), 2.8f));
        return Union(Speaker(p), cross);
    });

    /// <summary>The music-notes icon, <paramref name="size"/> pixels square.</summary>
    public static Texture MusicOn(int size) => Draw("IconMusicOn", size, Notes);

    /// <summary>The music-notes icon crossed out, <paramref name="size"/> pixels square.</summary>
    public static Texture MusicOff(int size) => Draw("IconMusicOff", size, p =>
    {
        var slash = Segment(p, new Vector2(10f, 10f), new Vector2(54f, 54f), 3f);
        return Union(Subtract(Notes(p), Segment(p, new Vector2(10f, 10f), new Vector2(54f, 54f), 6.5f)), slash);
    });

    /// <summary>A reticle with a bold "A" in its centre: the automatic-fire toggle.</summary>
    public static Texture AutoShoot(int size) => Draw("IconAutoShoot", size, p =>
    {
        var c = new Vector2(32f, 32f);
        var reticle = Ring(p, c, 24f, 2.5f);
        reticle = Union(reticle, Segment(p, new Vector2(32f, 2f), new Vector2(32f, 12f), 2.5f));
        reticle = Union(reticle, Segment(p, new Vector2(32f, 52f), new Vector2(32f, 62f), 2.5f));
        reticle = Union(reticle, Segment(p, new Vector2(2f, 32f), new Vector2(12f, 32f), 2.5f));
        reticle = Union(reticle, Segment(p, new Vector2(52f, 32f), new Vector2(62f, 32f), 2.5f));
        var letter = Union(Segment(p, new Vector2(23f, 44f), new Vector2(32f, 19f), 3f), Segment(p, new Vector2(41f, 44f), new Vector2(32f, 19f), 3f));
        letter = Union(letter, Segment(p, new Vector2(27f, 35f), new Vector2(37f, 35f), 2.5f));
        return Union(reticle, letter);
    });

    private static float Speaker(Vector2 p)
    {
        Span<Vector2> cone = stackalloc Vector2[] { new(14f, 24f), new(24f, 24f), new(36f, 12f), new(36f, 52f), new(24f, 40f), new(14f, 40f) };
        return Polygon(p, cone) - 1f;
    }

    private static float Notes(Vector2 p)
    {
        var heads = Union(Ellipse(p, new Vector2(19f, 47f)), Ellipse(p, new Vector2(43f, 43f)));
        var stems = Union(Box(p, new Vector2(25.5f, 29f), new Vector2(2f, 18f)), Box(p, new Vector2(49.5f, 25f), new Vector2(2f, 18f)));
        Span<Vector2> beam = stackalloc Vector2[] { new(23.5f, 11f), new(51.5f, 5f), new(51.5f, 13f), new(23.5f, 19f) };
        return Union(Union(heads, stems), Polygon(p, beam));
    }

    private static float Ellipse(Vector2 p, Vector2 centre)
    {
        var d = p - centre;
        var rotated = new Vector2(d.X * 0.94f + d.Y * 0.34f, -d.X * 0.34f + d.Y * 0.94f);
        return (new Vector2(rotated.X / 8f, rotated.Y / 5.5f).Length() - 1f) * 5.5f;
    }

    /// <summary>Renders a shape given in 64-unit design coordinates; distances are rescaled to pixels for the edge.</summary>
    private static Texture Draw(string name, int size, Func<Vector2, float> shape)
    {
        var scale = Grid / size;
        var px = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) * scale;
                var alpha = Coverage(shape(p) / scale);
                var i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(alpha * 255f + 0.5f);
            }
        }
        return new Texture(name, size, size, px);
    }
}
