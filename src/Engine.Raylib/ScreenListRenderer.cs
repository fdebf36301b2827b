/*
 * Turns one frame's list of 2D commands into raylib draw calls. Draw sorts indices into the list
 * by layer, then hands each command to DrawCommand, which draws shapes directly and passes text
 * and images to their own methods. The fields of a command change meaning with its kind: Size may
 * hold an extent, a radius or an end point, and Param a corner radius, thickness or text size. The
 * index array and line list are reused between calls, so draws must not overlap.
 */
using System.Numerics;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Draws a frame's <see cref="ScreenDrawList"/> by ascending layer, keeping insertion order within
/// a layer. Pies and rings fill clockwise from the top; a ring's radius is its outer edge. Text is
/// wrapped to its box width (no wrapping when the width is 0), aligned horizontally and centred
/// vertically in the box. An image drawn smaller than its texture is drawn from a copy made at its
/// drawn size once that size holds (<see cref="MinifiedImages"/>).
/// </summary>
internal sealed class ScreenListRenderer : IDisposable
{
    private const int RoundedSegments = 8;
    private const float TopAngle = -90f;
    private readonly FontSet fonts;
    private readonly TextureUploader textures;
    private readonly MinifiedImages minified = new();
    private readonly List<TextLine> lines = new();
    private int[] order = new int[256];

    /// <summary>
    /// The fonts and textures stay the caller's to release; Dispose unloads only the minified
    /// copies.
    /// </summary>
    public ScreenListRenderer(FontSet fonts, TextureUploader textures)
    {
        this.fonts = fonts;
        this.textures = textures;
    }

    /// <summary>Returns the number of commands drawn.</summary>
    public int Draw(ScreenDrawList list)
    {
        // Runs before the empty-list return, so the image copies see a new frame even when nothing
        // is drawn.
        minified.BeginFrame();
        var n = list.Count;
        if (n == 0) return 0;
        SortByLayer(list, n);
        for (var k = 0; k < n; k++) DrawCommand(in list[order[k]]);
        // Counts commands handled, including those that draw nothing, such as empty text or a pie
        // with zero fill.
        return n;
    }

    private void SortByLayer(ScreenDrawList list, int n)
    {
        // Old indices need no copying, since the loop below rewrites the first n entries.
        if (order.Length < n) order = new int[Math.Max(n, order.Length * 2)];
        for (var i = 0; i < n; i++)
        {
            var layer = list[i].Layer;
            var j = i - 1;
            // Strictly greater keeps equal layers in insertion order: layers 2, 0, 2, 1 give the
            // order 1, 3, 0, 2.
            while (j >= 0 && list[order[j]].Layer > layer)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = i;
        }
    }

    private void DrawCommand(in DrawCommand c)
    {
        var color = RaylibConvert.ToRaylib(c.Color);
        switch (c.Kind)
        {
            case DrawCommandKind.Rect:
            {
                var rec = new Rectangle(c.Position, c.Size);
                var shortest = MathF.Min(c.Size.X, c.Size.Y);
                // raylib takes roundness as a share of half the shorter side: radius 10 on a
                // 200x40 box gives 0.5. Testing the shorter side avoids dividing by zero.
                if (c.Param > 0f && shortest > 0f)
                    RL.DrawRectangleRounded(rec, MathF.Min(1f, 2f * c.Param / shortest), RoundedSegments, color);
                else
                    RL.DrawRectangleRec(rec, color);
                break;
            }
            case DrawCommandKind.RectOutline:
                RL.DrawRectangleLinesEx(new Rectangle(c.Position, c.Size), MathF.Max(1f, c.Param), color);
                break;
            case DrawCommandKind.Circle:
                if (c.Fill >= 1f) RL.DrawCircleV(c.Position, c.Size.X, color);
                else if (c.Fill > 0f) RL.DrawCircleSector(c.Position, c.Size.X, TopAngle, TopAngle + 360f * c.Fill, 0, color);
                break;
            case DrawCommandKind.Ring:
                // A thickness beyond the radius clamps the inner edge to 0, giving a full disc.
                if (c.Fill > 0f)
                    RL.DrawRing(c.Position, MathF.Max(0f, c.Size.X - c.Param), c.Size.X, TopAngle, TopAngle + 360f * MathF.Min(1f, c.Fill), 0, color);
                break;
            case DrawCommandKind.Line:
                // Size is the line's end point here, not an extent.
                RL.DrawLineEx(c.Position, c.Size, MathF.Max(1f, c.Param), color);
                break;
            case DrawCommandKind.Text:
                DrawText(in c, color);
                break;
            case DrawCommandKind.Image:
                DrawImage(in c, color);
                break;
        }
    }

    private void DrawText(in DrawCommand c, Raylib_cs.Color color)
    {
        if (c.Chars.IsEmpty || c.Param <= 0f) return;
        var text = c.Chars.Span;
        var size = c.Param;
        TextWrapper.Wrap(text, size, c.Size.X, fonts, lines);
        var lineHeight = fonts.LineHeight(size);
        // The last line counts only its text size: three lines of size 20 with line height 24 make
        // 68, starting 16 down in a box 100 high.
        var block = (lines.Count - 1) * lineHeight + size;
        var y = c.Position.Y + (c.Size.Y - block) * 0.5f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = c.Align switch
            {
                TextAlign.Center => c.Position.X + (c.Size.X - line.Width) * 0.5f,
                TextAlign.Right => c.Position.X + c.Size.X - line.Width,
                _ => c.Position.X,
            };
            // Only the drawn position is rounded; y keeps its fraction, so rounding errors don't
            // add up over lines.
            fonts.DrawLine(text.Slice(line.Start, line.Length), new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
            y += lineHeight;
        }
    }

    private void DrawImage(in DrawCommand c, Raylib_cs.Color tint)
    {
        if (c.Texture is null) return;
        var destination = new Rectangle(c.Position, c.Size);
        if (minified.TryGet(c.Texture, c.Source, destination, out var copy, out var at))
        {
            RL.DrawTexturePro(copy, new Rectangle(0, 0, copy.Width, copy.Height), at, Vector2.Zero, 0f, tint);
            return;
        }
        var gpu = textures.Get(c.Texture);
        var s = c.Source;
        // Source holds two corners as texture fractions: (0.5, 0, 1, 1) on a 256x128 texture
        // selects the 128x128 right half.
        var source = new Rectangle(s.X * gpu.Width, s.Y * gpu.Height, (s.Z - s.X) * gpu.Width, (s.W - s.Y) * gpu.Height);
        RL.DrawTexturePro(gpu, source, destination, Vector2.Zero, 0f, tint);
    }

    /// <summary>Unloads the sized copies of screen images.</summary>
    public void Dispose() => minified.Dispose();
}
