/*
 * Checks the analytics service through the JSON lines file it writes and, when there is no file,
 * through its recent events. The test framework makes a new instance for each test, so each gets
 * its own temporary folder, which Dispose deletes with its contents. FixedClock supplies the time,
 * so the stamps can be compared exactly.
 */
using System.Text.Json;
using MissionShooter.Engine;
using MissionShooter.Engine.Store;
using MissionShooter.Packages.Analytics;

namespace MissionShooter.Packages.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("analytics-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void EachEventIsOneJsonLineWithTimeKindAndName()
    {
        var service = new AnalyticsService(new FixedClock(), folder);
        service.LevelStart("M3L3");
        service.LevelComplete("M3L3");
        // The quotes and line break must be escaped in the file; a raw line break would split this
        // event and make four lines instead of three.
        service.CustomEvent("say \"hi\"\n");

        var lines = File.ReadAllLines(Path.Combine(folder, "analytics.jsonl"));
        Assert.Equal(3, lines.Length);
        var parsed = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(new[] { "level_start", "level_complete", "custom" }, parsed.Select(p => p.GetProperty("kind").GetString()));
        Assert.Equal(new[] { "M3L3", "M3L3", "say \"hi\"\n" }, parsed.Select(p => p.GetProperty("name").GetString()));
        Assert.Equal(new DateTimeOffset(2025, 3, 14, 9, 26, 53, TimeSpan.Zero), parsed[0].GetProperty("time").GetDateTimeOffset());
    }

    [Fact]
    public void FileRotatesBeforePassingItsLimitKeepingOnePreviousFile()
    {
        // Twenty events cannot fit in two files of 300 bytes, which would leave 30 bytes a line,
        // so the oldest must be dropped.
        const long limit = 300;
        var service = new AnalyticsService(new FixedClock(), folder, limit);
        for (var i = 0; i < 20; i++) service.CustomEvent("event" + i);

        var current = Path.Combine(folder, "analytics.jsonl");
        var previous = Path.Combine(folder, "analytics.1.jsonl");
        Assert.True(new FileInfo(current).Length <= limit);
        Assert.True(new FileInfo(previous).Length <= limit);
        Assert.Equal(2, Directory.GetFiles(folder).Length);
        // The previous file holds the older events, so it is read first to get the names in the
        // order they were sent.
        var names = File.ReadAllLines(previous).Concat(File.ReadAllLines(current))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();
        Assert.Equal("event19", names[^1]);
        // The survivors must be an unbroken run ending at event19. If 8 names are left, for
        // example, they must be event12 to event19.
        Assert.Equal(Enumerable.Range(20 - names.Count, names.Count).Select(i => "event" + i), names);
    }

    [Fact]
    public void EventsGoBesideTheStoreFileOrStayInMemory()
    {
        // The world is disposed before the store it uses, and both before the log is read.
        using (var store = SaveStore.Open(Path.Combine(folder, "progress.db")))
        using (var world = new World(new WorldOptions { Store = store, DeviceClock = new FixedClock() }))
        {
            AnalyticsService.ForWorld(world).CustomEvent("Flag");
        }
        Assert.Single(File.ReadAllLines(Path.Combine(folder, "analytics.jsonl")));

        using var memory = new World();
        var inMemory = AnalyticsService.ForWorld(memory);
        inMemory.CustomEvent("Flag");
        Assert.Null(inMemory.File);
        Assert.Equal("Flag", Assert.Single(inMemory.RecentEvents).Name);
        memory.Store.Dispose();
    }
}
