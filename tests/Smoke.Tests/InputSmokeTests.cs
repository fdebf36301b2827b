/*
 * Runs the smoke runner in its input probe mode and drives its window with xdotool from the
 * callback that ChildProcess calls while the program is alive. The JSON report serves twice:
 * during the run it gives the widget rectangles to click, and after exit it holds the input values
 * that are asserted. Focus must come first, then the report must exist, before any key is sent.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

using static MissionShooter.Smoke.Tests.X11Tools;

namespace MissionShooter.Smoke.Tests;

/// <summary>Real X events reach the input package's named axes and the interface widgets.</summary>
[Collection(WindowCollection.Name)]
public sealed class InputSmokeTests : IDisposable
{
    private readonly DisplayFixture display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-input-smoke-" + Guid.NewGuid().ToString("N"));

    public InputSmokeTests(DisplayFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, true);

    [SmokeFact(NeedsXdotool = true)]
    public void KeysMouseClicksAndTypingArrive()
    {
        // The same path is handed to the program as an argument and polled here, which is how the
        // two processes meet.
        var report = Path.Combine(folder, "probe.json");
        var name = display.Name;
        var (code, _, err) = ChildProcess.Run("MissionShooter.Smoke.Runner.dll", name, () =>
            {
                // The search blocks until a matching window exists and may print several ids, one
                // per line; the first is used.
                var window = Xdotool(name, "search", "--sync", "--name", "MissionShooter").Trim().Split('\n')[0];
                Xdotool(name, "windowfocus", "--sync", window);
                WaitFor(report);
                // Press and release are sent apart, so the key stays down for half a second and
                // spans many frames.
                Xdotool(name, "keydown", "d");
                Thread.Sleep(500);
                Xdotool(name, "keyup", "d");
                for (var i = 0; i < 4; i++)
                {
                    // The bare -- ends option parsing; four steps move the pointer 160 pixels
                    // right in all.
                    Xdotool(name, "mousemove_relative", "--", "40", "0");
                    Thread.Sleep(50);
                }
                Xdotool(name, "mousedown", "1");
                Thread.Sleep(150);
                Xdotool(name, "mouseup", "1");
                Xdotool(name, "keydown", "u");
                Thread.Sleep(200);
                Xdotool(name, "keyup", "u");
                Thread.Sleep(300);
                using (var layout = JsonDocument.Parse(File.ReadAllText(report)))
                {
                    Click(name, window, layout.RootElement.GetProperty("button"));
                    // The field is clicked last so that it has the focus when abc is typed.
                    Click(name, window, layout.RootElement.GetProperty("field"));
                }
                Thread.Sleep(200);
                Xdotool(name, "type", "--delay", "80", "abc");
                Thread.Sleep(400);
                Xdotool(name, "keydown", "q");
                Thread.Sleep(200);
                Xdotool(name, "keyup", "q");
            },
            "--input-probe", report, "--frames", "3600");
        Assert.True(code == 0, err);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var r = json.RootElement;
        Assert.True(r.GetProperty("horizontal").GetSingle() > 0.9f, r.ToString());
        Assert.True(r.GetProperty("mouseX").GetSingle() > 1f, r.ToString());
        Assert.True(r.GetProperty("fire1").GetSingle() > 0.1f, r.ToString());
        Assert.True(r.GetProperty("clicks").GetInt32() >= 1, r.ToString());
        Assert.Contains("abc", r.GetProperty("text").GetString());
    }

    private static void Click(string display, string window, JsonElement rect)
    {
        // Aims at the middle of the rectangle, in window pixels: x 100 with w 51 gives 125.5, cut
        // to 125.
        var x = rect.GetProperty("x").GetSingle() + rect.GetProperty("w").GetSingle() / 2f;
        var y = rect.GetProperty("y").GetSingle() + rect.GetProperty("h").GetSingle() / 2f;
        Xdotool(display, "mousemove", "--window", window, ((int)x).ToString(CultureInfo.InvariantCulture), ((int)y).ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(150);
        Xdotool(display, "mousedown", "1");
        Thread.Sleep(80);
        Xdotool(display, "mouseup", "1");
        Thread.Sleep(200);
    }

    private static void WaitFor(string path)
    {
        // Gives up quietly after 30 seconds; if the report is still absent, reading it in the
        // callback throws.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!File.Exists(path) && DateTime.UtcNow < until) Thread.Sleep(100);
    }
}
