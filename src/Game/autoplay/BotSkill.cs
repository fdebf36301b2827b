namespace MissionShooter.Game.Autoplay;

/// <summary>How well the bot plays.</summary>
public enum BotSkill
{
    /// <summary>Knows every soldier the radar shows, sees through its whole field of view at once, and turns as fast as the game lets it.</summary>
    Expert,

    /// <summary>Plays within a person's limits: see <see cref="HumanLimits"/>.</summary>
    Human,
}
