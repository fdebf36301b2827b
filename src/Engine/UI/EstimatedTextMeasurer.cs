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

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * CharacterWidthRatio * fontSize;

    public float LineHeight(float fontSize) => fontSize;
}
