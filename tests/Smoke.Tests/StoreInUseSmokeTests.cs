using System.Diagnostics;
using MissionShooter.Engine.Store;

namespace MissionShooter.Smoke.Tests;

/// <summary>A second game started on a progress file in use shows why in its window and leaves by QUIT.</summary>
[Collection(WindowCollection.Name)]
public sealed class StoreInUseSmokeTests : IDisposable
{
    private readonly DisplayFixture display;
    private readonly string folder = Directory.CreateTempSubdirectory("ms-inuse-smoke-").FullName;

    public StoreInUseSmokeTests(DisplayFixture display) => this.display = display;

    public void Dispose() => Directory.Delete(folder, true);

    [SmokeFact(NeedsXdotool = true)]
    public void The_refusal_is_shown_in_the_window_and_QUIT_ends_the_run_with_exit_2()
    {
        var path = Path.Combine(folder, "progress.db");
        var shot = Path.Combine(folder, "in-use.png");
        using var running = SaveStore.Open(path);
        var name = display.Name;

        var (code, _, err) = ChildProcess.Run("MissionShooter.dll", name,
            () =>
            {
                // Wait until the screenshot frame has passed, then press QUIT (centre, 110 below the middle).
                var deadline = DateTime.UtcNow.AddSeconds(60);
                while (!File.Exists(shot) && DateTime.UtcNow < deadline) Thread.Sleep(100);
                Thread.Sleep(300);
                Xdotool(name, "search", "--sync", "--name", "MissionShooter", "windowfocus", "--sync");
                Xdotool(name, "mousemove", "640", "470");
                Thread.Sleep(100);
                Xdotool(name, "mousedown", "1");
                Thread.Sleep(150);
                Xdotool(name, "mouseup", "1");
            },
            "--store", path, "--screenshot", "10:" + shot);

        Assert.True(code == 2, err);
        Assert.Contains($"store: {path} is in use by another running game", err);
        var image = PngImage.Load(shot);
        // The amber heading "THE GAME IS ALREADY RUNNING" above the middle of the window.
        Assert.True(image.Count(300, 220, 980, 290, (r, g, b) => r > 200 && g > 160 && b < 110) > 500, "no heading drawn");
    }

    private static void Xdotool(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        p.WaitForExit(10000);
    }
}
