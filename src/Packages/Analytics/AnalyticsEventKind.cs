namespace MissionShooter.Packages.Analytics;

/// <summary>What an analytics event records.</summary>
public enum AnalyticsEventKind
{
    /// <summary>A level began.</summary>
    LevelStart,
    /// <summary>A level was completed.</summary>
    LevelComplete,
    /// <summary>A named event of the game's own.</summary>
    Custom,
}
