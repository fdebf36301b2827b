namespace MissionShooter.Engine;

/// <summary>A clipboard with no system behind it (headless runs and tests): it keeps the last text.</summary>
public sealed class MemoryClipboard : IClipboard
{
    /// <summary>The last text put on it.</summary>
    public string? Text { get; private set; }

    /// <inheritdoc/>
    public void SetText(string text) => Text = text;
}
