/*
 * Drives a long headless play-through in which a bot plays and the bench only steps frames and
 * watches. Run opens a temporary store, builds one world on it and loops over modes and levels.
 * The bot's MissionEnded callback appends to a shared report list, and growth of that list is the
 * signal that ends a mission's frame loop. An exception stops the remaining missions but still
 * leads to the integrity check, the clean-up and the JSON summary. ErrorCount listens on the
 * world's log throughout the run.
 */
using System.Diagnostics;
using System.Text.Json;
using MissionShooter.Engine;
using MissionShooter.Engine.Store;
using MissionShooter.Game;
using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Bench;

/// <summary>
/// <c>soak</c>: the bot plays every level of every mode once, 60 missions headless in one process on
/// one store. Within a mode it goes on by the victory panel's "next"; a new mode, or the level after a
/// lost one, is chosen as the menu would, through the store, and loaded. Prints wins, losses, game time
/// per mission, head shots per mission (the mode's "HeadshotCount" gained in it), the managed heap
/// after a full collection after the first and after the last mission, logged errors and the store's
/// integrity check, as one JSON object.
/// </summary>
internal static class SoakBench
{
    /// <summary>Ten minutes of game time, plus the panels and the load before the next level.</summary>
    private const int FramesPerMission = 36000 + 600;

    public static int Run(string[] args)
    {
        // The bench takes no arguments. Exit code 2 marks wrong usage, apart from the 1 of a
        // failed run.
        if (args.Length > 0)
        {
            Console.Error.WriteLine($"soak bench: unknown argument {args[0]}");
            return 2;
        }
        // The process id in the name keeps two soak runs at the same time from sharing one
        // database.
        var path = Path.Combine(Path.GetTempPath(), $"ms-soak-{Environment.ProcessId}.db");
        var wall = Stopwatch.StartNew();
        var reports = new List<MissionReport>();
        var errors = new ErrorCount();
        var seconds = new List<double>();
        var wins = 0;
        var losses = 0;
        var headshots = new List<double>();
        var headshotsByMode = new Dictionary<string, double>();
        var missionsWithHeadshots = 0;
        var timeouts = 0;
        // Zero doubles as "not measured yet", so the heap is sampled only once inside the loop.
        var firstMemory = 0L;
        string? exception = null;
        bool integrity;
        long lastMemory;
        // The store's scope encloses the world's, so the world is disposed first and the store is
        // still open for the integrity check.
        using (var store = SaveStore.Open(path))
        {
            using (var world = new World(new WorldOptions { Store = store, Seed = 1, Device = new FixedDeviceInfo(), Display = new HeadlessDisplay() }))
            {
                // Added before the game is installed, so errors logged during installation count
                // too.
                world.Log.AddSink(errors);
                GameBootstrap.Install(world);
                // Each finished mission adds one report. The frame loop below compares the list's
                // count with the count before the mission to notice the end.
                AutoplayBot.Install(world, new AutoplayOptions { Seed = 1, PressNextAfterVictory = true, MissionEnded = reports.Add });
                var loaded = false;
                try
                {
                    foreach (var mode in GameMode.All)
                    {
                        // A win on the previous mode's last level leaves this false, so each mode
                        // starts by choosing its own level 1.
                        var chooseLevel = true;
                        for (var level = 1; level <= GameMode.LevelsPerMode; level++)
                        {
                            if (chooseLevel)
                            {
                                // Mode and level must be in the store before the load, since the
                                // load call itself names only the scene.
                                store.SetString(SaveKeys.Mode, mode.Value);
                                store.SetInt(mode.LevelKey, level);
                                // Only the first load goes through LoadFirstScene; later ones go
                                // through the scene manager of the world already running.
                                if (loaded) world.Scenes.LoadScene(GameScenes.GamePlay);
                                else world.LoadFirstScene(GameScenes.GamePlay);
                                loaded = true;
                            }
                            var before = reports.Count;
                            var headshotKey = mode.StatKey(SaveKeys.HeadshotCount);
                            // The stored figure adds up over missions, so the mission's own share
                            // is the later reading minus this one.
                            var headshotsBefore = store.GetFloat(headshotKey);
                            var frames = 0;
                            // Ends on a new report or at the frame limit, so a mission that never
                            // finishes cannot hang the run.
                            while (reports.Count == before && frames < FramesPerMission)
                            {
                                world.RunFrame(HeadlessHost.FrameTime);
                                frames++;
                            }
                            Console.Error.WriteLine(reports.Count == before ? $"soak: {mode.Value} level {level} not over after {frames} frames" : reports[^1].ToString());
                            // A timeout also counts as a loss, so timeouts are a part of losses
                            // and not a third outcome. With no report to ask, its game time is the
                            // frames run times the fixed frame time.
                            if (reports.Count == before)
                            {
                                timeouts++;
                                losses++;
                                seconds.Add(frames * HeadlessHost.FrameTime);
                                chooseLevel = true;
                            }
                            else
                            {
                                var report = reports[^1];
                                seconds.Add(report.GameSeconds);
                                var won = report.Outcome == MissionOutcome.Victory;
                                if (won) wins++;
                                else losses++;
                                // The panel's "next" loads the following level of this mode by itself.
                                chooseLevel = !won;
                            }
                            // Read after the frame loop for wins, losses and timeouts alike, so
                            // the list gets one entry per mission, zeros included.
                            var gained = store.GetFloat(headshotKey) - headshotsBefore;
                            headshots.Add(gained);
                            headshotsByMode[mode.Value] = headshotsByMode.GetValueOrDefault(mode.Value) + gained;
                            if (gained > 0) missionsWithHeadshots++;
                            if (firstMemory == 0) firstMemory = HeapAfterFullCollection();
                        }
                    }
                }
                catch (Exception e)
                {
                    exception = e.ToString();
                }
            }
            lastMemory = HeapAfterFullCollection();
            integrity = store.CheckIntegrity();
        }
        // The store is closed by now, so its database and the two side files can be deleted.
        foreach (var p in new[] { path, path + "-wal", path + "-shm" })
            if (File.Exists(p)) File.Delete(p);

        // Holds one time per mission that ended or timed out. It is empty if an exception came
        // before that, hence the length checks below, which avoid a division by zero and a
        // percentile of nothing.
        var times = seconds.ToArray();
        var result = new Dictionary<string, object?>
        {
            ["bench"] = "soak",
            ["missions"] = times.Length,
            ["wins"] = wins,
            ["losses"] = losses,
            ["timeouts"] = timeouts,
            ["medianGameSeconds"] = times.Length > 0 ? Stats.Round(Stats.Median(times), 1) : 0,
            ["maxGameSeconds"] = times.Length > 0 ? Stats.Round(Stats.Percentile(times, 1.0), 1) : 0,
            ["headshots"] = headshots.Sum(),
            ["headshotsPerMission"] = times.Length > 0 ? Stats.Round(headshots.Sum() / times.Length, 2) : 0,
            ["missionsWithHeadshots"] = missionsWithHeadshots,
            ["headshotsByMode"] = headshotsByMode,
            ["headshotsEachMission"] = headshots,
            ["heapAfterFirstMb"] = Stats.Round(firstMemory / (1024.0 * 1024.0), 1),
            ["heapAfterLastMb"] = Stats.Round(lastMemory / (1024.0 * 1024.0), 1),
            ["heapGrowthMb"] = Stats.Round((lastMemory - firstMemory) / (1024.0 * 1024.0), 1),
            ["loggedErrors"] = errors.Count,
            ["firstError"] = errors.First,
            ["unhandledException"] = exception,
            ["storeIntegrity"] = integrity,
            ["wallSeconds"] = Stats.Round(wall.Elapsed.TotalSeconds, 1),
            ["targetHeapGrowthMb"] = 50,
        };
        Console.WriteLine(JsonSerializer.Serialize(result, new JsonSerializerOptions { WriteIndented = true }));
        // Only an exception or a failed integrity check fails the run. Losses, timeouts, logged
        // errors and heap growth are reported without changing the exit code.
        return exception is null && integrity ? 0 : 1;
    }

    /// <summary>
    /// The first collection finds unreachable objects with finalizers, the wait lets those
    /// finalizers run, and the second collection frees what they had kept alive.
    /// </summary>
    private static long HeapAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Counts the error lines of the run and keeps the first.</summary>
    private sealed class ErrorCount : ILogSink
    {
        public int Count { get; private set; }

        public string? First { get; private set; }

        public void Write(LogLevel level, string message)
        {
            // Relies on the log levels being ordered by severity: anything below Error is ignored,
            // anything at or above it counts.
            if (level < LogLevel.Error) return;
            Count++;
            First ??= message;
        }
    }
}
