using System.Text;

namespace MissionShooter.Engine.UI;

/// <summary>Makes text that came from outside (a typed or stored name) safe to show on one line.</summary>
public static class DisplayText
{
    /// <summary>
    /// Control characters (line breaks, tabs, escapes) become spaces, runs of white space one space,
    /// the ends are trimmed, and the result is cut to <paramref name="maxChars"/> without splitting
    /// a surrogate pair; a lone half of a pair becomes "?". Characters the font lacks are left to
    /// the renderer, which draws a stand-in glyph.
    /// </summary>
    public static string SingleLine(string? text, int maxChars)
    {
        if (string.IsNullOrEmpty(text) || maxChars <= 0) return string.Empty;
        var clean = new StringBuilder(Math.Min(text.Length, maxChars));
        var space = false;
        for (var i = 0; i < text.Length && clean.Length < maxChars; i++)
        {
            var c = text[i];
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                space = clean.Length > 0;
                continue;
            }
            if (space)
            {
                if (clean.Length + 1 >= maxChars) break;
                clean.Append(' ');
                space = false;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                if (clean.Length + 2 > maxChars) break;
                clean.Append(c).Append(text[++i]);
            }
            else clean.Append(char.IsSurrogate(c) ? '?' : c);
        }
        return clean.ToString();
    }
}
