using System.Diagnostics;

namespace MissionShooter.Smoke.Tests;

/// <summary>In a real window, the keys 1, 2 and 3 change the weapon the player holds, as the frame shows.</summary>
[Collection(WindowCollection.Name)]
public sealed class WeaponKeysSmokeTests : IDisposable
{
    /// <summary>The band of the frame where the weapon in hand is drawn, below the horizon.</summary>
    private const int BandTop = 440;

    /// <summary>A channel differing by more than this counts the pixel as changed.</summary>
    private const int ChannelTolerance = 30;

    private readonly DisplayFixture display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ms-weapon-keys-" + Guid.NewGuid().ToString("N"));

    public WeaponKeysSmokeTests(DisplayFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, true);

    [SmokeFact(NeedsXdotool = true, NeedsImagemagick = true)]
    public void KeysOneTwoThreeChangeTheWeaponInHand()
    {
        var name = display.Name;
        var shots = new List<string>();
        var (code, _, err) = ChildProcess.Run("MissionShooter.dll", name, () =>
            {
                var window = Run(name, "xdotool", "search", "--sync", "--name", "MissionShooter").Trim().Split('\n')[0];
                Run(name, "xdotool", "windowfocus", "--sync", window);
                // The mission scene's fade-in and the first weapon's ready clip are over by then. On the first
                // planting level the guards stand behind the start and are slow to react, so no hit moves the view.
                Thread.Sleep(5000);
                shots.Add(CaptureSettled(name, window, "start"));
                foreach (var key in new[] { "2", "3", "1" })
                {
                    if (key == "3")
                    {
                        // A quick tap: pressed and released within one frame, as a fast finger does.
                        Run(name, "xdotool", "key", "--delay", "0", key);
                    }
                    else
                    {
                        Run(name, "xdotool", "keydown", key);
                        Thread.Sleep(150);
                        Run(name, "xdotool", "keyup", key);
                    }
                    Thread.Sleep(1000);
                    shots.Add(CaptureSettled(name, window, "key" + key));
                }
            },
            "--scene", "2", "--set", "Mode=BombPlant", "--set", "BombLevel=1", "--set", "AutoShoot=0",
            "--store", Path.Combine(folder, "p.db"), "--frames", "1200");
        Assert.True(code == 0, err);
        Assert.Equal(4, shots.Count);
        var frames = shots.Select(PngImage.Load).ToArray();

        var sameWeapon = Changed(frames[0], frames[3]);
        var pistolsToSmg = Changed(frames[0], frames[1]);
        var smgToHeavy = Changed(frames[1], frames[2]);
        var heavyToPistols = Changed(frames[2], frames[3]);
        var report = $"changed pixels: pistols/pistols {sameWeapon}, pistols/SMG {pistolsToSmg}, SMG/HMG {smgToHeavy}, HMG/pistols {heavyToPistols}";
        Assert.True(sameWeapon * 5 < Math.Min(pistolsToSmg, Math.Min(smgToHeavy, heavyToPistols)), report);
        Assert.True(pistolsToSmg > 10000 && smgToHeavy > 10000 && heavyToPistols > 10000, report);
    }

    private static int Changed(PngImage a, PngImage b)
    {
        var n = 0;
        var height = Math.Min(a.Height, b.Height);
        var width = Math.Min(a.Width, b.Width);
        for (var y = BandTop; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                if (Math.Abs(r1 - r2) > ChannelTolerance || Math.Abs(g1 - g2) > ChannelTolerance || Math.Abs(b1 - b2) > ChannelTolerance) n++;
            }
        return n;
    }

    /// <summary>
    /// A capture of a still frame: the level's guards may hit the player meanwhile, and the pain flash
    /// and the hit kick change the whole band for a moment, so the capture is repeated until two in a
    /// row agree (or the tries run out).
    /// </summary>
    private string CaptureSettled(string display, string window, string label)
    {
        var path = Capture(display, window, label);
        for (var attempt = 0; attempt < SettleTries; attempt++)
        {
            Thread.Sleep(250);
            var next = Capture(display, window, label + "-again");
            var still = Changed(PngImage.Load(path), PngImage.Load(next)) < StillPixels;
            File.Move(next, path, true);
            if (still) break;
        }
        return path;
    }

    /// <summary>Captures tried at most after the first while the frame keeps changing.</summary>
    private const int SettleTries = 8;

    /// <summary>Two captures differing in fewer band pixels than this show a frame at rest (the same weapon measured ~160).</summary>
    private const int StillPixels = 3000;

    private string Capture(string display, string window, string label)
    {
        var path = Path.Combine(folder, label + ".png");
        Run(display, "import", "-window", window, "PNG24:" + path);
        return path;
    }

    private static string Run(string display, string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10000);
        return output;
    }
}
