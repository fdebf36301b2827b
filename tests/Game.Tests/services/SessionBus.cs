/*
 * Finds dbus-daemon on the PATH, runs it as a child process and hands out the address it prints,
 * so a test can talk to a bus of its own. Start is the way to get an instance and presumes that
 * FindDaemon finds the program, which the fact attribute checks beforehand. Dispose ends the
 * process.
 */
using System.Diagnostics;

namespace MissionShooter.Game.Tests.services;

/// <summary>A private session bus: a dbus-daemon started for one test and ended with it.</summary>
internal sealed class SessionBus : IDisposable
{
    private readonly Process daemon;

    private SessionBus(Process daemon, string address)
    {
        this.daemon = daemon;
        Address = address;
    }

    public string Address { get; }

    public static string? FindDaemon()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, "dbus-daemon");
            if (File.Exists(path)) return path;
        }
        return null;
    }

    public static SessionBus Start()
    {
        var info = new ProcessStartInfo(FindDaemon()!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--session", "--nofork", "--print-address" }) info.ArgumentList.Add(arg);
        var daemon = Process.Start(info)!;
        // Standard error is redirected, so it has to be drained: a full pipe would block the
        // daemon.
        daemon.ErrorDataReceived += (_, _) => { };
        daemon.BeginErrorReadLine();
        var read = daemon.StandardOutput.ReadLineAsync();
        // The line is null when the daemon exits without printing, so a failed start ends here
        // early and a silent one after ten seconds.
        if (!read.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrEmpty(read.Result))
        {
            daemon.Kill();
            throw new InvalidOperationException("dbus-daemon printed no address");
        }
        return new SessionBus(daemon, read.Result.Trim());
    }

    public void Dispose()
    {
        if (!daemon.HasExited) daemon.Kill();
        daemon.WaitForExit(5000);
        daemon.Dispose();
    }
}
