namespace MissionShooter.Engine;

/// <summary>
/// Sizes of text as the window backend draws it, so the interface layer can wrap and fit labels.
/// Registered as a world service by the backend; headless worlds can use <see cref="ApproximateTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between the tops of two wrapped lines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
