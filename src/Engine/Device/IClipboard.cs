namespace MissionShooter.Engine;

/// <summary>The system clipboard, for text the player pastes elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);
}
