/*
 * Runs the smoke runner for a fixed number of frames, sends Escape and F11 to its window with
 * xdotool, then checks the frame count in the JSON report written to a temporary folder unique to
 * each test instance.
 */
using System.Diagnostics;
using System.Text.Json;

namespace MissionShooter.Smoke.Tests;

/// <summary>Keys sent to the real window through the X server.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowControlSmokeTests : IDisposable
{
    private const int Frames = 150;
    private readonly DisplayFixture display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-window-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowControlSmokeTests(DisplayFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, true);

    [SmokeFact(NeedsXdotool = true)]
    public void EscapeAndTheFullScreenKeysNeverCloseTheWindow()
    {
        var report = Path.Combine(folder, "report.json");
        var name = display.Name;
        var (code, _, err) = ChildProcess.Run("MissionShooter.Smoke.Runner.dll", name,
            () =>
            {
                // Chained in one xdotool call: the search waits for the window to exist and the
                // focus step waits for focus, because the key goes to whichever window holds it.
                Xdotool(name, "search", "--sync", "--name", "MissionShooter", "windowfocus", "--sync", "key", "Escape");
                Xdotool(name, "search", "--sync", "--name", "MissionShooter", "windowfocus", "--sync", "key", "F11", "key", "Escape", "key", "F11");
            },
            "--frames", Frames.ToString(), "--report", report);
        Assert.True(code == 0, err);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // A window closed early could still exit with code 0, so the count must equal the 150
        // frames requested.
        Assert.Equal(Frames, json.RootElement.GetProperty("frames").GetInt32());
    }

    private static void Xdotool(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        // Set for the child only; the test process keeps its own environment.
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        p.WaitForExit(10000);
    }
}
