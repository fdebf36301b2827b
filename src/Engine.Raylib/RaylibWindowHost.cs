using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Opens the game window and runs the world in it: one frame per window frame, paced by the display's
/// target frame rate, fed raylib's measured frame time. Each frame it toggles full screen on F11 or
/// Alt+Enter, reports focus loss or minimising to the world once (and the return once), polls the
/// registered <see cref="IInputDevice"/>, runs the world (whose render step draws through
/// <see cref="RaylibRenderer"/>) and saves requested screenshots. Esc never closes the window;
/// its close button does. Only one host can exist per process, on the thread that made it.
/// </summary>
public sealed class RaylibWindowHost : IDisposable
{
    private const float FirstFrameTime = 1f / 60f;
    private readonly World world;
    private readonly SortedList<int, List<string>> screenshots = new();
    private IInputDevice? input;
    private bool paused;
    private bool focusSeen;
    private bool disposed;

    /// <summary>Opens the window (multisampled when asked and granted) and gives <paramref name="world"/> its display, renderer and text measurer.</summary>
    public RaylibWindowHost(World world, RaylibWindowOptions? options = null)
    {
        options ??= new RaylibWindowOptions();
        EnsureDisplay();
        this.world = world;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        Multisampled = options.Multisample && Open(options, ConfigFlags.Msaa4xHint);
        if (!Multisampled && !Open(options, 0))
            throw new InvalidOperationException("the window could not be opened (see the raylib log above)");
        RL.SetExitKey(KeyboardKey.Null);
        Display = new RaylibDisplay(options.TargetFrameRate);
        Renderer = new RaylibRenderer { Display = Display };
        foreach (var overlay in options.Overlays) Renderer.AddOverlay(overlay);
        world.Display = Display;
        world.Renderer = Renderer;
        world.SetService(Renderer.TextMeasurer);
    }

    /// <summary>The window as the world's display.</summary>
    public RaylibDisplay Display { get; }

    /// <summary>The renderer drawing the world into the window.</summary>
    public RaylibRenderer Renderer { get; }

    /// <summary>The window got the 4x multisampled surface it asked for.</summary>
    public bool Multisampled { get; }

    /// <summary>Frames run so far; the first frame is frame 1.</summary>
    public int FrameNumber { get; private set; }

    /// <summary>A window needs an X or Wayland display; raylib crashes in native code without one.</summary>
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Adds an overlay drawn over every frame, in ascending order.</summary>
    public void AddOverlay(IRaylibOverlay overlay) => Renderer.AddOverlay(overlay);

    /// <summary>Saves frame <paramref name="frame"/> (1 = the first frame run) as a PNG once it is fully drawn; the folder is made as needed.</summary>
    public void RequestScreenshot(int frame, string path)
    {
        if (frame < 1) throw new ArgumentOutOfRangeException(nameof(frame), "frames count from 1");
        if (!screenshots.TryGetValue(frame, out var paths)) screenshots[frame] = paths = new List<string>();
        paths.Add(path);
    }

    /// <summary>Frames whose screenshots were requested but not yet taken.</summary>
    public IEnumerable<int> PendingScreenshotFrames => screenshots.Keys;

    /// <summary>Runs until the window closes, the game quits or <paramref name="frames"/> frames have run; returns the frames run.</summary>
    public int Run(int? frames = null)
    {
        var run = 0;
        input ??= world.GetService<IInputDevice>();
        while ((frames is null || run < frames) && !world.QuitRequested && !RL.WindowShouldClose())
        {
            HandleWindowKeys();
            UpdatePause();
            input ??= world.GetService<IInputDevice>();
            input?.Poll();

            FrameNumber++;
            screenshots.TryGetValue(FrameNumber, out var shots);
            if (shots is not null) Renderer.CaptureNextFrame(shots[0]);
            var drawnBefore = Renderer.FramesDrawn;
            world.RunFrame(FrameNumber == 1 ? FirstFrameTime : RL.GetFrameTime());
            if (Renderer.FramesDrawn == drawnBefore) DrawBlankFrame();
            if (shots is not null)
            {
                screenshots.Remove(FrameNumber);
                for (var i = 1; i < shots.Count; i++) CopyScreenshot(shots[0], shots[i]);
            }
            run++;
        }
        return run;
    }

    /// <summary>Unloads what the renderer uploaded and closes the window.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Renderer.Dispose();
        RL.CloseWindow();
    }

    private static void EnsureDisplay()
    {
        if (!HasDisplay())
            throw new InvalidOperationException("no display: DISPLAY and WAYLAND_DISPLAY are unset, so no window can open (run headless instead)");
    }

    private static bool Open(RaylibWindowOptions options, ConfigFlags extra)
    {
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | extra);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (RL.IsWindowReady()) return true;
        RL.CloseWindow();
        return false;
    }

    private void HandleWindowKeys()
    {
        var altEnter = (RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt)) &&
            (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter));
        if (RL.IsKeyPressed(KeyboardKey.F11) || altEnter) Display.ToggleFullScreen();
    }

    /// <summary>The window counts as active until it has had focus once, so a desktop without focus handling never pauses the game.</summary>
    private void UpdatePause()
    {
        var focused = RL.IsWindowFocused();
        focusSeen |= focused;
        var shouldPause = RL.IsWindowMinimized() || (focusSeen && !focused);
        if (shouldPause == paused) return;
        paused = shouldPause;
        world.SetApplicationPaused(paused);
    }

    /// <summary>Keeps the window alive when the world's renderer is not ours this frame.</summary>
    private void DrawBlankFrame()
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndDrawing();
    }

    private void CopyScreenshot(string from, string to)
    {
        if (!File.Exists(from)) return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(to));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.Copy(from, to, true);
    }
}
