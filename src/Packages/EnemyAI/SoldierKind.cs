namespace MissionShooter.Packages.EnemyAI;

/// <summary>The two kinds of soldier a level spawns.</summary>
public enum SoldierKind
{
    /// <summary>Rifleman: quick, accurate bursts.</summary>
    A,
    /// <summary>Heavy: more health and armour, slower, harder-hitting, shorter bursts.</summary>
    B,
}
