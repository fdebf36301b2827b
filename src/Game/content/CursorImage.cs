using MissionShooter.Engine;

namespace MissionShooter.Game.Content;

/// <summary>The pointer: a white arrow with a dark outline, tip at the top-left pixel.</summary>
public static class CursorImage
{
    /// <summary>Edge in pixels of the square pointer image.</summary>
    public const int Size = 32;

    /// <summary>Paints the arrow pointer the menus draw in place of the system cursor.</summary>
    public static Texture Create()
    {
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < 24; y++)
        {
            // The arrow widens by one pixel per row down to its shoulder, then narrows into the tail.
            var width = y < 17 ? y / 1.4f : 12f - (y - 17) * 1.6f;
            for (var x = 0; x <= (int)width; x++)
            {
                var edge = x == 0 || x == (int)width || y == 23;
                Set(px, x, y, edge ? (byte)20 : (byte)250);
            }
        }
        return new Texture("cursor", Size, Size, px);
    }

    private static void Set(byte[] px, int x, int y, byte shade)
    {
        if (x < 0 || x >= Size || y < 0 || y >= Size) return;
        var i = (y * Size + x) * 4;
        px[i] = px[i + 1] = px[i + 2] = shade;
        px[i + 3] = 255;
    }
}
