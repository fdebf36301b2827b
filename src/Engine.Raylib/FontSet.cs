using System.Numerics;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// The interface font, rasterised at a few sizes with the glyphs the game draws (ASCII, Latin-1 and a
/// few typographic signs). Text is laid out glyph by glyph with the same advances it is measured
/// with, so wrapping done through <see cref="ITextMeasurer"/> matches what appears on screen.
/// Falls back to raylib's built-in font when no TrueType font is found.
/// </summary>
internal sealed unsafe class FontSet : ITextMeasurer, IDisposable
{
    public const string PreferredFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string PreferredBoldFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const string FontRoot = "/usr/share/fonts";
    private const float LineSpacing = 1.2f;
    private const float DefaultFontSpacing = 0.1f;
    private static readonly int[] Sizes = { 14, 20, 28, 40, 64, 96 };
    private static readonly int[] ExtraCodepoints =
    {
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2605, 0x2713,
    };

    private readonly Font[] fonts;
    private readonly int[][] glyphIndex;
    private readonly bool builtIn;

    public FontSet()
    {
        var path = FindFontFile();
        Path = path;
        if (path is null)
        {
            builtIn = true;
            fonts = new[] { RL.GetFontDefault() };
        }
        else
        {
            var codepoints = Codepoints();
            fonts = new Font[Sizes.Length];
            for (var i = 0; i < Sizes.Length; i++)
            {
                fonts[i] = RL.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
                RL.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
            }
        }
        glyphIndex = new int[fonts.Length][];
        for (var f = 0; f < fonts.Length; f++)
        {
            var table = new int[char.MaxValue + 1];
            var fallback = RL.GetGlyphIndex(fonts[f], '?');
            Array.Fill(table, fallback);
            for (var g = 0; g < fonts[f].GlyphCount; g++)
            {
                var cp = fonts[f].Glyphs[g].Value;
                if (cp >= 0 && cp <= char.MaxValue) table[cp] = g;
            }
            glyphIndex[f] = table;
        }
    }

    /// <summary>The TrueType file in use, or null for the built-in font.</summary>
    public string? Path { get; }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var f = Pick(fontSize);
        var font = fonts[f];
        var scale = fontSize / font.BaseSize;
        var spacing = Spacing(fontSize);
        var width = 0f;
        var glyphs = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (SecondHalf(text, i)) continue;
            width += Advance(font, glyphIndex[f][text[i]]) * scale + spacing;
            glyphs++;
        }
        return glyphs > 0 ? width - spacing : 0f;
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/>.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color tint)
    {
        var f = Pick(fontSize);
        var font = fonts[f];
        var scale = fontSize / font.BaseSize;
        var spacing = Spacing(fontSize);
        var x = position.X;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (SecondHalf(text, i)) continue;
            var g = glyphIndex[f][ch];
            if (ch != ' ' && ch != '\t')
                RL.DrawTextCodepoint(font, font.Glyphs[g].Value, new Vector2(x, position.Y), fontSize, tint);
            x += Advance(font, g) * scale + spacing;
        }
    }

    public void Dispose()
    {
        if (builtIn) return;
        foreach (var f in fonts) RL.UnloadFont(f);
    }

    /// <summary>DejaVu Sans when present, else the first TrueType file under the system font folder.</summary>
    public static string? FindFontFile()
    {
        if (File.Exists(PreferredFont)) return PreferredFont;
        if (File.Exists(PreferredBoldFont)) return PreferredBoldFont;
        if (!Directory.Exists(FontRoot)) return null;
        try
        {
            var found = Directory.GetFiles(FontRoot, "*.ttf", SearchOption.AllDirectories);
            Array.Sort(found, StringComparer.Ordinal);
            return found.Length > 0 ? found[0] : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private float Spacing(float fontSize) => builtIn ? fontSize * DefaultFontSpacing : 0f;

    /// <summary>The smallest loaded size at least as large as asked, so glyphs are only ever scaled down.</summary>
    private int Pick(float fontSize)
    {
        if (builtIn) return 0;
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= fontSize) return i;
        return Sizes.Length - 1;
    }

    /// <summary>The low half of a surrogate pair: the pair (a character outside the loaded set) shows as one stand-in glyph.</summary>
    private static bool SecondHalf(ReadOnlySpan<char> text, int i) => i > 0 && char.IsLowSurrogate(text[i]) && char.IsHighSurrogate(text[i - 1]);

    private static float Advance(Font font, int glyph)
    {
        var advance = font.Glyphs[glyph].AdvanceX;
        return advance != 0 ? advance : font.Recs[glyph].Width;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(ExtraCodepoints);
        return list.ToArray();
    }
}
