using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>Measuring of text with line breaks over any <see cref="ITextMeasurer"/>.</summary>
public static class TextMeasurerExtensions
{
    /// <summary>Width of the widest line and total height of a text that may hold line breaks.</summary>
    public static Vector2 Measure(this ITextMeasurer measurer, string text, float fontSize) => Measure(measurer, text.AsSpan(), fontSize);

    /// <summary>Width of the widest line and total height of characters that may hold line breaks.</summary>
    public static Vector2 Measure(this ITextMeasurer measurer, ReadOnlySpan<char> text, float fontSize)
    {
        if (text.Length == 0) return Vector2.Zero;
        var widest = 0f;
        var lines = 0;
        var start = 0;
        while (true)
        {
            var found = text[start..].IndexOf('\n');
            var end = found < 0 ? -1 : start + found;
            var line = end < 0 ? text[start..] : text.Slice(start, end - start);
            widest = MathF.Max(widest, measurer.MeasureWidth(line, fontSize));
            lines++;
            if (end < 0) break;
            start = end + 1;
        }
        return new Vector2(widest, lines * measurer.LineHeight(fontSize));
    }
}
