/*
 * Checks the human-like bot at three levels: its mouse hand alone, a whole mission in a test
 * scene, and a run started from the command line. The hand test closes its own loop, feeding the
 * returned pixels back into the remaining error. The mission test records the first frame of sight
 * and of fire and compares them.
 */
using System.Numerics;
using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Tests.scenarios;

namespace MissionShooter.Game.Tests.autoplay;

public class HumanBotTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    // turn wanted (degrees), most seconds to settle on it within a quarter of a degree
    [InlineData(5f, 0.25f)]
    [InlineData(45f, 0.45f)]
    [InlineData(150f, 0.8f)]
    public void TheHandTurnsWithinARateAndAnAccelerationAndStopsOnItsPointInWholePixels(float turn, float settleSeconds)
    {
        var limits = HumanLimits.Default;
        var hand = new MouseHand(limits);
        // Degrees turned per pixel, so the quarter-degree tolerance is a little over three pixels.
        // For the 5 degree case the first request is 2.5 degrees, about 33 pixels before the
        // limits apply.
        var perPixel = new Vector2(0.075f, 0.075f);
        var error = turn;
        var previousRate = 0f;
        var settledAt = -1f;
        for (var frame = 1; frame <= 120; frame++)
        {
            // As the look controller asks: half of what is left, every frame.
            var pixels = hand.Step(new Vector2(error * 0.5f, 0f), new Vector2(error, 0f), Frame, perPixel);
            Assert.Equal(MathF.Round(pixels.X), pixels.X);
            error -= pixels.X * perPixel.X;
            var rate = hand.Rate.X;
            Assert.True(MathF.Abs(rate) <= limits.MaxTurnRate + 0.01f, $"turning at {rate:F0} degrees a second");
            // The rate may change by at most one frame's share of the acceleration, a sixtieth of
            // it, plus a rounding margin.
            Assert.True(MathF.Abs(rate - previousRate) <= limits.MaxTurnAcceleration * Frame + 0.01f, $"the rate jumped from {previousRate:F0} to {rate:F0}");
            previousRate = rate;
            // A low rate is required too, so sweeping across the point at speed does not count as
            // settling. Only the first such frame is kept; the check after the loop catches a
            // later drift.
            if (settledAt < 0f && MathF.Abs(error) < 0.25f && MathF.Abs(rate) < 10f) settledAt = frame * Frame;
        }
        Assert.True(settledAt > 0f && settledAt <= settleSeconds, $"settled after {settledAt:F2} s");
        Assert.True(MathF.Abs(error) < 0.25f, $"ended {error:F2} degrees off");
    }

    [Fact]
    public void TheHumanBotFiresOnlyAReactionTimeAfterASoldierFirstShowsOnScreenAndStillWinsAnEasyMission()
    {
        using var mission = new BotMission(GameMode.FlagCollect.Value, 2, seed: 1, skill: BotSkill.Human);
        var sight = mission.Bot.Pilot.Sight;
        // -1 means not yet, since frame 0 is a valid answer.
        int firstSeen = -1, firstShot = -1;
        for (var f = 0; f < BotMission.FrameCap && mission.Bot.LastReport is null; f++)
        {
            mission.Scene.Step();
            if (firstSeen < 0 && sight.VisibleCount > 0) firstSeen = f;
            if (firstShot < 0 && mission.Bot.LastCommand.Fire) firstShot = f;
        }
        Assert.True(firstSeen >= 0 && firstShot >= 0, "no soldier was seen and shot");
        // The cast drops the part frame: a reaction of 12.6 frames would demand a gap of at least
        // 12.
        Assert.True(firstShot - firstSeen >= (int)(HumanLimits.Default.ReactionSeconds / Frame),
            $"the first shot came {firstShot - firstSeen} frames after the first sight");
        Assert.Equal(MissionOutcome.Victory, mission.Bot.LastReport!.Value.Outcome);
    }

    [Fact]
    public void AutoplayHumanOnTheCommandLinePlaysTheHumanBot()
    {
        var dir = Directory.CreateTempSubdirectory("ms-human-").FullName;
        try
        {
            var stdout = new StringWriter();
            var stderr = new StringWriter();
            var code = GameRunner.Run(new[]
            {
                "--headless", "--autoplay", "human", "--scene", "2", "--seed", "2", "--frames", "36000",
                "--store", Path.Combine(dir, "h.db"), "--set", "Mode=HostageRescue", "--set", "HostageRescueLevel=2",
            }, stdout, stderr);
            Assert.True(code == 0, stderr.ToString());
            Assert.Matches(@"^autoplay: victory HostageRescue level 2 in \d+\.\d s game time", stdout.ToString());
        }
        finally
        {
            Directory.Delete(dir, true);
            // The flag is static and outlives the test, so it is left true for whatever runs next
            // in the process.
            CutsceneManager.cutscenebool = true;
        }
    }
}
