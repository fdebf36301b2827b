using System.Diagnostics;

namespace MissionShooter.Bench;

/// <summary>Runs this bench again in a process of its own, so figures such as peak memory and start-up costs are that run's alone.</summary>
internal static class ChildProcess
{
    /// <summary>Runs the bench with <paramref name="args"/>; on success the last line it printed, else the exit code and its errors.</summary>
    public static (bool Ok, string Text) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run through the dotnet host, the child needs the bench's own assembly named first.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) return (false, $"failed ({child.ExitCode}): {errors.Result.Trim()}");
        return (true, output.Trim().Split('\n')[^1]);
    }
}
