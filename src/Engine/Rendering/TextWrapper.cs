namespace MissionShooter.Engine;

/// <summary>
/// Breaks text into lines that fit a width: at line feeds, then between words; a word wider than
/// the width alone is broken between characters. Spaces at a break are dropped. Allocates nothing
/// once <c>lines</c> has grown to its working size.
/// </summary>
public static class TextWrapper
{
    /// <summary>Fills <paramref name="lines"/> (cleared first); a width of 0 or less only breaks at line feeds.</summary>
    public static void Wrap(ReadOnlySpan<char> text, float fontSize, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var feed = text[start..].IndexOf('\n');
            var end = feed < 0 ? text.Length : start + feed;
            WrapParagraph(text, start, end, fontSize, maxWidth, measurer, lines);
            if (feed < 0) return;
            start = end + 1;
        }
    }

    private static void WrapParagraph(ReadOnlySpan<char> text, int start, int end, float fontSize, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        if (maxWidth <= 0f || start == end)
        {
            lines.Add(new TextLine(start, end - start, measurer.MeasureWidth(text[start..end], fontSize)));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var fit = -1;
            var i = lineStart;
            while (i < end)
            {
                var j = i;
                while (j < end && text[j] == ' ') j++;
                while (j < end && text[j] != ' ') j++;
                if (measurer.MeasureWidth(text[lineStart..j].TrimEnd(' '), fontSize) > maxWidth) break;
                fit = j;
                i = j;
            }
            if (fit < 0)
            {
                fit = lineStart + 1;
                while (fit < end && measurer.MeasureWidth(text[lineStart..(fit + 1)], fontSize) <= maxWidth) fit++;
            }
            var line = text[lineStart..fit].TrimEnd(' ');
            lines.Add(new TextLine(lineStart, line.Length, measurer.MeasureWidth(line, fontSize)));
            lineStart = fit;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }
}
