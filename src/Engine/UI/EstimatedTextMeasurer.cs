using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// A font-free estimate: every character is a fixed fraction of the font size wide, every line one
/// font size tall. Good enough to lay out and hit-test text when no window is open.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float CharacterWidthRatio = 0.55f;

    public static readonly EstimatedTextMeasurer Instance = new();

    public Vector2 Measure(string text, float fontSize)
    {
        var widest = 0;
        var current = 0;
        var lines = text.Length == 0 ? 0 : 1;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            current++;
            if (current > widest) widest = current;
        }
        return new Vector2(widest * CharacterWidthRatio * fontSize, lines * fontSize);
    }
}
