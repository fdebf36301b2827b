using System.Diagnostics;

namespace MissionShooter.Smoke.Tests;

/// <summary>
/// The X display the window tests draw on: the session's own when DISPLAY is set, otherwise a
/// private Xvfb started on a free display number and stopped when the tests end.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";
    private const int FirstNumber = 90, LastNumber = 99;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);
    private readonly Process? xvfb;
    private readonly string? savedDisplay;

    public VirtualDisplay()
    {
        savedDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(savedDisplay))
        {
            Name = savedDisplay;
            return;
        }
        var xvfbPath = FindXvfb() ?? throw new InvalidOperationException("Xvfb is not installed");
        var number = FreeNumber();
        xvfb = Process.Start(new ProcessStartInfo(xvfbPath, $":{number} -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.OutputDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        xvfb.BeginOutputReadLine();
        var socket = Path.Combine(SocketFolder, "X" + number);
        var clock = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (xvfb.HasExited) throw new InvalidOperationException($"Xvfb :{number} exited with {xvfb.ExitCode}");
            if (clock.Elapsed > StartTimeout) throw new TimeoutException($"Xvfb :{number} made no socket within {StartTimeout.TotalSeconds} s");
            Thread.Sleep(50);
        }
        Name = ":" + number;
        Environment.SetEnvironmentVariable("DISPLAY", Name);
    }

    /// <summary>The DISPLAY value the child processes get.</summary>
    public string Name { get; }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindXvfb() is not null
            ? null
            : "no DISPLAY and Xvfb is not installed (apt-get install xvfb)";

    public static string? FindXvfb()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin";
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        if (xvfb is null) return;
        Environment.SetEnvironmentVariable("DISPLAY", savedDisplay);
        if (!xvfb.HasExited)
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }
        xvfb.Dispose();
    }

    private static int FreeNumber()
    {
        for (var n = FirstNumber; n <= LastNumber; n++)
        {
            if (!File.Exists(Path.Combine(SocketFolder, "X" + n)) && !File.Exists($"/tmp/.X{n}-lock")) return n;
        }
        throw new InvalidOperationException($"no free X display number between :{FirstNumber} and :{LastNumber}");
    }
}
