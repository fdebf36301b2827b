using System.Diagnostics;
using System.Text.Json;

using static MissionShooter.Smoke.Tests.X11Tools;

namespace MissionShooter.Smoke.Tests;

/// <summary>The main menu in a real window driven by the keyboard alone, judged from what the X server shows.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuNavigationSmokeTests : IDisposable
{
    private const string FrameLimit = "6000";
    private static readonly TimeSpan Quick = TimeSpan.FromSeconds(80);
    private readonly DisplayFixture display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-menunav-smoke-" + Guid.NewGuid().ToString("N"));

    public MenuNavigationSmokeTests(DisplayFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, true);

    // The home panel's green PLAY button (left) and a level panel's green PLAY button (lower right), in window pixels.
    private static readonly (int X0, int Y0, int X1, int Y1) HomePlay = (120, 362, 470, 418);
    private static readonly (int X0, int Y0, int X1, int Y1) LevelsPlay = (990, 626, 1230, 670);

    private static bool Green(byte r, byte g, byte b) => g > r + 60 && g > b + 60;

    // The focus frame is white.
    private static bool Focus(byte r, byte g, byte b) => r > 235 && g > 235 && b > 235;

    private static int Count(PngImage image, (int X0, int Y0, int X1, int Y1) r, Func<byte, byte, byte, bool> match) =>
        image.Count(r.X0, r.Y0, r.X1, r.Y1, match);

    private static bool ShowsHome(PngImage image) => Count(image, HomePlay, Green) > 10000 && Count(image, LevelsPlay, Green) < 500;

    private static bool ShowsLevels(PngImage image) => Count(image, LevelsPlay, Green) > 5000 && Count(image, HomePlay, Green) < 500;

    [SmokeFact(NeedsXdotool = true, NeedsImagemagick = true)]
    public void TheKeyboardAloneOpensAModesLevelsEscapeWalksBackHomeAndQuits()
    {
        var dump = Path.Combine(folder, "store.json");
        var name = display.Name;
        var shots = new Dictionary<string, PngImage>();
        var clock = Stopwatch.StartNew();
        var (code, _, err) = ChildProcess.Run("MissionShooter.dll", name, () =>
            {
                var window = Xdotool(name, "search", "--sync", "--name", "MissionShooter").Trim().Split('\n')[0];
                Xdotool(name, "windowfocus", "--sync", window);
                Thread.Sleep(3000);
                shots["start"] = WaitFor(name, "start", ShowsHome);

                Key(name, "Right");
                shots["focus"] = Capture(name, "focus");
                // Up and to the right of PLAY lies the first mode card, flag collection.
                foreach (var key in new[] { "Up", "Return" }) Key(name, key);
                shots["levels"] = WaitFor(name, "levels", ShowsLevels);

                // Back to the mode list (under the loading overlay for a second), then home.
                Key(name, "Escape");
                Thread.Sleep(1800);
                Key(name, "Escape");
                shots["home"] = WaitFor(name, "home", ShowsHome);

                // From home Escape asks to quit; the focus starts on STAY, QUIT is to its right.
                Key(name, "Escape");
                Thread.Sleep(600);
                Key(name, "Right");
                Key(name, "Return");
            },
            [
                "--scene", "1", "--store", Path.Combine(folder, "p.db"), "--set", "PlayerName=Smoke", "--set", "DoNotShowAds=Done",
                .. DailyRewardsArgs.AllClaimed(), "--frames", FrameLimit, "--dump-store", dump,
            ]);
        Assert.True(code == 0, err);
        Assert.True(clock.Elapsed < Quick, $"the game did not quit from its quit panel ({clock.Elapsed.TotalSeconds:0} s)");

        Assert.True(ShowsHome(shots["start"]), "the menu did not open on its home panel");
        var focus = shots["focus"];
        // The frame runs along PLAY's four edges, just outside it; the first shot has none.
        Assert.True(focus.Count(96, 340, 496, 352, Focus) > 300, "no focus frame above PLAY");
        Assert.True(focus.Count(96, 428, 496, 440, Focus) > 300, "no focus frame below PLAY");
        Assert.True(focus.Count(94, 350, 106, 430, Focus) > 100, "no focus frame left of PLAY");
        Assert.True(focus.Count(486, 350, 498, 430, Focus) > 100, "no focus frame right of PLAY");
        Assert.True(shots["start"].Count(96, 340, 496, 352, Focus) < 50, "a focus frame before any key");
        Assert.True(ShowsLevels(shots["levels"]), "arrows and Enter did not open a level list");
        Assert.True(ShowsHome(shots["home"]), "Escape did not walk back home");
        using var store = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("FlagCollectMode", store.RootElement.GetProperty("Mode").GetProperty("value").GetString());
    }

    // The settings screen's first slider (mouse sensitivity): its orange fill, left of the knob at the default.
    private static readonly (int X0, int Y0, int X1, int Y1) FirstSliderFill = (645, 246, 725, 262);

    private static bool Orange(byte r, byte g, byte b) => r > 200 && g > 130 && g < 200 && b < 90;

    private static bool ShowsSettings(PngImage image) => Count(image, FirstSliderFill, Orange) > 800 && Count(image, HomePlay, Green) < 500;

    [SmokeFact(NeedsXdotool = true, NeedsImagemagick = true)]
    public void TheKeyboardAloneOpensSettingsChangesASliderAndGoesBack()
    {
        var dump = Path.Combine(folder, "store.json");
        var name = display.Name;
        var shots = new Dictionary<string, PngImage>();
        var (code, _, err) = ChildProcess.Run("MissionShooter.dll", name, () =>
            {
                var window = Xdotool(name, "search", "--sync", "--name", "MissionShooter").Trim().Split('\n')[0];
                Xdotool(name, "windowfocus", "--sync", window);
                Thread.Sleep(3000);
                shots["start"] = WaitFor(name, "start", ShowsHome);

                // The first arrow puts the focus on PLAY; SETTINGS lies two rows below it.
                foreach (var key in new[] { "Right", "Down", "Down", "Return" }) Key(name, key);
                shots["settings"] = WaitFor(name, "settings", ShowsSettings);

                // Into the page: the first control is the mouse sensitivity slider; Right raises it.
                foreach (var key in new[] { "Down", "Right", "Right", "Right" }) Key(name, key);
                shots["raised"] = Capture(name, "raised");

                Key(name, "Escape");
                shots["home"] = WaitFor(name, "home", ShowsHome);
            },
            [
                "--scene", "1", "--store", Path.Combine(folder, "p.db"), "--set", "PlayerName=Smoke", "--set", "DoNotShowAds=Done",
                .. DailyRewardsArgs.AllClaimed(), "--frames", "1500", "--dump-store", dump,
            ]);
        Assert.True(code == 0, err);
        Assert.True(ShowsHome(shots["start"]), "the menu did not open on its home panel");
        Assert.True(ShowsSettings(shots["settings"]), "arrows and Enter did not open the settings screen");
        Assert.True(ShowsHome(shots["home"]), "Escape did not go back from settings to home");
        using var store = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.True(store.RootElement.TryGetProperty("settings.look.mouse", out var mouse), "no mouse sensitivity was stored");
        Assert.True(mouse.GetProperty("value").GetDouble() > 1.0, "Right on the focused slider stored no higher sensitivity: " + mouse);
    }

    private PngImage Capture(string display, string label) => X11Tools.CaptureScreen(display, Path.Combine(folder, label + ".png"));

    /// <summary>Captures until the screen passes <paramref name="shows"/> or 30 s pass; returns the last capture.</summary>
    private PngImage WaitFor(string display, string label, Func<PngImage, bool> shows)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            var image = Capture(display, label);
            if (shows(image) || DateTime.UtcNow > until) return image;
            Thread.Sleep(300);
        }
    }
}
