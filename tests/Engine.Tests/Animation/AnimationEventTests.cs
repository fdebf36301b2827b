/*
 * Plays clips with timed events on a rig and checks what its receiver counted or recorded. The
 * tests choose frame lengths that land on, between or beyond event times, because an event must
 * fire once per pass whichever frame crosses it. Others cover restarting, argument kinds and
 * allocation during steady playback.
 */
using System.Numerics;

namespace MissionShooter.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>
    /// The events sit on the first instant, inside the clip and exactly on its end, so both
    /// boundaries are exercised.
    /// </summary>
    private static AnimationClip Marked(WrapMode wrap) => AnimationClip.Build("marked", 0.5f).Wrap(wrap)
        .Position("slide", (0f, Vector3.Zero), (0.5f, Vector3.UnitX))
        .Event(0f, "Begin").Event(0.2f, "Hit").Event(0.5f, "End");

    /// <summary>One second of play in frames of the given size; a loop of 0.5 s passes 0 three times (0, 0.5, 1) and 0.2 and 0.5 twice.</summary>
    [Theory]
    [InlineData(WrapMode.Once, 1f / 60f, 60, 1, 1, 1)]
    [InlineData(WrapMode.Once, 0.25f, 4, 1, 1, 1)]
    [InlineData(WrapMode.Once, 1f / 3f, 3, 1, 1, 1)]
    [InlineData(WrapMode.ClampForever, 0.25f, 4, 1, 1, 1)]
    [InlineData(WrapMode.Loop, 1f / 60f, 60, 3, 2, 2)]
    [InlineData(WrapMode.Loop, 0.25f, 4, 3, 2, 2)]
    [InlineData(WrapMode.Loop, 1f / 3f, 3, 3, 2, 2)]
    public void Events_FireOncePerPassHoweverTheFramesFall(WrapMode wrap, float frame, int frames, int begins, int hits, int ends)
    {
        using var world = new TestWorld();
        var rig = new AnimatedRig(world, Marked(wrap));
        rig.Animation.Play("marked");
        for (var i = 0; i < frames; i++) world.World.RunFrame(frame);
        Assert.Equal((begins, hits, ends), (rig.Receiver.Begins, rig.Receiver.Hits, rig.Receiver.Ends));
    }

    /// <summary>
    /// The first frame reaches 0.333 s and crosses 0 and 0.2; the second reaches 0.667 s, crosses
    /// the end at 0.5 and stops the clip.
    /// </summary>
    [Fact]
    public void OneFrameJumpingPastTheWholeClip_FiresEveryEventAndTheEnd()
    {
        using var world = new TestWorld();
        var rig = new AnimatedRig(world, Marked(WrapMode.Once));
        rig.Animation.Play("marked");
        world.World.RunFrame(1f / 3f);
        Assert.Equal((1, 1, 0), (rig.Receiver.Begins, rig.Receiver.Hits, rig.Receiver.Ends));
        world.World.RunFrame(1f / 3f);
        Assert.Equal((1, 1, 1), (rig.Receiver.Begins, rig.Receiver.Hits, rig.Receiver.Ends));
        Assert.False(rig.Animation.IsPlaying);
    }

    /// <summary>
    /// Fifteen steps are 0.25 s, enough to pass 0 and 0.2 but not 0.5. Playing again rewinds, so
    /// those two fire twice and the end stays at zero.
    /// </summary>
    [Fact]
    public void Restart_FiresTheEventsOfTheNewPassAgain()
    {
        using var world = new TestWorld();
        var rig = new AnimatedRig(world, Marked(WrapMode.Once));
        rig.Animation.Play("marked");
        world.Step(15);
        rig.Animation.Play("marked");
        world.Step(15);
        Assert.Equal((2, 2, 0), (rig.Receiver.Begins, rig.Receiver.Hits, rig.Receiver.Ends));
    }

    /// <summary>
    /// Ten steps outlast the 0.1 s clip, so all four events are passed. The last one adds no
    /// recorded argument and must not log an error either.
    /// </summary>
    [Fact]
    public void EventArguments_ReachTheReceiverByKind()
    {
        using var world = new TestWorld();
        AnimationClip clip = AnimationClip.Build("talk", 0.1f)
            .Event(0.01f, "Said", "bang").Event(0.02f, "Scaled", 0.5f).Event(0.03f, "Counted", 7).Event(0.04f, "Nobody");
        var rig = new AnimatedRig(world, clip);
        rig.Animation.Play("talk");
        world.Step(10);
        Assert.Equal(new[] { "s:bang", "f:0.5", "i:7" }, rig.Receiver.Arguments);
        Assert.Equal(0, world.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void PlayingClipsWithEvents_AllocatesNothingOnceWarm()
    {
        using var world = new TestWorld();
        // Keeps messages below error level out of the log during the measured run.
        world.World.Log.MinimumLevel = LogLevel.Error;
        AnimationClip clip = AnimationClip.Build("cycle", 0.1f).Loop()
            .Position("slide", (0f, Vector3.Zero), (0.1f, Vector3.UnitX))
            .Euler("", (0f, Vector3.Zero), (0.1f, new Vector3(0f, 90f, 0f)))
            .Scale("slide", (0f, Vector3.One), (0.1f, new Vector3(2f)))
            .Event(0f, "Begin").Event(0.05f, "Hit");
        var rig = new AnimatedRig(world, clip, AnimatedRig.Slider("fire", 0.05f));
        void Run()
        {
            for (var i = 0; i < 120; i++)
            {
                // Switches every 30 frames: to fire at 0 and 60, back to the loop at 30 and 90, so
                // fades are measured along with plain playback.
                if (i % 30 == 0) rig.Animation.CrossFade(i % 60 == 0 ? "fire" : "cycle", 0.1f);
                world.Step();
            }
        }

        rig.Animation.Play("cycle");
        // The first run is the warm-up; only the repeats below are measured.
        Run();
        Assert.Equal(0, MissionShooter.Tests.Shared.Allocations.Settled(Run));
        // Guards against an empty success: zero allocation means little unless events really
        // fired.
        Assert.True(rig.Receiver.Hits > 10);
    }
}
