/*
 * Checks how a run behaves when its store is held by another game, is read-only, is unreadable or
 * holds a bad value. Tests about the lock use child processes through Game and RunToEnd, while the
 * others call the runner inside the test process through RunInProcess. Most tests first prepare
 * the store with SaveStore, close it, run the game, then open the store or its bytes again to see
 * what was left. A store must be closed before the next open, because a second open of a held one
 * throws.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using MissionShooter.Engine.Store;

namespace MissionShooter.Game.Tests.cli;

/// <summary>What the player is told when the progress file is in use, refuses writes or may not be read.</summary>
public sealed class StoreProtectionTests : IDisposable
{
    private const string InUse = "is in use by another running game; close that game first (this one was not started)";

    private readonly string dir = Directory.CreateTempSubdirectory("ms-store-").FullName;

    public void Dispose()
    {
        // A failed assertion can leave a file read-only or with no permissions, so modes are put
        // back before the delete. The entries are taken to be plain files: a subdirectory would
        // lose its execute bit here and could no longer be entered. Windows is skipped because
        // SetUnixFileMode throws there.
        foreach (var entry in Directory.EnumerateFileSystemEntries(dir))
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(entry, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.Delete(dir, true);
    }

    private string P(string name) => Path.Combine(dir, name);

    private static ProcessStartInfo Game(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MissionShooter.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    private static (int Code, string Err) RunToEnd(params string[] args)
    {
        using var p = Process.Start(Game(args))!;
        // One stream has to be read in the background, or a child blocked on a full stdout pipe
        // would never close stderr.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var err = p.StandardError.ReadToEnd();
        stdout.Wait();
        p.WaitForExit();
        return (p.ExitCode, err);
    }

    /// <summary>
    /// Runs the game without a child process, so it has the file permissions of the user running
    /// the tests. Its stdout goes to a writer nobody reads.
    /// </summary>
    private static (int Code, string Err) RunInProcess(params string[] args)
    {
        var stderr = new StringWriter();
        var code = GameRunner.Run(args, new StringWriter(), stderr);
        return (code, stderr.ToString());
    }

    [Fact]
    public void A_second_game_on_a_store_in_use_is_refused_with_exit_2_and_changes_nothing()
    {
        var path = P("progress.db");
        // The block keeps the store open during the whole child run and closes it before the
        // reopen below. The child asks for Cash=1, so finding 250 both in the live store and after
        // reopening shows that the refusal came before any write.
        using (var running = SaveStore.Open(path))
        {
            running.SetInt("Cash", 250);
            var (code, err) = RunToEnd("--headless", "--store", path, "--set", "Cash=1", "--frames", "5");
            Assert.Equal(2, code);
            Assert.Equal($"store: {path} {InUse}", err.Trim());
            Assert.Equal(250, running.GetInt("Cash"));
        }
        using var after = SaveStore.Open(path);
        Assert.Equal(250, after.GetInt("Cash"));
    }

    [Fact]
    public void A_game_killed_while_holding_the_store_does_not_block_the_next_start()
    {
        var path = P("progress.db");
        // The huge frame count keeps the holder running until it is killed, and its log is what
        // WaitForMenu watches.
        using var holder = Process.Start(Game("--headless", "--store", path, "--scene", "1", "--set", "Cash=40",
            "--frames", "100000000", "--log", P("holder.log")))!;
        try
        {
            WaitForMenu(P("holder.log"), holder);
            // Proves that the child really holds the store. Without this check the test could pass
            // with no lock to leave behind.
            Assert.Throws<StoreInUseException>(() => SaveStore.Open(path));
            holder.Kill(); // SIGKILL: the holder gets no chance to release anything.
            holder.WaitForExit();
            // With no --set in this run, the 40 in the dump must have reached the file before the
            // kill.
            var (code, err) = RunToEnd("--headless", "--store", path, "--frames", "1", "--dump-store", P("dump.json"));
            Assert.True(code == 0, err);
            Assert.Contains("\"Cash\": {\"kind\": \"int\", \"value\": 40}", File.ReadAllText(P("dump.json")));
        }
        finally
        {
            // Needed when an assertion fails before the kill above: disposing a Process only frees
            // the handle and leaves the child running.
            if (!holder.HasExited) holder.Kill();
        }
    }

    [UnprivilegedFact]
    [Trait(UnprivilegedFactAttribute.Trait, UnprivilegedFactAttribute.Unprivileged)]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_store_reports_its_first_failed_write_once_on_stderr_and_in_the_log()
    {
        var path = P("progress.db");
        // The store is closed at the end of this statement, before the mode changes and the game
        // opens the same path.
        using (var store = SaveStore.Open(path)) store.SetInt("Cash", 5);
        File.SetUnixFileMode(path, UnixFileMode.UserRead);

        // Two values are set so that more than one write can fail, which gives the single-line
        // checks below their meaning. The exit code stays 0: failing to save does not fail the
        // run.
        var (code, err) = RunInProcess("--headless", "--store", path, "--set", "Cash=6", "--set", "RankUp=2", "--frames", "2", "--log", P("log.txt"));

        Assert.True(code == 0, err);
        var line = Assert.Single(err.Split('\n'), l => l.Contains("could not save progress"));
        Assert.Contains(path, line);
        Assert.Single(File.ReadAllLines(P("log.txt")), l => l.Contains("could not save progress"));
        // Write permission comes back before the reopen, and the old 5 shows that Cash=6 never
        // reached the file.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        using var reopened = SaveStore.Open(path);
        Assert.Equal(5, reopened.GetInt("Cash"));
    }

    [UnprivilegedFact]
    [Trait(UnprivilegedFactAttribute.Trait, UnprivilegedFactAttribute.Unprivileged)]
    [UnsupportedOSPlatform("windows")]
    public void A_store_the_player_may_not_read_is_left_in_place_and_the_run_says_so()
    {
        var path = P("progress.db");
        using (var store = SaveStore.Open(path)) store.SetInt("Cash", 900);
        // The bytes are taken while the file can still be read, since mode None stops this process
        // as well.
        var before = File.ReadAllBytes(path);
        File.SetUnixFileMode(path, UnixFileMode.None);

        var (code, err) = RunInProcess("--headless", "--store", path, "--set", "Cash=1", "--frames", "2");

        Assert.True(code == 0, err);
        Assert.Contains($"store: no permission to read {path}; it is left untouched", err);
        // Only the store and its lock file may be there, so the run made no backup or replacement.
        // The names are sorted because GetFiles promises no order.
        Assert.Equal(new[] { "progress.db", "progress.db.lock" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    /// <summary>
    /// The first row stores a string under a key read as an int, and the second stores an int just
    /// below the allowed range, whose lowest value is 0.
    /// </summary>
    [Theory]
    [InlineData("Cash:string=lots", "store: key \"Cash\" holds a string, not an int; reading the default instead")]
    [InlineData("Cash=-5", "store: key \"Cash\" holds the int -5, outside its range (0 to 2147483647); reading the default instead")]
    public void A_counter_of_the_wrong_kind_or_out_of_range_reads_as_0_with_one_line_naming_it(string set, string expected)
    {
        var (code, err) = RunInProcess("--headless", "--store", P("progress.db"), "--scene", "1", "--set", set, "--frames", "10");

        Assert.True(code == 0, err);
        // Ten frames run, yet exactly one line may name the key. Trim also removes a carriage
        // return left by splitting on the newline alone.
        Assert.Equal("warning: " + expected, Assert.Single(err.Split('\n'), l => l.Contains("\"Cash\"")).Trim());
    }

    /// <summary>Waits until the child has opened the store, written its --set and loaded the menu.</summary>
    private static void WaitForMenu(string log, Process holder)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // Ends early if the child exits, so a failed start is reported at once and not after the
        // full minute.
        while (DateTime.UtcNow < deadline && !holder.HasExited)
        {
            try
            {
                // Sharing for read and write allows the open while the child still has the log
                // open for writing. The file is read from its start on each pass, and one that
                // does not exist yet just means another try.
                using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                if (reader.ReadToEnd().Contains("scene: loaded 1 \"Menu\"")) return;
            }
            catch (FileNotFoundException) { }
            Thread.Sleep(50);
        }
        throw new Xunit.Sdk.XunitException("the first game never reached the menu");
    }
}
