using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Smoke.Tests;

/// <summary>
/// Full-screen ads in the real game's window, closed by a pointer click where their close button
/// is drawn: over a running mission and over the menu. The frame is captured from the X server,
/// so what is judged is what a player sees.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class AdSmokeTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The interstitial offers its close button after 3 s of real time; a little more for a slow frame.</summary>
    private const int CloseDelayMs = 3600;

    private readonly DisplayFixture display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-ad-smoke-" + Guid.NewGuid().ToString("N"));

    public AdSmokeTests(DisplayFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, true);

    [SmokeFact(NeedsXdotool = true, NeedsImagemagick = true)]
    public void InterstitialOverARunningMissionIsOnTopHoldsTheGameAndClosesWhereItsButtonIsDrawn()
    {
        var log = Path.Combine(folder, "mission.log");
        using var game = StartGame(log, "--scene", "2", "--set", "Mode=FlagCollectMode", "--set", "FlagLevel=2", "--set", "DebugAd=interstitial");
        var shown = WaitForLine(log, "debug-ad: shown", game);

        var shot = Capture("mission-ad.png");
        AssertAdOnTop(shot);
        // The HUD's green health bar (top left) is under the ad, not over it.
        Assert.Equal(0, shot.Count(60, 25, 215, 50, (r, g, b) => g > 150 && r < 120 && b < 120));

        Thread.Sleep(CloseDelayMs);
        AssertCloseButtonDrawn(Capture("mission-ad-close.png"));
        ClickCloseButton();
        var closed = WaitForLine(log, "debug-ad: closed", game);
        var settled = WaitForLine(log, "debug-ad: settled", game);

        Assert.Equal(Field(shown, "gametime"), Field(closed, "gametime"));
        Assert.Equal(Field(shown, "health"), Field(closed, "health"));
        Assert.Equal("None", Field(shown, "cursor"));
        Assert.Equal("Locked", Field(settled, "cursor"));
        // Play goes on after the close: the clock moves again.
        Assert.True(double.Parse(Field(settled, "gametime"), CultureInfo.InvariantCulture) > double.Parse(Field(closed, "gametime"), CultureInfo.InvariantCulture));
        // The click that closed the ad did not also press the pause button drawn beneath it.
        Assert.Equal("False", Field(settled, "paused"));
    }

    [SmokeFact(NeedsXdotool = true, NeedsImagemagick = true)]
    public void InterstitialOverTheMenuIsOnTopAndItsCloseButtonLeavesTheQuitPanelUp()
    {
        var log = Path.Combine(folder, "menu.log");
        using var game = StartGame(log, new[] { "--scene", "1", "--set", "PlayerName=Smoke" }.Concat(DailyRewardsArgs.AllClaimed()).ToArray());
        WaitForLine(log, "scene: loaded 1", game);
        // The quit panel asks for an interstitial; the first ones are loaded 1.5 s after start.
        Thread.Sleep(2500);
        string? shown = null;
        for (var attempt = 0; attempt < 8 && shown is null; attempt++)
        {
            Click(394, 553);
            shown = TryWaitForLine(log, "ads: interstitial shown", game, TimeSpan.FromSeconds(3));
            // No ad was ready yet: STAY, and QUIT again.
            if (shown is null) Click(520, 464);
        }
        Assert.NotNull(shown);
        AssertAdOnTop(Capture("menu-ad.png"));

        Thread.Sleep(CloseDelayMs);
        AssertCloseButtonDrawn(Capture("menu-ad-close.png"));
        ClickCloseButton();
        WaitForLine(log, "ads: interstitial closed", game);
        Thread.Sleep(700);
        Assert.False(game.HasExited, "closing the ad quit the game");
        // The quit panel's red band is what shows now.
        var after = Capture("menu-after.png");
        Assert.Equal(0, after.Count(12, 12, 88, 40, AdBadge));
        Assert.True(after.Count(360, 215, 920, 230, (r, g, b) => r > 180 && g < 80 && b < 80) > 2000, "the quit panel is not on screen");
    }

    private static bool AdBadge(byte r, byte g, byte b) => r > 230 && g > 190 && g < 235 && b < 60;

    /// <summary>The ad's yellow "Test Ad" badge in the top left is drawn over everything.</summary>
    private static void AssertAdOnTop(PngImage shot) =>
        Assert.True(shot.Count(12, 12, 88, 40, AdBadge) > 800, "the ad's badge is not on top");

    /// <summary>The white cross and ring of the close button are where the ad hit-tests its clicks.</summary>
    private static void AssertCloseButtonDrawn(PngImage shot)
    {
        var close = AdService.CloseButtonRect(shot.Width, shot.Height);
        var x0 = (int)close.Position.X;
        var y0 = (int)close.Position.Y;
        Assert.True(shot.Count(x0, y0, x0 + (int)close.Size.X, y0 + (int)close.Size.Y, (r, g, b) => r > 220 && g > 220 && b > 220) > 20, "no close control where the ad draws it");
    }

    private GameProcess StartGame(string log, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MissionShooter.dll"));
        foreach (var a in new[] { "--online", "--store", Path.Combine(folder, "p.db"), "--log", log, "--frames", "100000" }) info.ArgumentList.Add(a);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        var process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new GameProcess(process);
    }

    private static string WaitForLine(string log, string start, GameProcess game) =>
        TryWaitForLine(log, start, game, Patience) ?? throw new TimeoutException($"no \"{start}\" in the log within {Patience.TotalSeconds} s");

    private static string? TryWaitForLine(string log, string start, GameProcess game, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < patience)
        {
            if (File.Exists(log))
            {
                using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                using var reader = new StreamReader(stream);
                while (reader.ReadLine() is { } line)
                {
                    var at = line.IndexOf(start, StringComparison.Ordinal);
                    if (at >= 0) return line[at..];
                }
            }
            if (game.HasExited) throw new InvalidOperationException($"the game exited with {game.Process.ExitCode} before \"{start}\"");
            Thread.Sleep(100);
        }
        return null;
    }

    private static string Field(string line, string name) => FieldPattern().Matches(line).First(m => m.Groups[1].Value == name).Groups[2].Value;

    [GeneratedRegex(@"(\w+)=([\w.\-]+)")]
    private static partial Regex FieldPattern();

    private void ClickCloseButton()
    {
        var close = AdService.CloseButtonRect(1280, 720);
        Click((int)close.Centre.X, (int)close.Centre.Y);
    }

    private void Click(int x, int y)
    {
        Xdotool("mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        Xdotool("mousedown", "1");
        Thread.Sleep(150);
        Xdotool("mouseup", "1");
    }

    private PngImage Capture(string name)
    {
        var path = Path.Combine(folder, name);
        Run("import", "-window", "root", "-depth", "8", "png24:" + path);
        return PngImage.Load(path);
    }

    private void Xdotool(params string[] args) => Run("xdotool", args);

    private void Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(info)!;
        p.WaitForExit(15000);
    }

    /// <summary>The game under test, ended when the test is done with it, pass or fail.</summary>
    private sealed class GameProcess : IDisposable
    {
        public GameProcess(Process process) => Process = process;

        public Process Process { get; }

        public bool HasExited => Process.HasExited;

        public void Dispose()
        {
            if (!Process.HasExited) Process.Kill(true);
            Process.WaitForExit(10000);
            Process.Dispose();
        }
    }
}
