namespace MissionShooter.Game.Autoplay;

/// <summary>How the bot behaves around the missions it plays.</summary>
public sealed class AutoplayOptions
{
    /// <summary>Seeds the bot's own choices (its strafing, its grenade timing); the game's random numbers are the world's.</summary>
    public int Seed { get; init; }

    /// <summary>The expert (the default) or the human-limited bot.</summary>
    public BotSkill Skill { get; init; } = BotSkill.Expert;

    /// <summary>Presses the victory panel's "next" button, so the following level is played; otherwise the bot stands still at the panel.</summary>
    public bool PressNextAfterVictory { get; init; }

    /// <summary>Ends the run at the first victory or defeat (the command line's way).</summary>
    public bool QuitAtMissionEnd { get; init; }

    /// <summary>Told of each mission's end, once, after the log line.</summary>
    public Action<MissionReport>? MissionEnded { get; init; }
}
