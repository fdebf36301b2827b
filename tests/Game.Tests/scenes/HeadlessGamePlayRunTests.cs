/*
 * Runs the gameplay scene from the command line for 120 frames at level 1 of four modes, without
 * the bot, as a smoke test. A run passes when the exit code is 0 and stderr holds no "ERROR". Each
 * case has its own temporary directory for the store.
 */
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Tests.scenes;

public sealed class HeadlessGamePlayRunTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("ms-scene-").FullName;

    public void Dispose()
    {
        Directory.Delete(dir, true);
        // The static flag would otherwise carry over into later tests.
        CutsceneManager.cutscenebool = true;
    }

    [Theory]
    [InlineData("FlagCollectMode", "FlagLevel")]
    [InlineData("BombDiffuse", "BombLevel")]
    [InlineData("BombPlant", "BombPlantLevel")]
    [InlineData("HostageRescue", "HostageRescueLevel")]
    public void AHundredAndTwentyFramesOfEachModeRunClean(string mode, string levelKey)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = GameRunner.Run(new[]
        {
            "--headless", "--scene", "2", "--frames", "120", "--store", Path.Combine(dir, mode + ".db"),
            "--set", "Mode=" + mode, "--set", levelKey + "=1",
        }, stdout, stderr);
        // The captured stderr serves as the failure message, so a failed run shows its own output.
        Assert.True(code == 0, stderr.ToString());
        Assert.DoesNotContain("ERROR", stderr.ToString());
    }
}
