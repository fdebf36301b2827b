/*
 * Feeds the game one deliberately damaged data file at a time and checks that it refuses to start.
 * Each case parses the four embedded JSON files, breaks one value, and hands the texts to
 * GameRunner.Run through a lookup by file name. The run must return 3, print one line naming the
 * place, and leave neither log nor store behind. A last test loads the unmodified data, which
 * shows that the refusals come from the damage.
 */
using System.Text.Json.Nodes;
using MissionShooter.Game.Content.Data;

namespace MissionShooter.Game.Tests.cli;

/// <summary>Broken level, compound, links or tuning data stops the run at start with exit 3 and one line that says where.</summary>
public sealed class BrokenGameDataTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("ms-data-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The key selects a case of the switch in the test, and the text is the expected start of the
    /// error line. A key without a matching case would leave the data intact, and the test would
    /// then fail on the exit code.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "cash", "levels.json: top: field 'levelCash[4]' is -250; a level's cash reward cannot be negative" },
        { "outside", "levels.json: record 6: field 'enemiesPositionFlag[2]' position (75, 0, 3) is outside the compound (x and z within ±60, height -1 to 60)" },
        { "underground", "levels.json: record 0: field 'playerSpwanPosition' position (0, -40, 0) is outside the compound" },
        { "flag", "levels.json: top: field 'flagPoints.3[0]' position (0, 0, -61) is outside the compound" },
        { "barrier", "levels.json: flagBarriers[2]: field 'area' [-16, -16, 80, 59.5] reaches outside the compound (within ±60)" },
        { "float", "levels.json: record 9.bombposition[0]: field 'position' should hold finite numbers" },
        { "double", "levels.json: record 9.bombposition[0]: field 'position' should hold finite numbers" },
        { "wave", "levels.json: record 2: field 'enemiesWave' is 9" },
        { "json", "levels.json: line 1: is not valid JSON: " },
        { "half", "compound.json: top: field 'halfSize' is 0; the compound needs a size above 0" },
        { "prop", "compound.json: prop 12: field 'position' (300, 2, 0) does not reach into the compound (halfSize 60)" },
        { "links", "links.json: title 13: field 'tag' is missing" },
        { "tuning", "tuning.json: top.weapons.smg: field 'clipSize' is 0; it should be at least 1" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void BrokenDataExitsThreeWithOneLineBeforeTheFirstScene(string breakage, string message)
    {
        // Parsed afresh for each case, so the edits below cannot leak into another one.
        var levels = JsonNode.Parse(GameDataLoader.ReadResource(GameDataLoader.LevelsFile))!.AsObject();
        var compound = JsonNode.Parse(GameDataLoader.ReadResource(GameDataLoader.CompoundFile))!.AsObject();
        var links = JsonNode.Parse(GameDataLoader.ReadResource(UtmDataLoader.LinksFile))!.AsObject();
        var tuning = JsonNode.Parse(GameDataLoader.ReadResource(TuningDataLoader.TuningFile))!.AsObject();
        var records = levels["records"]!.AsArray();
        // Stays null when the edited tree can be serialised; set only where the broken text cannot
        // come from a JsonNode tree.
        string? levelsText = null;
        switch (breakage)
        {
            case "cash": levels["levelCash"]![4] = -250; break;
            case "outside": records[6]!["enemiesPositionFlag"]![2]!["position"] = new JsonArray(75, 0, 3); break;
            case "underground": records[0]!["playerSpwanPosition"]!["position"] = new JsonArray(0, -40, 0); break;
            // One unit beyond the half size of 60, so this probes the limit closely.
            case "flag": levels["flagPoints"]!["3"]![0]!["position"] = new JsonArray(0, 0, -61); break;
            case "barrier": levels["flagBarriers"]![2]!["area"] = new JsonArray(-16, -16, 80, 59.5); break;
            // 1e39 is a finite double but exceeds the largest float, about 3.4e38, so it fails
            // only once narrowed.
            case "float": records[9]!["bombposition"]![0]!["position"] = new JsonArray(1, 0, 1e39); break;
            case "double": levelsText = ReplaceFirstBombOfRecord9(levels); break;
            case "wave": records[2]!["enemiesWave"] = 9; break;
            case "json": levelsText = "{ \"records\": [ "; break;
            case "half": compound["halfSize"] = 0; break;
            case "prop": compound["props"]![12]!["position"] = new JsonArray(300, 2, 0); break;
            // Index 12 here is reported as title 13, while index 12 of the props is reported as
            // prop 12.
            case "links": links["titles"]![12]!.AsObject().Remove("tag"); break;
            case "tuning": tuning["weapons"]!["smg"]!["clipSize"] = 0; break;
        }
        var files = new Dictionary<string, string>
        {
            [GameDataLoader.LevelsFile] = levelsText ?? levels.ToJsonString(),
            [GameDataLoader.CompoundFile] = compound.ToJsonString(),
            [UtmDataLoader.LinksFile] = links.ToJsonString(),
            [TuningDataLoader.TuningFile] = tuning.ToJsonString(),
        };
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var log = Path.Combine(dir, "log.txt");
        // The last argument supplies the data texts; a request for a name other than these four
        // would throw from the dictionary.
        var code = GameRunner.Run(new[] { "--headless", "--frames", "240", "--store", Path.Combine(dir, "p.db"), "--log", log },
            stdout, stderr, name => files[name]);

        Assert.Equal(3, code);
        var lines = stderr.ToString().TrimEnd().Split('\n');
        Assert.Single(lines);
        // Only the start is compared, which leaves the parser's own wording open in the "json"
        // case.
        Assert.StartsWith(message, lines[0]);
        // Stopped before the store, the log and the first scene.
        Assert.False(File.Exists(log));
        Assert.False(File.Exists(Path.Combine(dir, "p.db")));
    }

    /// <summary>A number beyond the double range, which JSON allows and the reader refuses.</summary>
    private static string ReplaceFirstBombOfRecord9(JsonObject levels)
    {
        // The serialiser will not write an infinite double, so a marker goes in first and its
        // digits are swapped for 1e400 in the text. The marker is exact in binary and therefore
        // prints as the same digits the replacement looks for.
        var marker = 123456.75;
        levels["records"]![9]!["bombposition"]![0]!["position"]![0] = marker;
        return levels.ToJsonString().Replace("123456.75", "1e400");
    }

    [Fact]
    public void TheShippedDataPassesEveryCheck()
    {
        var data = GameData.Load();
        // The out-of-compound messages above quote this 60, so changing it means changing them
        // too.
        Assert.Equal(60f, data.Compound.HalfSize);
        Assert.Equal(16, data.Levels.Records.Count);
    }
}
