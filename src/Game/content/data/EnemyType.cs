namespace MissionShooter.Game.Content.Data;

/// <summary>Enemy kinds; the value indexes the level controller's enemy templates.</summary>
public enum EnemyType
{
    /// <summary>Rifleman.</summary>
    A = 0,
    /// <summary>Heavy soldier: slower, tougher, harder-hitting.</summary>
    B = 1,
}
