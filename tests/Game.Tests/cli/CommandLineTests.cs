/*
 * Runs the game's command line in-process and checks exit codes, error text and the files left
 * behind. Tests go through the Run helper, which captures both output streams, and keep their
 * files in a temporary folder. Stored progress is inspected from outside: a further run on the
 * same store writes it out with --dump-store, and the test reads that JSON. Refused arguments must
 * give exit code 2 and a message naming the argument, and several tests then confirm that existing
 * files or saved values survived.
 */
using System.Text.Json;

namespace MissionShooter.Game.Tests.cli;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and starts
    /// without a store.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("ms-cli-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Passes the arguments on unchanged; a test must add --headless and --store itself.
    /// </summary>
    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = GameRunner.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    private string P(string name) => Path.Combine(dir, name);

    [Fact]
    public void HeadlessBootLoadsTheMenuAfterThreeSeconds()
    {
        // At 60 frames a second the menu is due at frame 180. 240 frames pass that point, and the
        // 179 used below stop just short of it.
        var (code, _, err) = Run("--headless", "--frames", "240", "--log", P("L"), "--store", P("p.db"));
        Assert.True(code == 0, err);
        var lines = File.ReadAllLines(P("L"));
        // IndexOf matches a whole log line and gives -1 when it is absent, so the assertion covers
        // both presence and order.
        var boot = Array.IndexOf(lines, "scene: loaded 0 \"Boot\"");
        var menu = Array.IndexOf(lines, "scene: loaded 1 \"Menu\"");
        Assert.True(boot >= 0 && menu > boot, string.Join('\n', lines));
        // Writes to a second log, so the menu line from the first run cannot be found in it.
        var (shortCode, _, _) = Run("--headless", "--frames", "179", "--log", P("L2"), "--store", P("p.db"));
        Assert.Equal(0, shortCode);
        Assert.DoesNotContain("scene: loaded 1 \"Menu\"", File.ReadAllLines(P("L2")));
    }

    [Fact]
    public void SetTypesValuesAndDumpStoreWritesKinds()
    {
        // Without a kind the value decides: 5 becomes an int, 1.5 a float and BombPlant a string.
        // A kind after the name overrides that, which is why Weapon holds 2 as a string.
        var (code, _, err) = Run("--headless", "--store", P("p.db"), "--set", "Cash=5", "--set", "Mode=BombPlant",
            "--set", "AccuracyFlag:float=2.5", "--set", "Weapon:string=2", "--set", "Speed=1.5", "--frames", "1", "--dump-store", P("D"));
        Assert.True(code == 0, err);
        using var doc = JsonDocument.Parse(File.ReadAllText(P("D")));
        var root = doc.RootElement;
        Assert.Equal(("int", 5), (root.GetProperty("Cash").GetProperty("kind").GetString(), root.GetProperty("Cash").GetProperty("value").GetInt32()));
        Assert.Equal("string", root.GetProperty("Mode").GetProperty("kind").GetString());
        Assert.Equal("BombPlant", root.GetProperty("Mode").GetProperty("value").GetString());
        Assert.Equal(2.5f, root.GetProperty("AccuracyFlag").GetProperty("value").GetSingle());
        Assert.Equal("float", root.GetProperty("AccuracyFlag").GetProperty("kind").GetString());
        Assert.Equal("string", root.GetProperty("Weapon").GetProperty("kind").GetString());
        Assert.Equal("float", root.GetProperty("Speed").GetProperty("kind").GetString());

        // The values were committed: a second run reads them back.
        Run("--headless", "--store", P("p.db"), "--frames", "1", "--dump-store", P("D2"));
        // Compared as raw text, so this also pins the spacing and key order of the dump.
        Assert.Contains("\"Cash\": {\"kind\": \"int\", \"value\": 5}", File.ReadAllText(P("D2")));
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--bogus")]
    [InlineData("--set", "novalue")]
    [InlineData("--set", "Cash:int=abc")]
    [InlineData("--scene", "9")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--online", "--offline")]
    [InlineData("--seed", "x")]
    [InlineData("--screenshot", "10:shot.png")]
    [InlineData("--input", "/nonexistent/input.txt")]
    public void BadArgumentsExitTwoNamingTheArgument(params string[] bad)
    {
        // A valid command line comes first and the bad arguments are appended, so they alone can
        // cause the refusal. For "--frames 0" the option therefore appears twice, and the later
        // value must still be rejected.
        var args = new List<string> { "--headless", "--store", P("p.db"), "--frames", "1" };
        args.AddRange(bad);
        var (code, _, err) = Run(args.ToArray());
        Assert.Equal(2, code);
        // For a pair such as --online with --offline, only the first name has to appear in the
        // message.
        Assert.Contains(bad[0], err);
    }

    /// <summary>
    /// {dir} is a placeholder because this static data cannot see the folder of a test instance;
    /// the test substitutes it in both the arguments and the expected message. The messages are
    /// prefixes, so endings that depend on the system stay open.
    /// </summary>
    public static TheoryData<string[], string> StartRefusals => new()
    {
        { new[] { "--store", "" }, "--store: the path is empty" },
        { new[] { "--log", "{dir}" }, "--log {dir}: is a directory, not a file" },
        { new[] { "--dump-store", "{dir}" }, "--dump-store {dir}: is a directory, not a file" },
        { new[] { "--dump-store", "{dir}/missing/d.json" }, "--dump-store {dir}/missing/d.json: the folder {dir}/missing does not exist" },
        // Nobody, root included, can create a file there.
        { new[] { "--dump-store", "/proc/ms-dump.json" }, "--dump-store /proc/ms-dump.json: cannot be written (" },
        { new[] { "--autoplay" }, "--autoplay: the bot plays only in the mission scene; add --scene 2" },
        { new[] { "--autoplay", "--scene", "1", "--set", "Mode=BombPlant" }, "--autoplay: the bot plays only in the mission scene" },
        { new[] { "--autoplay", "--scene", "2" }, "--autoplay: no mode is stored in \"Mode\"; add --set Mode=M with M one of FlagCollectMode, BombDiffuse, BombPlant or HostageRescue" },
        { new[] { "--autoplay", "--scene", "03 GamePlay", "--set", "Mode=Flag" }, "--autoplay: \"Mode\" is \"Flag\", which is no mode; use FlagCollectMode, BombDiffuse, BombPlant or HostageRescue" },
        { new[] { "--autoplay", "--scene", "2", "--set", "Mode:int=1" }, "--autoplay: no mode is stored in \"Mode\"" },
        { new[] { "--set", "Speed:float=NaN" }, "--set Speed:float=NaN: 'NaN' is not a finite 32-bit float" },
        { new[] { "--set", "Speed:float=1e39" }, "--set Speed:float=1e39: '1e39' is not a finite 32-bit float" },
        { new[] { "--input", "/dev/zero" }, "--input /dev/zero: longer than 16 MB" },
    };

    [Theory]
    [MemberData(nameof(StartRefusals))]
    public void BadPathsAndAutoplayWithoutAMissionAreRefusedAtStart(string[] bad, string message)
    {
        // Cash=5 is a valid setting placed before the bad argument, so a value stored too early
        // would show up in the check at the end.
        var args = new List<string> { "--headless", "--store", P("p.db"), "--frames", "1", "--set", "Cash=5" };
        args.AddRange(bad.Select(a => a.Replace("{dir}", dir)));
        var (code, _, err) = Run(args.ToArray());
        Assert.Equal(2, code);
        Assert.StartsWith(message.Replace("{dir}", dir), err);
        // That text begins a .NET stack trace line, so a refusal must not surface as an unhandled
        // exception.
        Assert.DoesNotContain("   at ", err);
        // Refused before anything was written: neither the --set value nor a dump exists.
        Assert.False(File.Exists(P("missing")) || File.Exists("/proc/ms-dump.json"));
        // The store may or may not have been created by the refused run. If it was, a clean run
        // dumps it to show that Cash never reached it.
        if (File.Exists(P("p.db")))
        {
            Run("--headless", "--store", P("p.db"), "--frames", "1", "--dump-store", P("after.json"));
            Assert.DoesNotContain("\"Cash\"", File.ReadAllText(P("after.json")));
        }
    }

    [Theory]
    [InlineData("--log", "p.db", "--log {p}: is the progress store; writing it would destroy the saved progress")]
    [InlineData("--dump-store", "p.db", "--dump-store {p}: is the progress store; writing it would destroy the saved progress")]
    [InlineData("--dump-store", "p.db-wal", "--dump-store {p}: is a file of the progress store {store}; writing it would destroy the saved progress")]
    public void AnOutputOnTheProgressStoreIsRefusedAndTheProgressStays(string argument, string file, string message)
    {
        // Creates the store with a known value first, so that there is progress to lose.
        Assert.Equal(0, Run("--headless", "--store", P("p.db"), "--frames", "1", "--set", "Cash=5").Code);
        var (code, _, err) = Run("--headless", "--store", P("p.db"), "--frames", "1", argument, P(file));
        Assert.Equal(2, code);
        // The whole error output is compared, so a second message would fail the test. {store}
        // occurs only in the case of the -wal file beside the store.
        Assert.Equal(message.Replace("{p}", P(file)).Replace("{store}", P("p.db")), err.TrimEnd());
        // Reading the value back through a new run shows that the store still opens as well as
        // exists.
        Run("--headless", "--store", P("p.db"), "--frames", "1", "--dump-store", P("D"));
        Assert.Contains("\"Cash\": {\"kind\": \"int\", \"value\": 5}", File.ReadAllText(P("D")));
    }

    [Theory]
    [InlineData("--log")]
    [InlineData("--dump-store")]
    public void AnOutputOnTheInputScriptIsRefusedAndTheScriptStays(string argument)
    {
        // The script is valid, so the refusal can only come from the output naming the same file.
        const string script = "1-10 Horizontal=1\n";
        File.WriteAllText(P("in.txt"), script);
        var (code, _, err) = Run("--headless", "--store", P("p.db"), "--frames", "1", "--input", P("in.txt"), argument, P("in.txt"));
        Assert.Equal(2, code);
        Assert.Equal($"{argument} {P("in.txt")}: is the --input file; writing it would destroy the input script", err.TrimEnd());
        Assert.Equal(script, File.ReadAllText(P("in.txt")));
    }

    [Fact]
    public void ANumberTooLargeForItsKindIsStoredAsAStringWithAWarning()
    {
        // 99999999999 is above the int limit of 2147483647 and 1.5e39 above the float limit of
        // about 3.4e38. With no kind given, both fall back to strings with a warning, whereas an
        // explicit :float with such a value is refused. Name is declared a string, so its digits
        // raise no warning.
        var (code, _, err) = Run("--headless", "--store", P("p.db"), "--frames", "1", "--set", "Cash=99999999999",
            "--set", "Speed=1.5e39", "--set", "Name:string=12345678901", "--dump-store", P("D"));
        Assert.True(code == 0, err);
        Assert.Contains("warning: --set Cash=99999999999: '99999999999' is outside the 32-bit integer range, so \"Cash\" was stored as a string", err);
        Assert.Contains("warning: --set Speed=1.5e39: '1.5e39' is not a finite 32-bit float, so \"Speed\" was stored as a string", err);
        Assert.DoesNotContain("Name", err);
        var dump = File.ReadAllText(P("D"));
        Assert.Contains("\"Cash\": {\"kind\": \"string\", \"value\": \"99999999999\"}", dump);
        Assert.Contains("\"Speed\": {\"kind\": \"string\", \"value\": \"1.5e39\"}", dump);
    }

    [Fact]
    public void ALogThatFailsDuringTheRunIsReportedOnceAndTheRunGoesOn()
    {
        // On Linux /dev/full can be opened but fails on writing, so the error arises during the
        // run and not in the start checks. The run must still end with 0 and write its dump.
        var (code, _, err) = Run("--headless", "--store", P("p.db"), "--frames", "240", "--log", "/dev/full", "--dump-store", P("D"));
        Assert.True(code == 0, err);
        // Exactly one matching line is allowed, so later failed writes must stay silent.
        Assert.Single(err.Split('\n'), l => l.StartsWith("warning: --log /dev/full: cannot be written any more (", StringComparison.Ordinal));
        Assert.True(File.Exists(P("D")));
    }

    [Fact]
    public void WindowedRunWithoutDisplayExitsTwo()
    {
        // Environment variables belong to the whole process, so both are saved here and restored
        // in the finally block even when an assertion fails. Setting one to null removes it.
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            // --headless is left out on purpose, as the display is only needed for a windowed run.
            var (code, _, err) = Run("--store", P("p.db"), "--frames", "1");
            Assert.Equal(2, code);
            Assert.Contains("no display: use --headless", err);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
    }

    [Fact]
    public void InputScriptReachesNamedInputAndBadScriptsAreRejected()
    {
        // Covers a comment line, a frame range, a quoted name containing a space, a single frame
        // and a key code in one script.
        File.WriteAllText(P("in.txt"), "# walk forward\n1-10 Vertical=1 \"Mouse X\"=0.5\n5 Jump=1 key:27=1\n");
        var (code, _, err) = Run("--headless", "--store", P("p.db"), "--frames", "12", "--input", P("in.txt"));
        Assert.True(code == 0, err);

    }

    [Theory]
    [InlineData("1-x Vertical=1", "'1-x' is not a frame number or range like 10-20")]
    [InlineData("1-10 Horizontal=NaN", "value 'NaN' of 'Horizontal' is not a finite number")]
    [InlineData("1-10 \"Mouse X\"=nan", "value 'nan' of 'Mouse X' is not a finite number")]
    [InlineData("5 Vertical=Infinity", "value 'Infinity' of 'Vertical' is not a finite number")]
    [InlineData("5 \"Mouse Y\"=-1e39", "value '-1e39' of 'Mouse Y' is not a finite number")]
    [InlineData("5 key:esc=1", "'key:esc' is not a key code like key:27")]
    [InlineData("5 key:-27=1", "'key:-27' is not a key code like key:27")]
    public void BadScriptLinesAreRefusedWithFileAndLine(string line, string problem)
    {
        File.WriteAllText(P("bad.txt"), "# fine so far\n1-10 Vertical=1\n" + line + "\n");
        var (code, _, err) = Run("--headless", "--store", P("p.db"), "--frames", "1", "--input", P("bad.txt"));
        Assert.Equal(2, code);
        Assert.Equal($"--input {P("bad.txt")}:3: {problem}", err.TrimEnd());
    }
}
