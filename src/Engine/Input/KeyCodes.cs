namespace MissionShooter.Engine;

/// <summary>Key codes the game asks for by number.</summary>
public static class KeyCodes
{
    /// <summary>The code of Enter (confirm).</summary>
    public const int Enter = 13;

    /// <summary>The code of Escape (pause, back).</summary>
    public const int Escape = 27;
}
