/*
 * Treats each routine as a small state machine: Advance steps its iterator until it yields
 * something to wait for and records that wait on the Routine, and ResumeAll steps it again once
 * Ready says the wait is over. Start already runs the body up to its first wait before returning.
 * Stopping only sets IsDone; Compact drops finished routines at the end of ResumeAll, so indices
 * hold while bodies start or stop others.
 */
using System.Collections;

namespace MissionShooter.Engine;

/// <summary>
/// Advances routines after the per-frame callbacks, in the order they were started. Every wait ends
/// in a later frame than the one that began it; nested iterators run inline, and a yielded routine
/// is waited for until it ends.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> running = new(256);
    private bool anyDone;

    public RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    /// <summary>
    /// Returns null when the owner is inactive or destroyed. A body that never waits comes back
    /// already done.
    /// </summary>
    public Routine? Start(Component owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            world.Log.Warning($"routine on '{owner.GameObject.Name}' not started: the object is inactive");
            return null;
        }
        var r = new Routine(owner, body);
        // Added before its first step, so a routine that the body starts lands behind it and start
        // order holds.
        running.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine? r)
    {
        if (r is null || r.IsDone) return;
        r.IsDone = true;
        anyDone = true;
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.Owner == owner && !r.IsDone)
            {
                r.IsDone = true;
                anyDone = true;
            }
        }
    }

    public void ResumeAll()
    {
        // Routines started during this pass have had their first step in Start and are left for a
        // later frame.
        var n = running.Count;
        var frame = world.Time.FrameCount;
        for (var i = 0; i < n; i++)
        {
            var r = running[i];
            // The frame test comes before Ready: a wait begun in frame 10 is first checked in
            // frame 11, even one of 0 seconds, and its condition is not called earlier.
            if (r.IsDone || r.WaitFrame >= frame || !Ready(r)) continue;
            Advance(r);
        }
        if (anyDone) Compact();
    }

    /// <summary>
    /// A stopped routine counts as ended for those waiting on it. If it ends earlier in the same
    /// pass, the waiter resumes in that frame, otherwise in the next.
    /// </summary>
    private bool Ready(Routine r) => r.Wait switch
    {
        Routine.WaitKind.NextFrame => true,
        Routine.WaitKind.GameTime => world.Time.GameTimeExact + Clock.Epsilon >= r.WaitUntilTime,
        Routine.WaitKind.RealTime => world.Time.RealTimeExact + Clock.Epsilon >= r.WaitUntilTime,
        Routine.WaitKind.Routine => r.WaitingFor is null || r.WaitingFor.IsDone,
        Routine.WaitKind.Condition => r.WaitCondition is null || r.WaitCondition(),
        _ => true,
    };

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Nested is { Count: > 0 } ? r.Nested.Peek() : r.Root;
            bool moved;
            moved = top.MoveNext();
            // The body may have stopped its own routine during the step; what it yielded then must
            // not begin a wait.
            if (r.IsDone) return;
            if (!moved)
            {
                if (r.Nested is { Count: > 0 })
                {
                    // The outer iterator goes on in the same frame, so finishing a nested one
                    // costs no wait.
                    r.Nested.Pop();
                    continue;
                }
                r.IsDone = true;
                anyDone = true;
                return;
            }
            r.WaitFrame = world.Time.FrameCount;
            switch (top.Current)
            {
                case null:
                    r.Wait = Routine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Wait = Routine.WaitKind.GameTime;
                    r.WaitUntilTime = world.Time.GameTimeExact + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = Routine.WaitKind.RealTime;
                    r.WaitUntilTime = world.Time.RealTimeExact + w.Seconds;
                    return;
                case Routine other:
                    r.Wait = Routine.WaitKind.Routine;
                    r.WaitingFor = other;
                    return;
                case WaitUntil u:
                    r.Wait = Routine.WaitKind.Condition;
                    r.WaitCondition = u.Condition;
                    return;
                case IEnumerator inner:
                    (r.Nested ??= new Stack<IEnumerator>()).Push(inner);
                    continue;
                default:
                    // Any other yielded value, such as a number, waits one frame.
                    r.Wait = Routine.WaitKind.NextFrame;
                    return;
            }
        }
    }

    private void Compact()
    {
        // Shifts live routines forward in order: A, finished B, C becomes A, C with w at 2, and
        // the last slot is cut off.
        var w = 0;
        for (var i = 0; i < running.Count; i++)
            if (!running[i].IsDone) running[w++] = running[i];
        running.RemoveRange(w, running.Count - w);
        anyDone = false;
    }
}
