namespace MissionShooter.Packages.EnemyAI;

/// <summary>How a path request ended.</summary>
public enum NavResult
{
    /// <summary>A path was found and the path filled.</summary>
    Found,
    /// <summary>No walkable way exists between the two points.</summary>
    NotFound,
    /// <summary>This frame's budget of path searches is spent; ask again next frame.</summary>
    Deferred,
}
