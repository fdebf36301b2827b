/*
 * Pins down when coroutines, delayed calls, physics steps and the clocks advance. Each test spawns
 * a small behaviour that records frame numbers or counts, steps the world by frames of 1/60 s, and
 * compares the record with the exact frame expected. Changing the time scale separates game time
 * from real time. StartCoroutine runs a body up to its first yield at once, so the frame in which
 * it is called is the base for the expected numbers.
 */
using System.Collections;
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Core;

public class TimingTests
{
    private sealed class Waiter : Behaviour
    {
        public readonly List<int> ResumedAt = new();
        public IEnumerator Body(object wait, int times)
        {
            for (var i = 0; i < times; i++)
            {
                // The same wait object is yielded on every pass, so a wait must start afresh each
                // time and not remember an earlier end.
                yield return wait;
                ResumedAt.Add(Time.FrameCount);
            }
        }
    }

    /// <summary>
    /// At scale 0.2, 0.5 s of game time takes 2.5 s, which is 150 frames; at scale 0 it does not
    /// end, marked by -1. The real-time rows stay at 30 whatever the scale.
    /// </summary>
    public static TheoryData<float, bool, int> WaitCases => new()
    {
        // time scale, real time?, frame in which a 0.5 s wait started in frame 0 ends
        { 1f, false, 30 },
        { 0.2f, false, 150 },
        { 0f, false, -1 },
        { 1f, true, 30 },
        { 0.2f, true, 30 },
        { 0f, true, 30 },
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void HalfSecondWaitEndsByItsClock(float timeScale, bool realTime, int expectedFrame)
    {
        using var t = new TestWorld();
        var w = t.Spawn<Waiter>();
        t.World.Time.TimeScale = timeScale;
        object wait = realTime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
        w.StartCoroutine(w.Body(wait, 1));
        // More than the longest expected wait of 150 frames, so an empty list really means that
        // the wait did not end.
        t.Step(200);
        if (expectedFrame < 0) Assert.Empty(w.ResumedAt);
        else Assert.Equal(new[] { expectedFrame }, w.ResumedAt);
    }

    [Fact]
    public void ChainOfShortWaitsAdvancesAtMostOnceAFrame()
    {
        using var t = new TestWorld();
        var w = t.Spawn<Waiter>();
        t.Step();
        w.StartCoroutine(w.Body(new WaitForSeconds(0.001f), 3));
        t.Step(5);
        // Started in frame 1. Each 0.001 s wait is far shorter than a frame, yet leftover time is
        // not used to run several passes in one frame.
        Assert.Equal(new[] { 2, 3, 4 }, w.ResumedAt);
    }

    [Fact]
    public void NullWaitsAFrameAndZeroSecondsToo()
    {
        using var t = new TestWorld();
        var w = t.Spawn<Waiter>();
        t.Step();
        w.StartCoroutine(w.Body(new WaitForSeconds(0f), 2));
        t.Step(3);
        Assert.Equal(new[] { 2, 3 }, w.ResumedAt);
    }

    private sealed class Nester : Behaviour
    {
        public readonly List<string> Steps = new();

        public IEnumerator Outer()
        {
            Steps.Add("outer-begin");
            // A yielded enumerator runs as part of this routine: it begins in the same frame, and
            // its end leads straight on to the next line.
            yield return Inner("inline");
            Steps.Add("after-inline");
            // A routine started on its own is waited for, and the waiter goes on one frame after
            // it ends: ended in frame 2, continued in frame 3.
            yield return StartCoroutine(Inner("started"));
            Steps.Add($"after-started@{Time.FrameCount}");
        }

        private IEnumerator Inner(string tag)
        {
            Steps.Add($"{tag}-begin@{Time.FrameCount}");
            yield return null;
            Steps.Add($"{tag}-end@{Time.FrameCount}");
        }
    }

    [Fact]
    public void NestedRoutinesRunInlineOrAreWaitedFor()
    {
        using var t = new TestWorld();
        var n = t.Spawn<Nester>();
        n.StartCoroutine(n.Outer());
        // No step has run yet, so this shows that both the outer and the inline body start inside
        // the StartCoroutine call.
        Assert.Equal(new[] { "outer-begin", "inline-begin@0" }, n.Steps);
        t.Step(4);
        Assert.Equal(new[] { "outer-begin", "inline-begin@0", "inline-end@1", "after-inline", "started-begin@1", "started-end@2", "after-started@3" }, n.Steps);
    }

    [Fact]
    public void DeactivationAndRemovalStopRoutinesButNotDelayedCalls()
    {
        using var t = new TestWorld();
        var w = t.Spawn<Waiter>();
        var counter = t.Spawn<Counter>();
        w.StartCoroutine(w.Body(null!, 100));
        counter.InvokeRepeating("Tick", 0f, 0.1f);
        t.Step(3);
        Assert.Equal(3, w.ResumedAt.Count);

        w.GameObject.SetActive(false);
        counter.GameObject.SetActive(false);
        t.Step(30);
        Assert.Equal(3, w.ResumedAt.Count);
        // Some 33 frames cover 0.55 s, enough for calls at 0, 0.1 and so on up to 0.5; asking for
        // 5 leaves room for one landing a frame late.
        Assert.True(counter.Ticks >= 5, $"repeating call kept running while inactive ({counter.Ticks})");

        // Being active again does not revive the stopped routine; it would have to be started
        // anew.
        w.GameObject.SetActive(true);
        t.Step(3);
        Assert.Equal(3, w.ResumedAt.Count);
    }

    private sealed class Counter : Behaviour
    {
        public int Ticks;
        public int Other;
        private void Tick() => Ticks++;
        private void Bump() => Other++;
    }

    [Fact]
    public void DelayedCallsFireInGameTimeAndCancelByName()
    {
        using var t = new TestWorld();
        var c = t.Spawn<Counter>();
        c.Invoke("Tick", 0.5f);
        c.InvokeRepeating("Bump", 0.1f, 0.1f);
        t.Step(29);
        Assert.Equal(0, c.Ticks);
        t.Step();
        Assert.Equal(1, c.Ticks);
        Assert.True(c.IsInvoking("Bump"));
        var bumps = c.Other;
        // The fifth call is due at 0.5 s, right on the frame just run, so rounding may put it on
        // either side.
        Assert.InRange(bumps, 4, 5);
        c.CancelInvoke("Bump");
        t.Step(60);
        Assert.Equal(bumps, c.Other);
        Assert.Equal(1, c.Ticks);

        c.Invoke("Tick", 1f);
        t.World.Time.TimeScale = 0f;
        t.Step(120);
        Assert.Equal(1, c.Ticks);
        t.World.Time.TimeScale = 1f;
        // Destroyed with a 1 s call still pending; the 2 s that follow would be enough to fire it
        // if it outlived its component.
        c.Destroy(c);
        t.Step(120);
        Assert.Equal(1, c.Ticks);
    }

    [Fact]
    public void MissingDelayedCallIsLoggedNotThrown()
    {
        using var t = new TestWorld();
        var c = t.Spawn<Counter>();
        // Lower case does not match Tick. The error is expected without any step, so the name is
        // checked when the call is made, not when it falls due.
        c.Invoke("tick", 0f);
        Assert.Contains(t.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("tick"));
    }

    [Fact]
    public void ClocksFollowTimeScaleAndClampLongFrames()
    {
        using var t = new TestWorld();
        var clock = t.World.Time;
        t.Step(60);
        Assert.Equal(1f, clock.Time, 4);
        clock.TimeScale = 0.5f;
        t.Step(60);
        Assert.Equal(1.5f, clock.Time, 4);
        Assert.Equal(2f, clock.RealTime, 4);
        clock.TimeScale = 1f;
        t.World.RunFrame(5f);
        // The 5 s frame is cut to a third of a second, which keeps a long stall from pushing game
        // time far ahead.
        Assert.Equal(1f / 3f, clock.UnscaledDeltaTime, 5);
        Assert.Equal(121, clock.FrameCount);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        public float Dt;
        /// <summary>
        /// Inside a physics step DeltaTime must give the fixed step, not the length of the frame.
        /// </summary>
        protected internal override void FixedUpdate() { Steps++; Dt = Time.DeltaTime; }
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.2f, 10)]
    [InlineData(0f, 0)]
    public void PhysicsStepsFollowScaledTime(float scale, int expectedPerSecond)
    {
        using var t = new TestWorld();
        var f = t.Spawn<FixedCounter>();
        t.Step();
        t.World.Time.TimeScale = scale;
        t.Step(60);
        // The scale changes how many steps run, not their size: 50 a second at scale 1, 10 at 0.2.
        // One either way is allowed for the opening frame and for rounding.
        Assert.InRange(f.Steps, expectedPerSecond - 1, expectedPerSecond + 1);
        if (f.Steps > 0) Assert.Equal(Clock.FixedDeltaTime, f.Dt);
    }
}
