namespace MissionShooter.Engine.UI;

/// <summary>
/// Measures text as the window backend will draw it. The backend registers its implementation as a
/// world service before the first scene is built; canvases pick it up when they wake and fall back
/// to <see cref="EstimatedTextMeasurer"/> otherwise (headless runs).
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width of the widest line and total height of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    System.Numerics.Vector2 Measure(string text, float fontSize);
}
