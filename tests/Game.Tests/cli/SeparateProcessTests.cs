/*
 * Starts the built game as a child `dotnet` process and checks what shows only from outside it:
 * the exit code, the text on stderr, and a store value that outlives the process that wrote it.
 * RunProcessWithErrors does the work and RunProcess drops its error text. xUnit makes a new
 * instance of the class for each test case, so each case gets its own temporary directory, which
 * Dispose deletes.
 */
using System.Diagnostics;

namespace MissionShooter.Game.Tests.cli;

public sealed class SeparateProcessTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("ms-proc-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private static string ExecutablePath() =>
        Path.Combine(AppContext.BaseDirectory, "MissionShooter.dll");

    private int RunProcess(params string[] args) => RunProcessWithErrors(args).Code;

    private static (int Code, string Err) RunProcessWithErrors(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(ExecutablePath());
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Stderr is read in the background while stdout is drained here. Read one after the other,
        // a child that filled the second pipe would block, and neither side would finish.
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, err.Result);
    }

    [Theory]
    [InlineData("--store", "", "--store: the path is empty")]
    [InlineData("--dump-store", "{dir}", "--dump-store {dir}: is a directory, not a file")]
    [InlineData("--autoplay", "--headless", "--autoplay: the bot plays only in the mission scene; add --scene 2")]
    public void TheExecutableRefusesAtStartWithExitTwoAndNoStackTrace(string name, string value, string message)
    {
        // The tested pair follows valid arguments, so the first row passes --store twice and the
        // third passes two flags rather than a name and its value.
        var (code, err) = RunProcessWithErrors("--headless", "--frames", "1", "--store", Path.Combine(dir, "p.db"), name, value.Replace("{dir}", dir));
        Assert.Equal(2, code);
        Assert.Equal(message.Replace("{dir}", dir), err.TrimEnd());
    }

    [Fact]
    public void ValueWrittenByOneProcessIsReadByTheNext()
    {
        var store = Path.Combine(dir, "progress.db");
        Assert.Equal(0, RunProcess("--headless", "--store", store, "--set", "Cash=1234", "--frames", "1"));
        var dump = Path.Combine(dir, "dump.json");
        // This run has no --set, so 1234 can only come from the file the first process left.
        Assert.Equal(0, RunProcess("--headless", "--store", store, "--frames", "1", "--dump-store", dump));
        Assert.Contains("\"Cash\": {\"kind\": \"int\", \"value\": 1234}", File.ReadAllText(dump));
    }
}
