/*
 * Measures how often a simulated player wins by splitting the work between a parent process and
 * short-lived copies of itself. Run queues a job per mode and level, and StartWorker launches the
 * same program with the worker flag, which sends the child's Run into Worker. There Play runs one
 * mission per seed, and its Mission record goes out as a line of JSON. The parent parses those
 * lines and groups them into the table and the final JSON. The output pipe is the only way back,
 * so a worker that printed anything but such lines there would break the parsing.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using MissionShooter.Engine;
using MissionShooter.Engine.Store;
using MissionShooter.Game;
using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Bench;

/// <summary>
/// <c>difficulty</c>: the human-limited bot plays levels 1, 5, 10 and 15 of every mode over 20 seeds,
/// each mission headless in a fresh world and store. The missions of one mode and level run in a
/// worker process of their own (the game keeps its managers in static references, so one process
/// plays one mission at a time); up to <c>--jobs</c> workers run at once. Prints a table per mode
/// and level (win rate, median game seconds to a win, median hit points left after a win) and then
/// the same as one JSON object, with every lost mission by mode, level and seed (to replay with
/// <c>--seed</c>). Options: <c>--seeds N</c>, <c>--jobs N</c>, <c>--levels 1,5,10,15</c>,
/// <c>--skill human|expert</c>.
/// </summary>
internal static class DifficultyBench
{
    /// <summary>Ten minutes of game time: a mission not over by then counts as lost.</summary>
    private const int FramesPerMission = 36000;

    /// <summary>
    /// Recognised only as the first argument, which is where StartWorker puts it, directly after
    /// the bench's name.
    /// </summary>
    private const string WorkerFlag = "--worker";

    /// <summary>
    /// Crosses the process boundary as JSON, written and read with the same default options, so
    /// both sides must keep the same property names. A timed-out mission has Won false, the full
    /// time budget in Seconds and 0 HitPoints.
    /// </summary>
    private sealed record Mission(string Mode, int Level, int Seed, bool Won, bool TimedOut, double Seconds, double HitPoints);

    public static int Run(string[] args)
    {
        // Must come before the option loop, which would reject the flag as unknown. The slice
        // leaves mode, level, seed count and skill.
        if (args.Length > 0 && args[0] == WorkerFlag) return Worker(args[1..]);
        var seeds = 20;
        // Half the logical processors, kept within 1 to 6: 8 give 4 workers, 1 gives 1 and 32 give
        // 6.
        var jobs = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);
        var levels = new[] { 1, 5, 10, 15 };
        var skill = "human";
        for (var i = 0; i < args.Length; i++)
        {
            // An option given last without its value fails its guard and falls through to the
            // unknown-argument exit.
            switch (args[i])
            {
                case "--seeds" when i + 1 < args.Length: seeds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--jobs" when i + 1 < args.Length: jobs = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture)); break;
                case "--levels" when i + 1 < args.Length: levels = args[++i].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray(); break;
                case "--skill" when i + 1 < args.Length: skill = args[++i]; break;
                default:
                    Console.Error.WriteLine($"difficulty bench: unknown argument {args[i]}");
                    return 2;
            }
        }

        var wall = Stopwatch.StartNew();
        var work = new Queue<(string Mode, int Level)>();
        foreach (var mode in GameMode.All)
            foreach (var level in levels) work.Enqueue((mode.Value, level));
        var missions = new List<Mission>();
        var failures = new List<string>();
        var running = new List<(Process Process, Task<string> Output, string Name)>();
        // Tops the pool up to the job limit, then handles one finished worker per pass. Since jobs
        // is at least 1, something is running whenever WaitAny is reached.
        while (work.Count > 0 || running.Count > 0)
        {
            while (work.Count > 0 && running.Count < jobs)
            {
                var (mode, level) = work.Dequeue();
                var p = StartWorker(mode, level, seeds, skill);
                // Reading starts at once, so a worker never stalls on a full pipe, and the end of
                // its output doubles as the signal that it is done.
                running.Add((p, p.StandardOutput.ReadToEndAsync(), $"{mode} {level}"));
            }
            // The task array is built in list order, so the returned index also picks the right
            // entry in running.
            var done = Task.WaitAny(running.Select(r => r.Output).ToArray());
            var (process, output, name) = running[done];
            running.RemoveAt(done);
            // The output can close slightly before the process ends, and ExitCode may only be read
            // after the exit.
            process.WaitForExit();
            if (process.ExitCode != 0) failures.Add($"{name}: exit {process.ExitCode}");
            // Missions printed before a worker failed still count; the failure itself is recorded
            // separately.
            foreach (var line in output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                var m = JsonSerializer.Deserialize<Mission>(line);
                if (m is not null) missions.Add(m);
            }
            // Progress goes to standard error, which keeps standard output for the table and the
            // JSON.
            Console.Error.WriteLine($"difficulty: {name} done ({missions.Count} missions, {wall.Elapsed.TotalSeconds:F0} s)");
        }

        var rows = new List<Dictionary<string, object?>>();
        Console.WriteLine($"{"mode",-16} {"level",5} {"wins",7} {"win %",6} {"s to win",9} {"hp left",8} {"timeouts",8}");
        foreach (var mode in GameMode.All)
        {
            foreach (var level in levels)
            {
                // Selecting by mode and level restores a fixed row order, whatever order the
                // workers finished in. The rate is taken over the missions that arrived: 17 wins
                // of 20 give 85 here and 0.85 in the JSON.
                var set = missions.Where(m => m.Mode == mode.Value && m.Level == level).ToArray();
                var won = set.Where(m => m.Won).ToArray();
                var rate = set.Length > 0 ? 100.0 * won.Length / set.Length : 0;
                // NaN stands for "no win to take a median of". It is turned into null for the JSON
                // below, because the serializer rejects NaN by default.
                var seconds = won.Length > 0 ? Stats.Median(won.Select(m => m.Seconds).ToArray()) : double.NaN;
                var hp = won.Length > 0 ? Stats.Median(won.Select(m => m.HitPoints).ToArray()) : double.NaN;
                var timeouts = set.Count(m => m.TimedOut);
                Console.WriteLine($"{mode.Value,-16} {level,5} {won.Length,3}/{set.Length,-3} {rate,6:F0} {seconds,9:F1} {hp,8:F0} {timeouts,8}");
                rows.Add(new Dictionary<string, object?>
                {
                    ["mode"] = mode.Value,
                    ["level"] = level,
                    ["missions"] = set.Length,
                    ["wins"] = won.Length,
                    ["winRate"] = Stats.Round(rate / 100.0, 3),
                    ["medianSecondsToWin"] = double.IsNaN(seconds) ? null : Stats.Round(seconds, 1),
                    ["medianHitPointsLeft"] = double.IsNaN(hp) ? null : Stats.Round(hp, 0),
                    ["timeouts"] = timeouts,
                });
            }
        }
        var result = new Dictionary<string, object?>
        {
            ["bench"] = "difficulty",
            ["skill"] = skill,
            ["seeds"] = seeds,
            ["missions"] = missions.Count,
            ["rows"] = rows,
            ["lost"] = missions.Where(m => !m.Won).OrderBy(m => m.Mode, StringComparer.Ordinal).ThenBy(m => m.Level).ThenBy(m => m.Seed)
                .Select(m => $"{m.Mode} {m.Level} seed {m.Seed}{(m.TimedOut ? " (timed out)" : "")}").ToArray(),
            ["workerFailures"] = failures,
            ["wallSeconds"] = Stats.Round(wall.Elapsed.TotalSeconds, 1),
        };
        Console.WriteLine(JsonSerializer.Serialize(result, new JsonSerializerOptions { WriteIndented = true }));
        // Lost missions are a result, not an error: only a worker with a nonzero exit code makes
        // the bench return 1.
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Standard error is not redirected, so a worker's error messages appear directly on the
    /// parent's console.
    /// </summary>
    private static Process StartWorker(string mode, int level, int seeds, string skill)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var self = Environment.ProcessPath ?? "dotnet";
        info.FileName = self;
        // Under the dotnet host the bench's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(DifficultyBench).Assembly.Location);
        // Worker reads the values after the flag by position, so this order and its indexes must
        // change together.
        foreach (var a in new[] { "difficulty", WorkerFlag, mode, level.ToString(CultureInfo.InvariantCulture), seeds.ToString(CultureInfo.InvariantCulture), skill })
            info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("the worker did not start");
    }

    /// <summary>Plays seeds 1..N of one mode and level, one JSON line per mission on the standard output.</summary>
    private static int Worker(string[] args)
    {
        // An unknown mode ends the worker with an exception, which the parent sees as a nonzero
        // exit code.
        var mode = GameMode.FromValue(args[0]) ?? throw new ArgumentException($"no mode {args[0]}");
        var level = int.Parse(args[1], CultureInfo.InvariantCulture);
        var seeds = int.Parse(args[2], CultureInfo.InvariantCulture);
        var skill = args.Length > 3 && args[3] == "expert" ? BotSkill.Expert : BotSkill.Human;
        for (var seed = 1; seed <= seeds; seed++)
        {
            var m = Play(mode, level, seed, skill);
            Console.WriteLine(JsonSerializer.Serialize(m));
        }
        return 0;
    }

    private static Mission Play(GameMode mode, int level, int seed, BotSkill skill)
    {
        // The process id keeps parallel workers apart, and the seed keeps one worker's missions
        // apart.
        var path = Path.Combine(Path.GetTempPath(), $"ms-difficulty-{Environment.ProcessId}-{seed}.db");
        MissionReport? report = null;
        var hitPoints = 0.0;
        try
        {
            // Declared inside the try so that the world and then the store are disposed before the
            // finally block deletes the database files.
            using var store = SaveStore.Open(path);
            using var world = new World(new WorldOptions { Store = store, Seed = seed, Device = new FixedDeviceInfo(), Display = new HeadlessDisplay() });
            GameBootstrap.Install(world);
            AutoplayBot.Install(world, new AutoplayOptions
            {
                Seed = seed,
                Skill = skill,
                MissionEnded = r =>
                {
                    report = r;
                    var player = playercontroller.instance;
                    // Read at the moment the mission ends, while the player still exists; a dead
                    // or missing player counts as 0.
                    hitPoints = EngineObject.Exists(player) && !player.playerDead ? Math.Max(0f, player.hitpoints) : 0;
                },
            });
            // Mode and level are chosen through the store, so they are written before the scene
            // loads.
            store.SetString(SaveKeys.Mode, mode.Value);
            store.SetInt(mode.LevelKey, level);
            world.LoadFirstScene(GameScenes.GamePlay);
            // Advances by a fixed time per frame without waiting for a real clock, and stops once
            // the callback has set the report.
            for (var frame = 0; frame < FramesPerMission && report is null; frame++) world.RunFrame(HeadlessHost.FrameTime);
        }
        finally
        {
            // SQLite may leave write-ahead and shared-memory files beside the database, so those
            // names are tried too.
            foreach (var p in new[] { path, path + "-wal", path + "-shm" })
                if (File.Exists(p)) File.Delete(p);
        }
        // No report means the frame budget ran out: the mission is recorded as lost and timed out,
        // with 36,000 frames' worth of seconds.
        return report is { } r
            ? new Mission(mode.Value, level, seed, r.Outcome == MissionOutcome.Victory, false, r.GameSeconds, hitPoints)
            : new Mission(mode.Value, level, seed, false, true, FramesPerMission * HeadlessHost.FrameTime, 0);
    }
}
