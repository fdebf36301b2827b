namespace MissionShooter.Packages.EnemyAI;

public enum NavResult
{
    Found,
    /// <summary>No walkable way exists between the two points.</summary>
    NotFound,
    /// <summary>This frame's budget of path searches is spent; ask again next frame.</summary>
    Deferred,
}
