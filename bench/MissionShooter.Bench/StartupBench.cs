using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using MissionShooter.Engine;
using MissionShooter.Engine.Raylib;
using MissionShooter.Engine.Store;
using MissionShooter.Engine.UI;
using MissionShooter.Game;
using MissionShooter.Game.Content;
using MissionShooter.Game.Core;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Bench;

/// <summary>
/// <c>startup [--runs N] [--mission-frames N]</c>: the game from its boot card to a running mission, in a
/// 1280x720 window (needs DISPLAY), each run in a fresh process so the run pays for its own content,
/// compilation and uploads. A virtual mouse presses the menu's buttons at their hit-tested screen
/// places (Close on the daily rewards when they open, Play, the flag mode's card, the level panel's Play, then the weapon panel's "Next"), held
/// 0.15 s like a click, with ads switched off ("DoNotShowAds") so no interstitial holds the way. Per run: the first menu frame after the boot card (from the end of the card's
/// second-to-last frame to the end of the first frame showing the menu), the first mission frame after
/// the menu's loading overlay (measured the same way around the load) and from the Next click itself
/// (the overlay's fixed 3 s included), the frames over 33 ms after the mission's third frame and the
/// garbage collections during them.
/// Prints min, median and max of each over the runs as one JSON object.
/// </summary>
internal static class StartupBench
{
    private const string ChildFlag = "--child";
    private const int DefaultRuns = 3;
    private const int DefaultMissionFrames = 600;
    private const double HitchMs = 33.0;

    /// <summary>Frames the pointer waits between presses, for the panels' fades and the loading overlay.</summary>
    private const int SettleFrames = 90;

    /// <summary>A click held 0.15 s at 60 frames a second.</summary>
    private const int HoldFrames = 9;

    /// <summary>Bound on every wait, so a button that never shows ends the run instead of hanging it.</summary>
    private const int MaxWaitFrames = 3000;

    private static readonly string[] Figures =
    {
        "firstBootFrameS", "menuAfterBootS", "missionAfterLoadS", "missionFromNextS", "framesOver33Ms", "worstMissionFrameMs", "medianMissionFrameMs",
        "missionGen0Collections", "missionGen1Collections", "missionGen2Collections",
    };

    public static int Run(string[] args)
    {
        var runs = DefaultRuns;
        var missionFrames = DefaultMissionFrames;
        var child = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length: runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--mission-frames" when i + 1 < args.Length: missionFrames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case ChildFlag: child = true; break;
                case "--content": return ContentTable();
                default:
                    Console.Error.WriteLine($"startup bench: unknown argument {args[i]}");
                    return 2;
            }
        }
        if (!RaylibWindowHost.HasDisplay())
        {
            Console.Error.WriteLine("startup bench: no display; run under Xvfb (Xvfb :99 -screen 0 1280x720x24 -nolisten tcp & DISPLAY=:99)");
            return 2;
        }
        if (child)
        {
            Console.WriteLine(JsonSerializer.Serialize(Child(missionFrames)));
            return 0;
        }

        var samples = new List<Dictionary<string, double>>();
        var failures = new List<string>();
        for (var r = 0; r < runs; r++)
        {
            var (ok, text) = ChildProcess.Run("startup", ChildFlag, "--mission-frames", missionFrames.ToString(CultureInfo.InvariantCulture));
            if (!ok)
            {
                failures.Add(text);
                continue;
            }
            samples.Add(JsonSerializer.Deserialize<Dictionary<string, double>>(text)!);
        }
        var result = new Dictionary<string, object>
        {
            ["bench"] = "startup",
            ["runs"] = samples.Count,
            ["missionFrames"] = missionFrames,
        };
        foreach (var figure in Figures)
        {
            var values = samples.Select(s => s[figure]).ToArray();
            if (values.Length == 0) continue;
            result[figure] = new Dictionary<string, double>
            {
                ["min"] = Stats.Round(values.Min()),
                ["median"] = Stats.Round(Stats.Median(values)),
                ["max"] = Stats.Round(values.Max()),
            };
        }
        result["targetMenuAfterBootS"] = 0.3;
        result["targetMissionAfterLoadS"] = 0.6;
        result["targetFramesOver33Ms"] = 0;
        if (failures.Count > 0) result["failures"] = failures;
        Console.WriteLine(JsonSerializer.Serialize(result, new JsonSerializerOptions { WriteIndented = true }));
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// <c>startup --content</c>: every content item made one by one on this thread, cold, with its time and the
    /// bytes it allocated (largest first), then the total and a parallel build of a second library.
    /// </summary>
    private static int ContentTable()
    {
        var library = new ContentLibrary();
        var items = new List<(string Kind, string Name, double Ms, long Bytes)>();
        void Measure(string kind, IEnumerable<string> names, Action<string> make)
        {
            foreach (var name in names.ToArray())
            {
                var bytes = GC.GetTotalAllocatedBytes(true);
                var clock = Stopwatch.StartNew();
                make(name);
                items.Add((kind, name, clock.Elapsed.TotalMilliseconds, GC.GetTotalAllocatedBytes(true) - bytes));
            }
        }
        Measure("texture", library.TextureNames, n => library.Texture(n));
        Measure("sound", library.SoundNames, n => library.Sound(n));
        Measure("mesh", library.MeshNames, n => library.Mesh(n));
        var parallelBytes = GC.GetTotalAllocatedBytes(true);
        var parallel = Stopwatch.StartNew();
        new ContentLibrary().BuildAll();
        var parallelMs = parallel.Elapsed.TotalMilliseconds;
        parallelBytes = GC.GetTotalAllocatedBytes(true) - parallelBytes;
        foreach (var (kind, name, ms, bytes) in items.OrderByDescending(i => i.Bytes))
            Console.WriteLine($"{kind,-8} {name,-24} {ms,8:F1} ms {bytes / 1048576.0,8:F2} MB");
        Console.WriteLine($"one by one: {items.Sum(i => i.Ms):F0} ms, {items.Sum(i => i.Bytes) / 1048576.0:F1} MB; in parallel: {parallelMs:F0} ms, {parallelBytes / 1048576.0:F1} MB");
        return 0;
    }

    private static Dictionary<string, double> Child(int missionFrames)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var path = Path.Combine(Path.GetTempPath(), $"ms-startup-bench-{Environment.ProcessId}.db");
        var store = SaveStore.Open(path);
        // A first start would open the name entry over the menu; a player who has named himself sees the menu.
        store.SetString(SaveKeys.PlayerName, "Bench");
        // Interstitials hold the game until closed by hand; with ads off the clicks lead straight to the mission.
        store.SetString(SaveKeys.DoNotShowAds, "1");
        var world = new World(new WorldOptions { Store = store, Seed = 1, Device = new DesktopDeviceInfo() });
        var window = new RaylibWindowHost(world, new RaylibWindowOptions { TargetFrameRate = 0 });
        var mouse = new VirtualInputDevice();
        world.SetService<IInputDevice>(mouse);
        var audio = new RaylibAudioBackend(_ => { });
        world.Audio = audio;
        GameBootstrap.Install(world);
        world.LoadFirstScene(GameScenes.Boot);
        var run = new Frames(world, window);

        run.Step();
        var firstBootFrame = (DateTime.UtcNow - started).TotalSeconds;
        var menuAfterBoot = run.AcrossLoad(GameScenes.Menu);
        run.Steps(SettleFrames);
        var pointer = new Pointer(run, mouse);
        // The daily rewards open over the menu on a first start; a player closes them first.
        pointer.ClickIfShown("Close");
        pointer.Click("Play");
        pointer.Click(GameMode.FlagCollect.Value);
        pointer.Click("Play");
        var nextAt = pointer.Click("Equip");
        var missionAfterLoad = run.AcrossLoad(GameScenes.GamePlay);
        var missionFromNext = run.Clock.Elapsed.TotalSeconds - nextAt;

        run.Steps(2);
        var times = new double[missionFrames];
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        for (var f = 0; f < missionFrames; f++) times[f] = run.Step();
        var result = new Dictionary<string, double>
        {
            ["firstBootFrameS"] = firstBootFrame,
            ["menuAfterBootS"] = menuAfterBoot,
            ["missionAfterLoadS"] = missionAfterLoad,
            ["missionFromNextS"] = missionFromNext,
            ["framesOver33Ms"] = times.Count(t => t > HitchMs),
            ["worstMissionFrameMs"] = times.Max(),
            ["medianMissionFrameMs"] = Stats.Median(times),
            // Collections during the measured mission frames: a cause of hitches to tell from the machine's.
            ["missionGen0Collections"] = GC.CollectionCount(0) - gen0,
            ["missionGen1Collections"] = GC.CollectionCount(1) - gen1,
            ["missionGen2Collections"] = GC.CollectionCount(2) - gen2,
        };
        world.Dispose();
        audio.Dispose();
        window.Dispose();
        store.Dispose();
        foreach (var p in new[] { path, path + "-wal", path + "-shm" })
            if (File.Exists(p)) File.Delete(p);
        return result;
    }

    /// <summary>The window's frames one at a time, each timed, with the time each ended.</summary>
    private sealed class Frames
    {
        private readonly World world;
        private readonly RaylibWindowHost window;
        private double lastEnd;

        public Frames(World world, RaylibWindowHost window)
        {
            this.world = world;
            this.window = window;
        }

        public Stopwatch Clock { get; } = Stopwatch.StartNew();

        public World World => world;

        /// <summary>Runs one frame; its length in milliseconds.</summary>
        public double Step()
        {
            var begin = Clock.Elapsed.TotalMilliseconds;
            if (window.Run(1) != 1) throw new InvalidOperationException("the window closed during the startup bench");
            lastEnd = Clock.Elapsed.TotalSeconds;
            return Clock.Elapsed.TotalMilliseconds - begin;
        }

        public void Steps(int n)
        {
            for (var i = 0; i < n; i++) Step();
        }

        /// <summary>
        /// Runs until scene <paramref name="index"/> has drawn its first frame; seconds from the end of the
        /// frame before the one that loaded it (so the load and the old scene's last frame are both in).
        /// </summary>
        public double AcrossLoad(int index)
        {
            var before = lastEnd;
            for (var f = 0; f < MaxWaitFrames && world.Scenes.ActiveScene.BuildIndex != index; f++)
            {
                before = lastEnd;
                Step();
            }
            if (world.Scenes.ActiveScene.BuildIndex != index) throw new InvalidOperationException($"scene {index} never loaded");
            Step();
            return lastEnd - before;
        }
    }

    /// <summary>Presses buttons through the virtual mouse at the places the interface laid them out.</summary>
    private sealed class Pointer
    {
        private readonly Frames run;
        private readonly VirtualInputDevice mouse;

        public Pointer(Frames run, VirtualInputDevice mouse)
        {
            this.run = run;
            this.mouse = mouse;
        }

        /// <summary>Clicks the named button if it is shown and interactable now.</summary>
        public void ClickIfShown(string name)
        {
            if (Find(name) is { } button) Press(button, name);
        }

        /// <summary>Waits for the named button to be shown and interactable, clicks it, lets the panels settle; the release time in seconds.</summary>
        public double Click(string name)
        {
            UiButton? button = null;
            for (var f = 0; f < MaxWaitFrames && (button = Find(name)) is null; f++) run.Step();
            if (button is null) throw new InvalidOperationException($"no button '{name}' came up");
            return Press(button, name);
        }

        private double Press(UiButton button, string name)
        {
            var at = button.GetComponent<UiRect>()!.Rect.Center;
            mouse.MoveMouseTo(at);
            run.Step();
            mouse.SetMouseButton(MouseButton.Left, true);
            run.Steps(HoldFrames);
            mouse.SetMouseButton(MouseButton.Left, false);
            run.Step();
            var releasedAt = run.Clock.Elapsed.TotalSeconds;
            mouse.MoveMouseTo(new Vector2(2f, 2f));
            if (name != "Equip") run.Steps(SettleFrames);
            return releasedAt;
        }

        private UiButton? Find(string name)
        {
            var all = run.World.Objects.All;
            for (var i = 0; i < all.Count; i++)
            {
                var go = all[i];
                if (go is null || go.Name != name || !go.ActiveInHierarchy) continue;
                if (go.GetComponent<UiButton>() is { Interactable: true } b) return b;
            }
            return null;
        }
    }
}
