/*
 * Launches a built assembly through the dotnet host on a given X display and returns its exit code
 * with everything it wrote. The short Run overload forwards to the long one with no callback. Both
 * output streams are drained in the background while the callback acts on the live program, and
 * only then does the wait for exit begin.
 */
using System.Diagnostics;
using System.Text;

namespace MissionShooter.Smoke.Tests;

/// <summary>Runs a built program of the solution (an assembly beside the tests) with the test's display.</summary>
internal static class ChildProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static (int Code, string Out, string Err) Run(string assembly, string display, params string[] args) =>
        Run(assembly, display, null, args);

    /// <summary>Runs the program; <paramref name="whileRunning"/> is called once it has started, before waiting for its exit.</summary>
    public static (int Code, string Out, string Err) Run(string assembly, string display, Action? whileRunning, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{assembly} did not start");
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        // A null Data marks the end of the stream, not a line. Handlers run on other threads,
        // hence the lock around each append.
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        whileRunning?.Invoke();
        // The two minutes start once the callback has returned, so its own time is not counted.
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(true);
            throw new TimeoutException($"{assembly} {string.Join(' ', args)} ran past {Timeout.TotalMinutes} minutes");
        }
        // The timed wait can return before the last output lines are delivered; this one also
        // waits for both streams to end.
        process.WaitForExit();
        return (process.ExitCode, stdout.ToString(), stderr.ToString());
    }
}
