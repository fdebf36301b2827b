/*
 * Measures how many heap bytes the bot's polling allocates over as many as 600 steps of a running
 * mission. Meter is registered as the input provider in the bot's place, so stepping the scene
 * reaches the bot only through it. The test steps 240 frames first, zeroes the totals, then
 * measures.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;
using MissionShooter.Game.Tests.scenes;

namespace MissionShooter.Game.Tests.autoplay;

/// <summary>The bot runs every frame; once a mission is under way its decisions allocate nothing.</summary>
public sealed class BotAllocationTests
{
    [Fact]
    public void ThinkingThroughAFightAllocatesNothing()
    {
        using var scene = new GamePlayScene(GameMode.FlagCollect.Value, 8, introArmed: false);
        var bot = new AutoplayBot(new BotPointer(null), new AutoplayOptions { Seed = 5 });
        var meter = new Meter(bot);
        scene.World.Input.AddProvider(meter);
        scene.Step(240);
        meter.Bytes = 0;
        meter.Frames = 0;
        var triggerBefore = bot.Pilot.TriggerFrames;
        for (var f = 0; f < 600 && bot.LastReport is null; f++) scene.Step();

        // Without these two checks a short or idle mission would pass with zero bytes.
        Assert.True(meter.Frames > 300, "the mission ended before the fight could be measured");
        Assert.True(bot.Pilot.TriggerFrames > triggerBefore, "the bot never fired while it was measured");
        Assert.Equal(0L, meter.Bytes);
    }

    private sealed class Meter(AutoplayBot bot) : IInputProvider
    {
        public long Bytes { get; set; }

        public int Frames { get; set; }

        public void Poll(InputState state, World world)
        {
            // The counter is cumulative per thread, so the difference covers the bot's call alone.
            var before = GC.GetAllocatedBytesForCurrentThread();
            bot.Poll(state, world);
            Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Frames++;
        }
    }
}
