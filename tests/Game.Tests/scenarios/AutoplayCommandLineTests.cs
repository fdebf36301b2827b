/*
 * Plays level 2 of four modes through GameRunner.Run in the test's own process, with the bot at
 * the controls, and judges the run by what it leaves behind. The exit code, the victory line on
 * stdout and the JSON dump of the store are checked in that order. Store and dump lie in a
 * temporary directory made per test case, which Dispose deletes.
 */
using System.Text.Json;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Tests.scenarios;

/// <summary>Whole missions played by the built-in bot through the command line, headless on the manual clock.</summary>
public sealed class AutoplayCommandLineTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("ms-autoplay-").FullName;

    public void Dispose()
    {
        Directory.Delete(dir, true);
        // This flag is static, so it outlives the run and is put back to true for the tests that
        // follow.
        CutsceneManager.cutscenebool = true;
    }

    [Theory]
    [InlineData("FlagCollectMode", "FlagLevel", "Flag", "UnlockFlag", "SelectedFlagLevel", 2)]
    [InlineData("BombDiffuse", "BombLevel", "Bomb", "UnlockBomb", "SelectedBombLevel", 2)]
    [InlineData("BombPlant", "BombPlantLevel", "BombPlant", "UnlockBombPlant", "SelectedBombPlantLevel", 2)]
    [InlineData("HostageRescue", "HostageRescueLevel", "HostageRescue", "UnlockHostageRescue", "SelectedHostageRescueLevel", 2)]
    public void TheBotWinsAShortMissionOfEachModeAndTheStoreShowsIt(string mode, string levelKey, string stats, string unlockKey, string selectedKey, int level)
    {
        var store = Path.Combine(dir, mode + ".db");
        var dump = Path.Combine(dir, mode + ".json");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The unlock key starts one below the level, at 1 for level 2, so the 2 expected
        // afterwards has to come from the win.
        var code = GameRunner.Run(new[]
        {
            "--headless", "--autoplay", "--scene", "2", "--seed", "7", "--frames", "36000", "--store", store, "--dump-store", dump,
            "--set", "Mode=" + mode, "--set", levelKey + "=" + level, "--set", unlockKey + "=" + (level - 1),
        }, stdout, stderr);

        Assert.True(code == 0, stderr.ToString());
        Assert.Matches($@"^autoplay: victory {mode} level {level} in \d+\.\d s game time", stdout.ToString());
        var keys = JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
        Assert.Equal(level, Value(keys, unlockKey).GetInt32());
        Assert.Equal(level, Value(keys, selectedKey).GetInt32());
        Assert.True(Value(keys, "Cash").GetInt32() > 0);
        // Zero shots and zero hits would pass this comparison; the kill and accuracy checks below
        // rule that case out.
        Assert.True(Value(keys, "ShotsFired" + stats).GetSingle() >= Value(keys, "EnemyHit" + stats).GetSingle());
        Assert.True(Value(keys, "EnemiesKilled" + stats).GetSingle() > 0f);
        Assert.True(Value(keys, "Accuracy" + stats).GetSingle() > 0f);
    }

    private static JsonElement Value(JsonElement keys, string key)
    {
        // Checking first puts the missing key's name into the failure message.
        Assert.True(keys.TryGetProperty(key, out var entry), "no key " + key);
        return entry.GetProperty("value");
    }
}
