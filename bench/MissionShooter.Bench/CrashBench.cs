using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using MissionShooter.Engine.Store;
using MissionShooter.Game.Core;

namespace MissionShooter.Bench;

/// <summary>
/// <c>crash</c>: N runs of the game with the bot playing a mission headless, all on one store, each
/// killed with SIGKILL after a random delay. After every run the store is opened again (a lock left by
/// the killed process must not refuse it), checked by SQLite's integrity check, dumped, and compared
/// with the previous dump: keys that vanished and lifetime counters that went down are counted.
/// Unless <c>--max-delay-ms</c> is given, one whole mission of each mode is timed first and the kills
/// land between <c>--min-delay-ms</c> and 90 % of the shortest of them; a mission that ends before
/// its kill is played again with half the delay, so every run ends in a kill. Prints runs, kills,
/// missions that ended before their kill, refused opens, integrity failures, keys lost and values
/// that went backwards as one JSON object.
/// </summary>
internal static class CrashBench
{
    private const int DefaultRuns = 100;
    private const int DefaultMinDelayMs = 200;

    /// <summary>Kills land before this share of the shortest whole run, so nearly every run is cut short.</summary>
    private const double LatestKill = 0.9;

    public static int Run(string[] args)
    {
        int runs = DefaultRuns, minDelay = DefaultMinDelayMs, maxDelay = -1, seed = 1;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length: runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--min-delay-ms" when i + 1 < args.Length: minDelay = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--max-delay-ms" when i + 1 < args.Length: maxDelay = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--seed" when i + 1 < args.Length: seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine($"crash bench: unknown argument {args[i]} (--runs N, --min-delay-ms N, --max-delay-ms N, --seed N)");
                    return 2;
            }
        }
        var folder = Directory.CreateTempSubdirectory("ms-crash-").FullName;
        var path = Path.Combine(folder, "progress.db");
        var random = new Random(seed);
        var game = Path.Combine(AppContext.BaseDirectory, "MissionShooter.dll");
        // Without a given latest delay: time one whole mission of each mode on a scratch store first.
        var calibration = new Dictionary<string, double>();
        if (maxDelay < 0)
        {
            var shortest = double.MaxValue;
            foreach (var mode in GameMode.All)
            {
                var timer = Stopwatch.StartNew();
                RunAndKill(game, Path.Combine(folder, "calibration.db"), mode, 1, 0, int.MaxValue);
                calibration[mode.Value] = Stats.Round(timer.Elapsed.TotalMilliseconds, 0);
                shortest = Math.Min(shortest, timer.Elapsed.TotalMilliseconds);
            }
            maxDelay = (int)(shortest * LatestKill);
        }
        if (runs < 1 || minDelay < 0 || maxDelay < minDelay)
        {
            Console.Error.WriteLine($"crash bench: need --runs above 0 and 0 <= --min-delay-ms ({minDelay}) <= --max-delay-ms ({maxDelay})");
            return 2;
        }
        var wall = Stopwatch.StartNew();
        int kills = 0, endedBeforeKill = 0, refusedOpens = 0, integrityFailures = 0, keysLost = 0, backwards = 0;
        var delays = new double[runs];
        var examples = new List<string>();
        Dictionary<string, StoreEntry> previous = new(StringComparer.Ordinal);

        for (var run = 0; run < runs; run++)
        {
            var mode = GameMode.All[run % GameMode.All.Count];
            var level = 1 + run / GameMode.All.Count % GameMode.LevelsPerMode;
            var delay = random.Next(minDelay, maxDelay + 1);
            delays[run] = delay;
            // A mission that ends first still wrote to the store; it only does not count as a kill.
            while (!RunAndKill(game, path, mode, level, run, delay))
            {
                endedBeforeKill++;
                delay /= 2;
            }
            kills++;

            SaveStore store;
            try
            {
                store = SaveStore.Open(path);
            }
            catch (StoreInUseException)
            {
                refusedOpens++;
                continue;
            }
            using (store)
            {
                if (!store.CheckIntegrity()) integrityFailures++;
                File.WriteAllText(Path.Combine(folder, $"dump-{run + 1:D3}.json"), store.ToJson());
                var now = store.Snapshot().ToDictionary(e => e.Key, StringComparer.Ordinal);
                foreach (var (key, before) in previous)
                {
                    if (!now.TryGetValue(key, out var after))
                    {
                        keysLost++;
                        if (examples.Count < 10) examples.Add($"run {run + 1}: {key} lost");
                    }
                    else if (WentBackwards(key, before, after))
                    {
                        backwards++;
                        if (examples.Count < 10) examples.Add($"run {run + 1}: {before} -> {after}");
                    }
                }
                previous = now;
            }
        }

        var result = new Dictionary<string, object>
        {
            ["runs"] = runs,
            ["kills"] = kills,
            ["missionsEndedBeforeTheirKill"] = endedBeforeKill,
            ["refusedOpensAfterKill"] = refusedOpens,
            ["integrityFailures"] = integrityFailures,
            ["keysLost"] = keysLost,
            ["valuesBackwards"] = backwards,
            ["keysInStore"] = previous.Count,
            ["cash"] = previous.TryGetValue(SaveKeys.Cash, out var cash) ? cash.IntValue : 0,
            ["delayMedianMs"] = Stats.Median(delays),
            ["delayMinMs"] = minDelay,
            ["delayMaxMs"] = maxDelay,
            ["wholeRunMs"] = calibration,
            ["wallSeconds"] = Stats.Round(wall.Elapsed.TotalSeconds, 1),
            ["problems"] = examples,
            ["store"] = path,
        };
        Console.WriteLine(JsonSerializer.Serialize(result));
        return integrityFailures + keysLost + backwards + refusedOpens == 0 ? 0 : 1;
    }

    /// <summary>Starts one bot mission and kills it after <paramref name="delayMs"/>; false when it ended first.</summary>
    private static bool RunAndKill(string game, string store, GameMode mode, int level, int run, int delayMs)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[]
                 {
                     game, "--headless", "--autoplay", "--scene", "2", "--store", store,
                     "--set", $"{SaveKeys.Mode}={mode.Value}", "--set", $"{mode.LevelKey}={level}",
                     "--seed", (run + 1).ToString(CultureInfo.InvariantCulture), "--frames", "1000000",
                 })
            start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        child.OutputDataReceived += static (_, _) => { };
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (child.WaitForExit(delayMs == int.MaxValue ? Timeout.Infinite : delayMs)) return false;
        // Process.Kill is SIGKILL on Unix: no handler, no flush, no dispose runs in the child.
        child.Kill();
        child.WaitForExit();
        return true;
    }

    /// <summary>Lifetime counters only grow in bot missions (the bot buys nothing); anything else may change freely.</summary>
    private static bool WentBackwards(string key, StoreEntry before, StoreEntry after)
    {
        if (!IsLifetimeCounter(key)) return false;
        if (before.Kind != after.Kind) return true;
        return before.Kind switch
        {
            StoreValueKind.Int => after.IntValue < before.IntValue,
            StoreValueKind.Float => after.FloatValue < before.FloatValue,
            _ => false,
        };
    }

    private static bool IsLifetimeCounter(string key)
    {
        if (key is SaveKeys.Cash or SaveKeys.DiamondCount or SaveKeys.TotalBodyShoot or SaveKeys.RankUp or SaveKeys.TotalFlags
            or SaveKeys.TotalBombs or SaveKeys.TotalBombsPlantedVal)
            return true;
        foreach (var mode in GameMode.All)
        {
            if (key == mode.UnlockKey) return true;
            foreach (var statistic in SaveKeyRanges.Statistics)
                if (key == mode.StatKey(statistic)) return true;
        }
        return false;
    }
}
