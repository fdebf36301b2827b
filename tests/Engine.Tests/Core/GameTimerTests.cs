/*
 * Checks that a GameTimer ends in the very frame in which a coroutine waiting for the same time
 * resumes, at several lengths and time scales, and that a stopped or unstarted one does not end.
 * Racer starts both in one update and notes the frame of each.
 */
using System.Collections;
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Core;

public class GameTimerTests
{
    /// <summary>Starts a timer and a routine wait of the same length in the same update and notes the frame each ends in.</summary>
    private sealed class Racer : Behaviour
    {
        public float Seconds;
        public int StartFrame = 3;
        public int TimerEnded = -1;
        public int RoutineEnded = -1;
        private GameTimer timer;

        protected internal override void Update()
        {
            // Tested before the start below, so even a timer of 0 s is first seen to end in a
            // later frame. Stopping it keeps later frames from overwriting the one noted.
            if (timer.Ended(Time))
            {
                TimerEnded = Time.FrameCount;
                timer.Stop();
            }
            if (Time.FrameCount != StartFrame) return;
            timer.Start(Time, Seconds);
            StartCoroutine(Wait());
        }

        private IEnumerator Wait()
        {
            yield return new WaitForSeconds(Seconds);
            RoutineEnded = Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.001f, 1f)]
    [InlineData(0.05f, 1f)]
    [InlineData(0.5f, 0.2f)]
    [InlineData(2f, 1f)]
    [InlineData(1f / 3f, 0.7f)]
    public void A_timer_ends_in_the_frame_a_routine_wait_of_the_same_length_resumes(float seconds, float timeScale)
    {
        using var t = new TestWorld();
        t.World.Time.TimeScale = timeScale;
        var r = t.Spawn<Racer>(setup: c => c.Seconds = seconds);

        // The slowest row, 0.5 s at a time scale of 0.2, takes 2.5 s or about 150 frames.
        t.Step(400);

        // Rules out a match in which both still hold -1 because neither ended.
        Assert.True(r.RoutineEnded > r.StartFrame);
        Assert.Equal(r.RoutineEnded, r.TimerEnded);
    }

    [Fact]
    public void A_stopped_or_never_started_timer_never_ends()
    {
        using var t = new TestWorld();
        var timer = new GameTimer();
        t.Step();
        Assert.False(timer.Ended(t.World.Time));
        timer.Start(t.World.Time, 0f);
        timer.Stop();
        t.Step(3);
        Assert.False(timer.Running);
        Assert.False(timer.Ended(t.World.Time));
    }
}
