namespace MissionShooter.Engine;

/// <summary>A fixed-advance estimate of text size for worlds without a window (headless runs and tests).</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>Average advance of a proportional sans-serif glyph as a fraction of the font size.</summary>
    public const float AdvancePerSize = 0.55f;

    /// <summary>The one shared estimate; it holds no state.</summary>
    public static readonly ApproximateTextMeasurer Instance = new();

    private const float LineSpacing = 1.2f;

    /// <inheritdoc/>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * AdvancePerSize;

    /// <inheritdoc/>
    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
