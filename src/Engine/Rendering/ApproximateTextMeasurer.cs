namespace MissionShooter.Engine;

/// <summary>A fixed-advance estimate of text size for worlds without a window (headless runs and tests).</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>Average advance of a proportional sans-serif glyph as a fraction of the font size.</summary>
    public const float AdvancePerSize = 0.55f;

    public static readonly ApproximateTextMeasurer Instance = new();

    private const float LineSpacing = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * AdvancePerSize;

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
