namespace MissionShooter.Engine;

/// <summary>The system clipboard, for text the player pastes elsewhere.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetText(string text);
}
