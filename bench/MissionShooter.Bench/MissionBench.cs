using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using MissionShooter.Engine;
using MissionShooter.Engine.Raylib;
using MissionShooter.Engine.Store;
using MissionShooter.Game;
using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Settings;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Bench;

/// <summary>
/// <c>mission [--frames N] [--warmup N] [--runtime-warmup N] [--soldiers N[,N...]] [--size WxH] [--windowed-only]</c>:
/// flag level 15 with every soldier of the level released and fighting and the bot firing back. Headless on the
/// manual clock, after a first unmeasured mission with 96 soldiers of <c>--runtime-warmup</c> frames (6,000; 0
/// skips it) that lets the runtime optimise the game's code, each measured mission in a fresh world: median
/// and p99 frame time, the frame thread's mean CPU time per frame (which leaves out waiting for a core on a
/// busy machine) and the bytes allocated per frame in the steady state after the warm-up. With a display, the
/// same mission drawn in a window of <c>--size</c> (1280x720 unless given; in a child process, so its peak working
/// set is its own): median frame time, the frames over 33 ms after the third, and peak memory. One JSON object.
/// <c>--windowed-only</c> skips the headless run. <c>--soldiers</c> sets how many soldiers fight (the level's
/// own, then copies of its soldier templates spawned beside their posts, or the first N kept); with a
/// list it runs the headless mission once per count and adds the scaling table (median and per-soldier
/// cost against the first count), the windowed run using the first count.
/// </summary>
internal static class MissionBench
{
    private const int DefaultFrames = 3000;
    private const int DefaultWarmup = 600;

    /// <summary>
    /// Frames of a first, unmeasured mission (with <see cref="RuntimeWarmupSoldiers"/>) before the headless runs. The runtime swaps precompiled code
    /// for optimised code only after 100 ms without new methods to compile, and a headless fight meets new
    /// code every few hundred sub-millisecond frames, so a first mission's frames are mostly precompiled
    /// code for seconds (12 soldiers: 0.5-0.8 ms a frame, 0.15-0.3 ms once optimised); a player's 60 Hz
    /// frames leave far more time between new code. The measured missions start from fresh worlds after
    /// this one, so they play the same frames as without it.
    /// </summary>
    private const int DefaultRuntimeWarmup = 6000;

    /// <summary>The crowd of the runtime warm-up: the largest the scaling table measures, so it meets every count's code.</summary>
    private const int RuntimeWarmupSoldiers = 96;
    private const int Level = 15;
    private const string WindowedFlag = "--windowed-run";

    /// <summary>A frame longer than this is a visible hitch (two frames at 60 Hz).</summary>
    private const double HitchMs = 33.0;

    /// <summary>Soldiers stand for the whole measurement instead of falling to the first shots.</summary>
    private const float BenchHealth = 1e7f;

    /// <summary>Seconds between the noises that keep every soldier on the player.</summary>
    private const float AlertEvery = 3f;

    /// <summary>
    /// The headless median each soldier count is held to: the level's own twelve, and the crowd of 96 the
    /// physics must scale to. Other counts are measured for the scaling table without a target.
    /// </summary>
    private static readonly Dictionary<int, double> HeadlessTargetMs = new() { [12] = 0.7, [96] = 3.0 };

    public static int Run(string[] args)
    {
        var frames = DefaultFrames;
        var warmup = DefaultWarmup;
        var runtimeWarmup = DefaultRuntimeWarmup;
        var windowedRun = false;
        var windowedOnly = false;
        var width = RaylibWindowOptions.DefaultWidth;
        var height = RaylibWindowOptions.DefaultHeight;
        var counts = new List<int?>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--warmup" when i + 1 < args.Length: warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--runtime-warmup" when i + 1 < args.Length: runtimeWarmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--soldiers" when i + 1 < args.Length:
                    foreach (var part in args[++i].Split(',', '|'))
                    {
                        var n = int.Parse(part, CultureInfo.InvariantCulture);
                        if (n < 1)
                        {
                            Console.Error.WriteLine($"mission bench: --soldiers {part}: expected a whole number above 0");
                            return 2;
                        }
                        counts.Add(n);
                    }
                    break;
                case WindowedFlag: windowedRun = true; break;
                case "--windowed-only": windowedOnly = true; break;
                case "--size" when i + 1 < args.Length:
                    var size = args[++i].Split('x');
                    if (size.Length != 2 || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
                        || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) || width < 1 || height < 1)
                    {
                        Console.Error.WriteLine($"mission bench: --size {args[i]}: expected WIDTHxHEIGHT, e.g. 1920x1080");
                        return 2;
                    }
                    break;
                default:
                    Console.Error.WriteLine($"mission bench: unknown argument {args[i]}");
                    return 2;
            }
        }
        if (counts.Count == 0) counts.Add(null);
        if (windowedRun)
        {
            Console.WriteLine(JsonSerializer.Serialize(Windowed(frames, warmup, counts[0], width, height)));
            return 0;
        }
        if (windowedOnly)
        {
            object only = RaylibWindowHost.HasDisplay() ? WindowedInChild(frames, warmup, counts[0], width, height) : "skipped: no display";
            Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object> { ["bench"] = "mission", ["windowed"] = only },
                new JsonSerializerOptions { WriteIndented = true }));
            return 0;
        }

        if (runtimeWarmup > 0) Headless(runtimeWarmup, 0, RuntimeWarmupSoldiers);
        var result = Headless(frames, warmup, counts[0]);
        result["runtimeWarmupFrames"] = runtimeWarmup;
        if (counts.Count > 1)
        {
            var table = new List<Dictionary<string, object>>();
            var baseMedian = (double)result["headlessMedianMs"];
            var baseSoldiers = (int)result["soldiers"];
            table.Add(Row(result, baseMedian, baseSoldiers));
            for (var c = 1; c < counts.Count; c++) table.Add(Row(Headless(frames, warmup, counts[c]), baseMedian, baseSoldiers));
            result["scaling"] = table;
        }
        if (RaylibWindowHost.HasDisplay()) result["windowed"] = WindowedInChild(frames, warmup, counts[0], width, height);
        else result["windowed"] = "skipped: no display";
        Console.WriteLine(JsonSerializer.Serialize(result, new JsonSerializerOptions { WriteIndented = true }));
        return 0;
    }

    /// <summary>One line of the scaling table: the run's figures and its cost per soldier beyond the first count.</summary>
    private static Dictionary<string, object> Row(Dictionary<string, object> run, double baseMedian, int baseSoldiers)
    {
        var soldiers = (int)run["soldiers"];
        var median = (double)run["headlessMedianMs"];
        var row = new Dictionary<string, object>
        {
            ["soldiers"] = soldiers,
            ["headlessMedianMs"] = median,
            ["headlessP99Ms"] = run["headlessP99Ms"],
            ["allocatedBytesPerFrame"] = run["allocatedBytesPerFrame"],
        };
        if (run.TryGetValue("headlessCpuMeanMs", out var cpu)) row["headlessCpuMeanMs"] = cpu;
        if (run.TryGetValue("targetHeadlessMedianMs", out var target)) row["targetHeadlessMedianMs"] = target;
        if (soldiers != baseSoldiers) row["usPerExtraSoldier"] = Stats.Round((median - baseMedian) * 1000.0 / (soldiers - baseSoldiers), 1);
        return row;
    }

    private static Dictionary<string, object> Headless(int frames, int warmup, int? soldiers)
    {
        var path = Path.Combine(Path.GetTempPath(), $"ms-mission-bench-{Environment.ProcessId}.db");
        using var store = SaveStore.Open(path);
        using var world = NewWorld(store);
        var bot = Start(world);
        var fight = new Fight(world, soldiers);
        for (var f = 0; f < warmup; f++) fight.Frame(() => world.RunFrame(HeadlessHost.FrameTime));

        var times = new double[frames];
        var stopwatch = new Stopwatch();
        var shotsBefore = Shots(world);
        var engagedFrames = 0L;
        // Read before the allocation count starts, and after it ends: reading the figure allocates.
        var cpuBefore = ThreadCpu.Nanoseconds();
        var processBefore = GC.GetTotalAllocatedBytes(precise: true);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            fight.KeepFighting();
            stopwatch.Restart();
            world.RunFrame(HeadlessHost.FrameTime);
            times[f] = stopwatch.Elapsed.TotalMilliseconds;
            engagedFrames += fight.Engaged();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var processAllocated = GC.GetTotalAllocatedBytes(precise: true) - processBefore;
        var cpuAfter = ThreadCpu.Nanoseconds();
        var result = new Dictionary<string, object>
        {
            ["bench"] = "mission",
            ["mode"] = GameMode.FlagCollect.Value,
            ["level"] = Level,
            ["frames"] = frames,
            ["warmupFrames"] = warmup,
            ["soldiers"] = fight.Soldiers,
            ["meanSoldiersEngaged"] = Stats.Round(engagedFrames / (double)frames, 2),
            ["playerShots"] = Shots(world) - shotsBefore,
            ["triggerFrames"] = bot.Pilot.TriggerFrames,
            ["pathPlans"] = bot.Pilot.Navigator.Plans,
            ["headlessMedianMs"] = Stats.Round(Stats.Median(times)),
            ["headlessP99Ms"] = Stats.Round(Stats.Percentile(times, 0.99)),
            ["headlessMaxMs"] = Stats.Round(Stats.Percentile(times, 1.0)),
            ["allocatedBytesPerFrame"] = Stats.Round(allocated / (double)frames, 1),
            ["processAllocatedBytesPerFrame"] = Stats.Round(processAllocated / (double)frames, 1),
            ["targetBytesPerFrame"] = 0,
        };
        if (HeadlessTargetMs.TryGetValue(fight.Soldiers, out var target)) result["targetHeadlessMedianMs"] = target;
        // The frame thread's own CPU time (frames and the fight's upkeep between them): no waiting for a core.
        if (cpuBefore >= 0 && cpuAfter >= cpuBefore) result["headlessCpuMeanMs"] = Stats.Round((cpuAfter - cpuBefore) / 1e6 / frames);
        world.Dispose();
        store.Dispose();
        DeleteStore(path);
        return result;
    }

    private static Dictionary<string, object> Windowed(int frames, int warmup, int? soldiers, int width, int height)
    {
        var path = Path.Combine(Path.GetTempPath(), $"ms-mission-bench-window-{Environment.ProcessId}.db");
        var store = SaveStore.Open(path);
        var world = new World(new WorldOptions { Store = store, Seed = 1, Device = new FixedDeviceInfo() });
        var window = new RaylibWindowHost(world, new RaylibWindowOptions { TargetFrameRate = 0, Width = width, Height = height });
        Configure(world);
        // The game paces its loop to the player's frame-rate cap (60 in a fresh store), which would floor
        // every frame at 16.7 ms: the bench times the frame itself, as with the cap set to unlimited.
        world.GetService<PlayerSettings>()!.FrameCap = 0;
        var bot = Start(world);
        var fight = new Fight(world, soldiers);
        var stopwatch = new Stopwatch();
        // Warm-up frames are timed too: the hitch count starts after the mission's third frame.
        var warm = new double[warmup];
        for (var f = 0; f < warmup; f++)
        {
            stopwatch.Restart();
            fight.Frame(() => window.Run(1));
            warm[f] = stopwatch.Elapsed.TotalMilliseconds;
        }
        var times = new double[frames];
        var collections = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            fight.KeepFighting();
            stopwatch.Restart();
            window.Run(1);
            times[f] = stopwatch.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        collections = GC.CollectionCount(0) - collections;
        var result = new Dictionary<string, object>
        {
            ["width"] = window.Display.Width,
            ["height"] = window.Display.Height,
            ["frames"] = frames,
            ["soldiers"] = fight.Soldiers,
            ["medianMs"] = Stats.Round(Stats.Median(times)),
            ["p99Ms"] = Stats.Round(Stats.Percentile(times, 0.99)),
            ["maxMs"] = Stats.Round(Stats.Percentile(times, 1.0)),
            ["framesOver33Ms"] = Over(times, 0, HitchMs),
            ["framesOver33MsAfterThird"] = Over(warm, 3, HitchMs) + Over(times, 0, HitchMs),
            ["collections"] = collections,
            ["allocatedBytesPerFrame"] = Stats.Round(allocated / (double)frames, 1),
            ["drawCalls"] = window.Renderer.LastFrame.DrawCalls,
            ["triggerFrames"] = bot.Pilot.TriggerFrames,
            ["peakWorkingSetMb"] = Stats.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 1),
            ["targetMedianMs"] = window.Display.Width >= 1920 ? 14 : 16.7,
            ["targetPeakWorkingSetMb"] = 400,
        };
        world.Dispose();
        window.Dispose();
        store.Dispose();
        DeleteStore(path);
        return result;
    }

    private static int Over(double[] times, int from, double limitMs)
    {
        var n = 0;
        for (var i = from; i < times.Length; i++)
            if (times[i] > limitMs) n++;
        return n;
    }

    /// <summary>The windowed run in a process of its own, so the peak working set is that run's alone.</summary>
    private static object WindowedInChild(int frames, int warmup, int? soldiers, int width, int height)
    {
        var args = new List<string> { "mission", WindowedFlag, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--warmup", warmup.ToString(CultureInfo.InvariantCulture),
            "--size", string.Create(CultureInfo.InvariantCulture, $"{width}x{height}") };
        if (soldiers is { } n) args.AddRange(new[] { "--soldiers", n.ToString(CultureInfo.InvariantCulture) });
        var (ok, text) = ChildProcess.Run(args.ToArray());
        return ok ? JsonSerializer.Deserialize<JsonElement>(text) : text;
    }

    private static World NewWorld(SaveStore store)
    {
        var world = new World(new WorldOptions { Store = store, Seed = 1, Device = new FixedDeviceInfo(), Display = new HeadlessDisplay() });
        Configure(world);
        return world;
    }

    private static void Configure(World world)
    {
        GameBootstrap.Install(world);
        world.Store.SetString(SaveKeys.Mode, GameMode.FlagCollect.Value);
        world.Store.SetInt(GameMode.FlagCollect.LevelKey, Level);
    }

    private static AutoplayBot Start(World world)
    {
        var bot = AutoplayBot.Install(world, new AutoplayOptions { Seed = 1 });
        world.LoadFirstScene(GameScenes.GamePlay);
        return bot;
    }

    private static float Shots(World world) => world.Store.GetFloat(GameMode.FlagCollect.StatKey(SaveKeys.ShotsFired));

    private static void DeleteStore(string path)
    {
        foreach (var p in new[] { path, path + "-wal", path + "-shm" })
            if (File.Exists(p)) File.Delete(p);
    }

    /// <summary>
    /// Turns the level into the heaviest fight it can hold: every held wave out at once, soldiers that do
    /// not fall, a player that does not die, and a noise now and then that brings every soldier to him.
    /// </summary>
    private sealed class Fight
    {
        /// <summary>How far beside a post an extra soldier stands, per copy already there.</summary>
        private const float ExtraSpacing = 1.5f;

        private readonly World world;
        private readonly int? soldiers;
        private readonly List<SoldierHealth> health = new(32);
        private bool prepared;
        private float nextAlertAt;

        public Fight(World world, int? soldiers)
        {
            this.world = world;
            this.soldiers = soldiers;
        }

        public int Soldiers => health.Count;

        public void Frame(Action run)
        {
            KeepFighting();
            run();
        }

        public void KeepFighting()
        {
            var player = playercontroller.instance;
            if (!EngineObject.Exists(player) || !player.GameObject.ActiveInHierarchy) return;
            if (!prepared && !Prepare(player)) return;
            player.hitpoints = player.maxhitpoints;
            if (world.Time.Time < nextAlertAt) return;
            nextAlertAt = world.Time.Time + AlertEvery;
            EnemyAwareness.ReportNoise(world, player.Transform.Position, 500f);
        }

        public int Engaged()
        {
            var n = 0;
            var soldiers = EnemyDirector.For(world).Soldiers;
            for (var i = 0; i < soldiers.Count; i++)
                if (soldiers[i].State is SoldierState.Engage or SoldierState.TakeCover or SoldierState.InCover) n++;
            return n;
        }

        /// <summary>Spawns copies of the level's soldiers beside their posts, or stands the ones past <paramref name="wanted"/> down.</summary>
        private void Resize(LevelsController levels, List<GameObject> fighting, int wanted)
        {
            while (fighting.Count > wanted)
            {
                fighting[^1].SetActive(false);
                fighting.RemoveAt(fighting.Count - 1);
            }
            var posts = fighting.Count;
            for (var k = 0; fighting.Count < wanted; k++)
            {
                var post = fighting[k % posts].Transform;
                var ring = k / posts + 1;
                var angle = k * 2.4f;
                var at = post.Position + new System.Numerics.Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (ExtraSpacing * ring);
                var copy = world.Instantiate(levels.enemyTemplates[k % levels.enemyTemplates.Length], at, post.Rotation);
                copy.SetActive(true);
                fighting.Add(copy);
            }
        }

        /// <summary>False until the level has spawned its soldiers.</summary>
        private bool Prepare(playercontroller player)
        {
            var levels = LevelsController.Instance;
            if (levels is null || !levels.IsActiveAndEnabled) return false;
            var record = levels.Record;
            if (record.totalEnemies.Count == 0) return false;
            prepared = true;
            foreach (var held in record.EnemiesOnHold)
            {
                held.SetActive(true);
                record.totalEnemies.Add(held);
            }
            record.EnemiesOnHold.Clear();
            if (soldiers is { } wanted) Resize(levels, record.totalEnemies, wanted);
            world.FindObjectsOfType(health, includeInactive: soldiers is null);
            foreach (var h in health)
            {
                h.TotalHealth = BenchHealth;
                h.Health = BenchHealth;
            }
            var hitpoints = player.hitpoints;
            player.Configure(player.Tuning with { maxhitpoints = float.MaxValue / 4f });
            player.hitpoints = hitpoints;
            // The soldiers hunt whatever carries this; a rig without it would leave them patrolling.
            if (player.GetComponent<EnemyTarget>() is null) player.GameObject.AddComponent<EnemyTarget>().View = player.mycamera;
            return true;
        }
    }
}
