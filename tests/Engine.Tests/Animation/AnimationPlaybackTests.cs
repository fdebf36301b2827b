/*
 * Drives the animation component through a test world and checks poses, playing state and timing.
 * Most tests build a rig whose slide moves from 0 to 1 along X, so its X position shows how far
 * the clip has run. A step is one sixtieth of a second, which makes 30 steps half a second. Tests
 * that read a pose without stepping rely on Play or Sample applying it at once.
 */
using System.Numerics;

namespace MissionShooter.Engine.Tests.Animation;

public sealed class AnimationPlaybackTests
{
    /// <summary>
    /// At 30 frames the 0.5 s clip is exactly at its end: once holds 1 and stops, while loop has
    /// already wrapped to 0. Clamp-forever also holds 1 but still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 15, 0.5f, true)]
    [InlineData(WrapMode.Once, 30, 1f, false)]
    [InlineData(WrapMode.Once, 90, 1f, false)]
    [InlineData(WrapMode.Loop, 30, 0f, true)]
    [InlineData(WrapMode.Loop, 45, 0.5f, true)]
    [InlineData(WrapMode.ClampForever, 90, 1f, true)]
    public void WrapMode_DecidesPoseAndPlayingAfterTheEnd(WrapMode wrap, int frames, float x, bool playing)
    {
        using var world = new TestWorld();
        var rig = new AnimatedRig(world, AnimatedRig.Slider("slide", 0.5f, wrap));
        rig.Animation.Play("slide");
        world.Step(frames);
        Assert.Equal(x, rig.SlidePosition.X, 3);
        Assert.Equal(playing, rig.Animation.IsPlaying);
        Assert.Equal(playing, rig.Animation.IsPlayingClip("slide"));
    }

    /// <summary>Expected frames are ceil(length / speed * 60): the shot period of a firearm.</summary>
    [Theory]
    [InlineData(0.1f, 1f, 6)]
    [InlineData(0.12f, 1f, 8)]
    [InlineData(0.5f, 2f, 15)]
    [InlineData(0.25f, 0.5f, 30)]
    [InlineData(1f / 3f, 1f, 20)]
    [InlineData(0.05f, 1.5f, 2)]
    [InlineData(0.01f, 1f, 1)]
    [InlineData(0.2f, 3f, 4)]
    public void OnceClip_IsPlayingForCeilOfLengthOverSpeedFrames(float length, float speed, int frames)
    {
        using var world = new TestWorld();
        var rig = new AnimatedRig(world, AnimatedRig.Slider("fire", length));
        var driver = world.Spawn<FireDriver>("trigger", d => { d.Animation = rig.Animation; d.Speed = speed; });
        // Four full periods plus one frame fit exactly five shots. For a 0.12 s clip, 7.2 frames
        // round up to 8, so 33 steps are run.
        world.Step(frames * 4 + 1);
        var shots = driver.ShotFrames;
        Assert.Equal(5, shots.Count);
        for (var i = 1; i < shots.Count; i++) Assert.Equal(frames, shots[i] - shots[i - 1]);
    }

    [Fact]
    public void ABoundClip_FirstPlayAndSampleAllocateNothingAndPoseTheSlide()
    {
        using var world = new TestWorld();
        // A throwaway rig runs the same calls first, so one-time runtime costs fall outside the
        // measurement.
        var warm = new AnimatedRig(world, AnimatedRig.Slider("fire", 0.5f));
        warm.Animation.Play("fire");
        warm.Animation.Sample();
        // Each try is a fresh rig's first play; the runtime may allocate now and then while it recompiles,
        // so the least of a few tries counts (an unbound clip allocates at every first play).
        var least = long.MaxValue;
        // Stops at the first try that allocates nothing; further tries could not lower the result.
        for (var attempt = 0; attempt < 4 && least > 0; attempt++)
        {
            var rig = new AnimatedRig(world, AnimatedRig.Slider("fire", 0.5f), AnimatedRig.Slider("reload", 1f));
            // Binding happens before the byte count is read, so its own allocations are not
            // charged to the first play.
            rig.Animation.Bind();

            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Animation.Play("reload");
            rig.Animation["reload"].Time = 0.5f;
            rig.Animation.Sample();
            // Taken before the assertion below, whose allocations would otherwise be counted.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);

            Assert.Equal(0.5f, rig.SlidePosition.X, 3);
        }

        Assert.Equal(0, least);
    }

    /// <summary>
    /// The pose and time are checked with no step in between, so Play itself must rewind and pose
    /// the slide. The full 30 frames then run again: still playing after 29, finished on the next.
    /// </summary>
    [Fact]
    public void Play_RestartsAPlayingClipFromItsFirstPose()
    {
        using var world = new TestWorld();
        var rig = new AnimatedRig(world, AnimatedRig.Slider("fire", 0.5f));
        rig.Animation.Play("fire");
        world.Step(20);
        rig.Animation.Play("fire");
        Assert.Equal(0f, rig.SlidePosition.X, 4);
        Assert.Equal(0f, rig.Animation["fire"].Time, 4);
        world.Step(29);
        Assert.True(rig.Animation.IsPlaying);
        world.Step();
        Assert.False(rig.Animation.IsPlaying);
        Assert.Equal(1f, rig.SlidePosition.X, 4);
    }

    [Fact]
    public void Play_StopsTheOtherClipsAndStopLeavesThePose()
    {
        using var world = new TestWorld();
        var rig = new AnimatedRig(world, AnimatedRig.Slider("a", 1f, WrapMode.Loop), AnimatedRig.Slider("b", 1f, WrapMode.Loop));
        rig.Animation.Play("a");
        world.Step(6);
        rig.Animation.Play("b");
        Assert.Equal((false, true), (rig.Animation.IsPlayingClip("a"), rig.Animation.IsPlayingClip("b")));
        // Thirty steps put clip b at 0.5 of its one-second slide, the pose that must survive Stop
        // and ten more frames.
        world.Step(30);
        rig.Animation.Stop();
        var pose = rig.SlidePosition;
        world.Step(10);
        Assert.False(rig.Animation.IsPlaying);
        Assert.Equal(pose, rig.SlidePosition);
        Assert.Equal(0.5f, pose.X, 3);
    }

    /// <summary>
    /// The component is spawned directly because the rig switches automatic play off. Disabling
    /// stops the clip, and enabling starts it again without a Play call.
    /// </summary>
    [Fact]
    public void PlayAutomatically_PlaysTheDefaultClipWhenEnabled()
    {
        using var world = new TestWorld();
        var idle = AnimatedRig.Slider("idle", 1f, WrapMode.Loop);
        var anim = world.Spawn<Engine.Animation>("gun", a => a.Clip = idle);
        Assert.True(anim.IsPlayingClip("idle"));
        anim.Enabled = false;
        Assert.False(anim.IsPlaying);
        anim.Enabled = true;
        Assert.True(anim.IsPlaying);
    }

    /// <summary>
    /// Each of the three calls returns false, but only the first may log, so a game asking every
    /// frame does not flood the log.
    /// </summary>
    [Fact]
    public void UnknownClipName_IsIgnoredWithOneWarning()
    {
        using var world = new TestWorld();
        var rig = new AnimatedRig(world, AnimatedRig.Slider("fire", 0.1f));
        for (var i = 0; i < 3; i++) Assert.False(rig.Animation.Play("reload"));
        Assert.Single(world.Log.Lines, e => e.Message.Contains("reload"));
    }

    [Fact]
    public void CrossFade_MixesBothPosesHalfWayThroughTheFade()
    {
        using var world = new TestWorld();
        // A single key makes a constant pose, so any height between 0 and 2 comes from the blend
        // alone.
        var hold = AnimationClip.Build("hold", 1f).Loop().Position("slide", (0f, Vector3.Zero));
        var raise = AnimationClip.Build("raise", 1f).Loop().Position("slide", (0f, new Vector3(0f, 2f, 0f)));
        var rig = new AnimatedRig(world, hold, raise);
        rig.Animation.Play("hold");
        world.Step();
        rig.Animation.CrossFade("raise", 0.5f);
        // Fifteen steps are half of the 0.5 s fade, giving equal weights and a height of 1. At 30
        // steps the fade is over and the old clip must have stopped.
        world.Step(15);
        Assert.Equal(1f, rig.SlidePosition.Y, 2);
        world.Step(15);
        Assert.Equal(2f, rig.SlidePosition.Y, 3);
        Assert.False(rig.Animation.IsPlayingClip("hold"));
    }

    /// <summary>
    /// The 0.1 s clip lasts six frames. It still plays after five, and the sixth both ends it and
    /// starts the queued one, with no idle frame between.
    /// </summary>
    [Fact]
    public void PlayQueued_StartsWhenTheCurrentClipEnds()
    {
        using var world = new TestWorld();
        var rig = new AnimatedRig(world, AnimatedRig.Slider("fire", 0.1f), AnimatedRig.Slider("settle", 1f));
        rig.Animation.Play("fire");
        rig.Animation.PlayQueued("settle");
        world.Step(5);
        Assert.True(rig.Animation.IsPlayingClip("fire"));
        world.Step();
        Assert.Equal((false, true), (rig.Animation.IsPlayingClip("fire"), rig.Animation.IsPlayingClip("settle")));
    }

    [Fact]
    public void FloatTrack_DrivesTheNamedValueOfATargetComponent()
    {
        using var world = new TestWorld();
        var rig = new AnimatedRig(world, AnimationClip.Build("flash", 0.5f).Float("slide", "intensity", (0f, 0f), (0.5f, 4f)));
        // Added after the rig has run its first frame, so the track must still find a component
        // that arrives later than the clip. Fifteen steps reach half of the 0 to 4 ramp.
        var light = rig.Slide.AddComponent<FadingLight>();
        rig.Animation.Play("flash");
        world.Step(15);
        Assert.Equal(2f, light.Intensity, 3);
    }
}
