/*
 * Exercises what suspending a world holds back and what it gives back, along with input blocking,
 * which likewise works by owner. Clocks counts game-time waits, real-time waits, delayed calls and
 * physics steps separately, so one run shows which of them stood still. The cursor test builds a
 * bare World around a headless display, and the input test feeds a scripted key through a
 * provider.
 */
using System.Collections;
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Core;

/// <summary>A suspended application: game time and what waits on it stand still, real time goes on, and the resume finds everything as it was.</summary>
public class SuspensionTests
{
    private sealed class Clocks : Behaviour
    {
        public int GameWaitsDone;
        public int RealWaitsDone;
        public int Invoked;
        public int Steps;

        public IEnumerator GameWait()
        {
            yield return new WaitForSeconds(0.5f);
            GameWaitsDone++;
        }

        public IEnumerator RealWait()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            RealWaitsDone++;
        }

        private void Tick() => Invoked++;

        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void GameTimePhysicsAndGameTimeWaitsHoldWhileRealTimeWaitsGoOnAndTheTimeScaleIsKept()
    {
        using var t = new TestWorld();
        var c = t.Spawn<Clocks>();
        t.Step();
        var owner = new object();
        t.World.Time.TimeScale = 0.5f;
        c.StartCoroutine(c.GameWait());
        c.StartCoroutine(c.RealWait());
        c.Invoke("Tick", 0.2f);
        t.World.Suspend(owner);
        // Taken after the first frame, which may already have run physics steps, so later checks
        // compare against this value and not zero.
        var steps = c.Steps;
        var gameTime = t.World.Time.Time;

        // 120 frames are 2 s of real time, enough for the 0.5 s real wait, while both game-time
        // delays must not move.
        t.Step(120);
        Assert.Equal(gameTime, t.World.Time.Time);
        Assert.Equal(0f, t.World.Time.DeltaTime);
        Assert.Equal((steps, 0, 0, 1), (c.Steps, c.GameWaitsDone, c.Invoked, c.RealWaitsDone));
        Assert.Equal(0.5f, t.World.Time.TimeScale);

        t.World.Unsuspend(owner);
        // At scale 0.5 these 2 s give 1 s of game time, past both the 0.5 s wait and the 0.2 s
        // call.
        t.Step(120);
        Assert.Equal((1, 1), (c.GameWaitsDone, c.Invoked));
        Assert.True(c.Steps > steps);
    }

    [Fact]
    public void TheCursorIsFreedAndItsLockAndVisibilityComeBackOnTheLastRelease()
    {
        var display = new HeadlessDisplay { CursorLock = CursorLockMode.Locked, CursorVisible = false };
        using var world = new World(new WorldOptions { Display = display });
        object first = new(), second = new();
        world.Suspend(first);
        // The second suspension finds the cursor already freed. If it saved that state over the
        // first one, the last release would restore None and visible.
        world.Suspend(second);
        Assert.Equal((CursorLockMode.None, true), (display.CursorLock, display.CursorVisible));
        world.Unsuspend(first);
        Assert.True(world.IsSuspended);
        Assert.Equal(CursorLockMode.None, display.CursorLock);
        world.Unsuspend(second);
        Assert.Equal((CursorLockMode.Locked, false), (display.CursorLock, display.CursorVisible));
    }

    [Fact]
    public void ABlockReleasedAtTheNextPollStillHidesThisFramesPress()
    {
        using var t = new TestWorld();
        var owner = new object();
        var input = t.World.Input;
        var script = new ScriptedInput();
        input.AddProvider(script);
        input.Block(owner);
        // The frame the next step will run, so the press begins while the block is in place and
        // the key stays down past the release.
        var f = t.World.Time.FrameCount + 1;
        script.Hold("key:27", 1f, f, f + 5);
        t.Step();
        input.ReleaseAtNextPoll(owner);
        Assert.False(input.GetKeyDown(27));
        t.Step();
        Assert.False(input.IsBlocked);
        // Held through the release: not a new press.
        Assert.False(input.GetKeyDown(27));
        Assert.True(input.GetKey(27));
    }
}
