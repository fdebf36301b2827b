namespace MissionShooter.Game.Autoplay;

/// <summary>How a mission the bot played ended.</summary>
public enum MissionOutcome
{
    /// <summary>The victory panel showed.</summary>
    Victory,
    /// <summary>The defeat panel showed.</summary>
    Defeat,
}
