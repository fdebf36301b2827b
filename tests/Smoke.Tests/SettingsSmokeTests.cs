/*
 * Plays the real game with synthetic mouse and keyboard input and checks what it leaves behind: a
 * JSON dump of the store, or a log. The steps handed to ChildProcess.Run act on the game's window,
 * paced by sleeps, and the game ends by its own frame limit. Files are read only after the run has
 * returned with exit code 0. Window finds and focuses the game, and Click wraps a paced press at
 * window coordinates.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

using static MissionShooter.Smoke.Tests.X11Tools;

namespace MissionShooter.Smoke.Tests;

/// <summary>The settings screen and the on-screen controls in the real window, driven through the X server.</summary>
[Collection(WindowCollection.Name)]
public sealed class SettingsSmokeTests : IDisposable
{
    private readonly DisplayFixture display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-settings-smoke-" + Guid.NewGuid().ToString("N"));

    public SettingsSmokeTests(DisplayFixture display)
    {
        this.display = display;
        // Created up front because the store, dump and log paths lie directly in it, which also
        // lets Dispose delete it without a check.
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, true);

    [SmokeFact(NeedsXdotool = true)]
    public void ASliderDraggedWithTheMouseAndAKeyPressedForARowAreStored()
    {
        var dump = Path.Combine(folder, "store.json");
        var name = display.Name;
        var (code, _, err) = ChildProcess.Run("MissionShooter.dll", name, () =>
            {
                var window = Window(name);
                Thread.Sleep(2000);
                // The first event after the window maps can be lost: a click on empty backdrop first.
                Click(name, window, 640, 700);
                Click(name, window, 198, 553); // SETTINGS on the home panel
                Thread.Sleep(300);
                // The mouse sensitivity handle (1.00 of 0.1..3) dragged to the end of its track.
                Xdotool(name, "mousemove", "--window", window, "742", "244");
                Thread.Sleep(100);
                Xdotool(name, "mousedown", "1");
                // Thirteen moves 40 ms apart spread the drag over many frames, as a hand would,
                // instead of one jump.
                for (var x = 760; x <= 1000; x += 20)
                {
                    Thread.Sleep(40);
                    Xdotool(name, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), "244");
                }
                Thread.Sleep(100);
                // The button must be up before the next click, or the slider would still be held.
                Xdotool(name, "mouseup", "1");
                Thread.Sleep(200);
                Click(name, window, 975, 186); // CONTROLS tab
                // The order matters: the tab brings up the row, the click picks its keyboard cell,
                // and only then does the key press bind to it.
                Click(name, window, 1035, 345); // JUMP, keyboard column
                Key(name, "j");
            },
            // About 15 s at 60 frames per second: the steps above take less than half of it.
            new[] { "--scene", "1", "--frames", "900", "--store", Path.Combine(folder, "p.db"), "--set", "PlayerName=Tester", "--dump-store", dump }
                .Concat(DailyRewardsArgs.AllClaimed()).ToArray());
        Assert.True(code == 0, err);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var keys = json.RootElement;
        // On a missing key the whole dump becomes the failure message.
        Assert.True(keys.TryGetProperty("settings.look.mouse", out var mouse), keys.ToString());
        // The slider starts at 1.00, about 31% along its 0.1 to 3 range, and 2.5 is about 83%. A
        // drag that broke off early falls short, while one ending slightly before the stop still
        // passes.
        Assert.True(mouse.GetProperty("value").GetSingle() > 2.5f, mouse.ToString());
        Assert.Equal("J", keys.GetProperty("input.bind.Jump").GetProperty("value").GetString());
    }

    [SmokeFact(NeedsXdotool = true)]
    public void OnScreenControlsStayAwayInAMissionPlayedWithKeyboardAndMouse()
    {
        var log = Path.Combine(folder, "auto.log");
        var name = display.Name;
        var (code, _, err) = ChildProcess.Run("MissionShooter.dll", name, () =>
            {
                var window = Window(name);
                Thread.Sleep(1000);
                // W stays down through the mouse moves and the shot, so walking, turning and
                // firing overlap as in real play.
                Xdotool(name, "keydown", "w");
                for (var i = 0; i < 20; i++)
                {
                    // Twenty steps of 3 pixels turn the view by 60 pixels in about 0.6 s.
                    Xdotool(name, "mousemove_relative", "--", "3", "0");
                    Thread.Sleep(30);
                }
                Xdotool(name, "mousedown", "1");
                Thread.Sleep(300);
                // The X server keeps a button or key down until it is released, and the second run
                // below uses the same display.
                Xdotool(name, "mouseup", "1");
                Xdotool(name, "keyup", "w");
            },
            "--scene", "2", "--frames", "300", "--store", Path.Combine(folder, "m.db"), "--set", "Mode=FlagCollectMode", "--set", "FlagLevel=2", "--log", log);
        Assert.True(code == 0, err);
        var text = File.ReadAllText(log);
        // Proves the mission was reached; without it the next check would also pass on a run that
        // never got that far.
        Assert.Contains("scene: loaded 2", text);
        Assert.DoesNotContain("on-screen controls shown", text);

        // The same mission with the controls chosen to show always does show them: the line is real.
        var always = Path.Combine(folder, "always.log");
        (code, _, err) = ChildProcess.Run("MissionShooter.dll", name,
            "--scene", "2", "--frames", "30", "--store", Path.Combine(folder, "m2.db"), "--set", "Mode=FlagCollectMode", "--set", "FlagLevel=2",
            "--set", "settings.controls.onScreen=1", "--log", always);
        Assert.True(code == 0, err);
        Assert.Contains("on-screen controls shown", File.ReadAllText(always));
    }

    private static string Window(string display)
    {
        // With --sync the search waits for the window to exist. It prints one id a line, and the
        // first is used.
        var window = Xdotool(display, "search", "--sync", "--name", "MissionShooter").Trim().Split('\n')[0];
        // Key presses sent without a window id go to whichever window has the focus.
        Xdotool(display, "windowfocus", "--sync", window);
        return window;
    }

    private static void Click(string display, string window, int x, int y)
    {
        Xdotool(display, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(120);
        Xdotool(display, "mousedown", "1");
        // At 60 frames per second 150 ms is about nine frames, so press and release fall in
        // different frames. The pauses around it let the pointer arrive and the screen react.
        Thread.Sleep(150);
        Xdotool(display, "mouseup", "1");
        Thread.Sleep(300);
    }
}
