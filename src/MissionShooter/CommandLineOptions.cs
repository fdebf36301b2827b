/*
 * Carries the parsed command line as plain values that CommandLineParser.Parse fills in, where
 * null in a nullable member means the argument was not given.
 */
using MissionShooter.Game.Autoplay;
namespace MissionShooter;

/// <summary>What the command line asked for.</summary>
internal sealed class CommandLineOptions
{
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public string? StorePath { get; set; }
    /// <summary>
    /// Kept in argument order, so a reader can let the last assignment of a key win.
    /// </summary>
    public List<StoreAssignment> Sets { get; } = new();
    public string? Scene { get; set; }
    public string? InputFile { get; set; }
    public bool Autoplay { get; set; }

    /// <summary>Which bot --autoplay runs.</summary>
    public BotSkill AutoplaySkill { get; set; } = BotSkill.Expert;
    public string? DumpStorePath { get; set; }
    public string? LogPath { get; set; }
    public List<(int Frame, string Path)> Screenshots { get; } = new();
    public int? Seed { get; set; }
    public bool? Online { get; set; }
    public bool ShowHelp { get; set; }
}
