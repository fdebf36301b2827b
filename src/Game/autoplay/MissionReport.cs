using System.Globalization;

namespace MissionShooter.Game.Autoplay;

/// <summary>How one mission the bot played ended.</summary>
public readonly record struct MissionReport(MissionOutcome Outcome, string Mode, int Level, float GameSeconds)
{
    /// <summary>The log line of a mission's end, e.g. "autoplay: victory FlagCollectMode level 3 in 84.2 s game time".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"autoplay: {(Outcome == MissionOutcome.Victory ? "victory" : "defeat")} {Mode} level {Level} in {GameSeconds:0.0} s game time");
}
