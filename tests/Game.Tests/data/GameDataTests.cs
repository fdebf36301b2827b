/*
 * Checks the loaders of the level and compound files from both sides. The shipped files must load
 * and meet some expectations of content, and damaged versions must be refused with a
 * DataFileException that names the place. The damage is done to the parsed shipped JSON, so a case
 * differs from a loadable file in one thing.
 */
using System.Text.Json.Nodes;
using MissionShooter.Game.Content.Data;

namespace MissionShooter.Game.Tests.data;

public class GameDataTests
{
    [Fact]
    public void ShippedLevelsLoadAndGrowHarderWithTheLevel()
    {
        var data = GameDataLoader.LoadLevels();
        // Records are indexed by level number, and levels run from 1 to 15, so there is one record
        // more than there are levels; the cash list has one entry per level.
        Assert.Equal(16, data.Records.Count);
        Assert.Equal(15, data.levelCash.Count);
        Assert.Equal(3, data.Records[1].enemiesType.Count);
        Assert.InRange(data.Records[15].enemiesType.Count, 10, 14);
        // Starts at 2 because each level is compared with the one before; equal enemy counts are
        // allowed.
        for (var level = 2; level <= 15; level++)
            Assert.True(data.Records[level].enemiesType.Count >= data.Records[level - 1].enemiesType.Count, $"level {level}");
        for (var level = 1; level <= 15; level++)
            Assert.NotEmpty(data.FlagPoints[level]);
    }

    [Fact]
    public void ShippedCompoundLoadsWithTaggedSurfaces()
    {
        var compound = GameDataLoader.LoadCompound();
        Assert.True(compound.Props.Count > 100);
        Assert.Contains(compound.Props, p => p.Kind == PropKind.Barrel);
        foreach (var tag in new[] { "concrete", "metal", "wood", "water", "glass" })
            Assert.Contains(compound.Props, p => p.Surface == tag);
    }

    /// <summary>
    /// The record number in the expected place is the index into the records array, counted from 0.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        // what to break, expected place, expected words
        { "unknown", "record 3", "'enemyCount' is not a known field" },
        { "missing", "record 5", "'bombposition' is missing" },
        { "tooShort", "record 7", "'enemiesPositionFlag' has" },
        { "wave", "record 2", "'enemiesWave' is 9" },
        { "kind", "record 4", "should be \"A\" or \"B\"" },
        { "records", "top", "'records' has 15 records" },
        { "cash", "top", "'levelCash' has 14 entries" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void BrokenLevelDataNamesFileRecordAndField(string breakage, string where, string words)
    {
        var root = JsonNode.Parse(GameDataLoader.ReadResource(GameDataLoader.LevelsFile))!.AsObject();
        var records = root["records"]!.AsArray();
        // A new row in the table needs a case here. Without one the file stays intact, nothing is
        // thrown and the test fails.
        switch (breakage)
        {
            case "unknown": records[3]!["enemyCount"] = 4; break;
            case "missing": records[5]!.AsObject().Remove("bombposition"); break;
            case "tooShort": records[7]!["enemiesPositionFlag"]!.AsArray().RemoveAt(0); break;
            case "wave": records[2]!["enemiesWave"] = 9; break;
            case "kind": records[4]!["enemiesType"]!.AsArray()[0] = "C"; break;
            // Taking one of the 16 records away leaves the 15 that the message must report; the
            // cash case goes from 15 to 14 in the same way.
            case "records": records.RemoveAt(15); break;
            case "cash": root["levelCash"]!.AsArray().RemoveAt(0); break;
        }
        var e = Assert.Throws<DataFileException>(() => GameDataLoader.ParseLevels(root.ToJsonString(), "levels.json"));
        // The file name passed to the parser must come back at the front of the message, followed
        // by the place.
        Assert.StartsWith("levels.json: " + where, e.Message);
        Assert.Contains(words, e.Message);
    }

    [Fact]
    public void BrokenJsonAndBadPropsAreRefused()
    {
        // The text breaks off inside an array. The parser's own JSON error must reach the caller
        // as a DataFileException.
        var e = Assert.Throws<DataFileException>(() => GameDataLoader.ParseLevels("{ \"records\": [ ", "levels.json"));
        Assert.Contains("not valid JSON", e.Message);

        var root = JsonNode.Parse(GameDataLoader.ReadResource(GameDataLoader.CompoundFile))!.AsObject();
        root["props"]!.AsArray()[10]!["surface"] = "rubber";
        var p = Assert.Throws<DataFileException>(() => GameDataLoader.ParseCompound(root.ToJsonString(), "compound.json"));
        Assert.StartsWith("compound.json: prop 10", p.Message);
    }
}
