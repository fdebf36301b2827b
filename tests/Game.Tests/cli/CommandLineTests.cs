using System.Text.Json;

namespace MissionShooter.Game.Tests.cli;

public sealed class CommandLineTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("ms-cli-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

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
        var (code, _, err) = Run("--headless", "--frames", "240", "--log", P("L"), "--store", P("p.db"));
        Assert.True(code == 0, err);
        var lines = File.ReadAllLines(P("L"));
        var boot = Array.IndexOf(lines, "scene: loaded 0 \"Boot\"");
        var menu = Array.IndexOf(lines, "scene: loaded 1 \"Menu\"");
        Assert.True(boot >= 0 && menu > boot, string.Join('\n', lines));
        var (shortCode, _, _) = Run("--headless", "--frames", "179", "--log", P("L2"), "--store", P("p.db"));
        Assert.Equal(0, shortCode);
        Assert.DoesNotContain("scene: loaded 1 \"Menu\"", File.ReadAllLines(P("L2")));
    }

    [Fact]
    public void SetTypesValuesAndDumpStoreWritesKinds()
    {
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
        var args = new List<string> { "--headless", "--store", P("p.db"), "--frames", "1" };
        args.AddRange(bad);
        var (code, _, err) = Run(args.ToArray());
        Assert.Equal(2, code);
        Assert.Contains(bad[0], err);
    }

    [Fact]
    public void WindowedRunWithoutDisplayExitsTwo()
    {
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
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
        File.WriteAllText(P("in.txt"), "# walk forward\n1-10 Vertical=1 \"Mouse X\"=0.5\n5 Jump=1 key:27=1\n");
        var (code, _, err) = Run("--headless", "--store", P("p.db"), "--frames", "12", "--input", P("in.txt"));
        Assert.True(code == 0, err);

        File.WriteAllText(P("bad.txt"), "1-x Vertical=1\n");
        var (badCode, _, badErr) = Run("--headless", "--store", P("p.db"), "--frames", "1", "--input", P("bad.txt"));
        Assert.Equal(2, badCode);
        Assert.Contains("bad.txt:1", badErr);
    }
}
