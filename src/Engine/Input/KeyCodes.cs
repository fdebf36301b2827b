namespace MissionShooter.Engine;

/// <summary>Key codes the game asks for by number.</summary>
public static class KeyCodes
{
    public const int Enter = 13;

    public const int Escape = 27;
}
