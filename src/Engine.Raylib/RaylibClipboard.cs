namespace MissionShooter.Engine.Raylib;

/// <summary>The window system's clipboard; needs the open window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    /// <inheritdoc/>
    public void SetText(string text) => RL.SetClipboardText(text);
}
