using MissionShooter.Engine;

namespace MissionShooter.Packages.Analytics;

/// <summary>
/// Records standard level events and named custom events on this machine only: one JSON line per
/// event in analytics.jsonl beside the progress store, or in memory alone when the store has no
/// file. The latest events are also kept in memory, a bounded number of them. Nothing is sent
/// anywhere; an event the disk refuses is lost, as the caller expects of any analytics service.
/// </summary>
public sealed class AnalyticsService
{
    /// <summary>How many of the latest events stay in memory.</summary>
    public const int KeptEvents = 1000;

    private readonly IDeviceClock clock;
    private readonly Queue<AnalyticsEvent> recent = new();

    /// <summary>Records with the device's clock into <paramref name="folder"/>, or in memory only when it is null.</summary>
    public AnalyticsService(IDeviceClock clock, string? folder, long limitBytes = AnalyticsLogFile.DefaultLimitBytes)
    {
        this.clock = clock;
        if (folder is not null) File = new AnalyticsLogFile(folder, limitBytes);
    }

    /// <summary>Writes beside the world's progress store file, or keeps events in memory when the store has none.</summary>
    public static AnalyticsService ForWorld(World world)
    {
        var storeFile = world.Store.FilePath;
        var folder = storeFile is null ? null : Path.GetDirectoryName(Path.GetFullPath(storeFile));
        return new AnalyticsService(world.DeviceClock, folder);
    }

    /// <summary>The event file; null when events live in memory only.</summary>
    public AnalyticsLogFile? File { get; }

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyCollection<AnalyticsEvent> RecentEvents => recent;

    /// <summary>Records that the level named <paramref name="levelName"/> began.</summary>
    public void LevelStart(string levelName) => Record(AnalyticsEventKind.LevelStart, levelName);

    /// <summary>Records that the level named <paramref name="levelName"/> was completed.</summary>
    public void LevelComplete(string levelName) => Record(AnalyticsEventKind.LevelComplete, levelName);

    /// <summary>Records a named event of the game's own.</summary>
    public void CustomEvent(string name) => Record(AnalyticsEventKind.Custom, name);

    private void Record(AnalyticsEventKind kind, string name)
    {
        var e = new AnalyticsEvent(new DateTimeOffset(clock.Now), kind, name);
        if (recent.Count == KeptEvents) recent.Dequeue();
        recent.Enqueue(e);
        File?.Append(e.ToJsonLine());
    }
}
