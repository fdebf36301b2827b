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

    public static string? FindXvfb() => FindProgram("Xvfb");

    public static string? FindProgram(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin";
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        if (xvfb is null) return;
        Environment.SetEnvironmentVariable("DISPLAY", savedDisplay);
        // A terminated Xvfb removes its socket and lock file; a killed one leaves them behind.
        if (!xvfb.HasExited && (Kill(xvfb.Id, SigTerm) != 0 || !xvfb.WaitForExit(5000)))
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }
        xvfb.Dispose();
    }

    private const int SigTerm = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    /// <summary>A number with no lock file, or whose lock names a process that is gone (Xvfb then takes it over).</summary>
    private static int FreeNumber()
    {
        for (var n = FirstNumber; n <= LastNumber; n++)
        {
            var lockFile = $"/tmp/.X{n}-lock";
            if (!File.Exists(lockFile)) return n;
            if (int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) && !Directory.Exists($"/proc/{pid}")) return n;
        }
        throw new InvalidOperationException($"no free X display number between :{FirstNumber} and :{LastNumber}");
    }
}
