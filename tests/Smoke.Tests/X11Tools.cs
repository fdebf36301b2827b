using System.Diagnostics;

namespace MissionShooter.Smoke.Tests;

/// <summary>xdotool and ImageMagick run against one X display, as the window tests drive and watch the game.</summary>
internal static class X11Tools
{
    /// <summary>Runs xdotool with <paramref name="args"/> on <paramref name="display"/> and returns what it printed.</summary>
    public static string Xdotool(string display, params string[] args) => Run(display, "xdotool", 10000, args);

    /// <summary>Holds a key long enough for the frame loop to see it, then lets the game react.</summary>
    public static void Key(string display, string key)
    {
        Xdotool(display, "keydown", key);
        Thread.Sleep(150);
        Xdotool(display, "keyup", key);
        Thread.Sleep(300);
    }

    /// <summary>Saves the whole screen of <paramref name="display"/> to <paramref name="path"/> as a PNG and loads it.</summary>
    public static PngImage CaptureScreen(string display, string path)
    {
        Run(display, "import", 15000, "-window", "root", "PNG24:" + path);
        return PngImage.Load(path);
    }

    private static string Run(string display, string program, int timeoutMs, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(timeoutMs);
        return output;
    }
}
