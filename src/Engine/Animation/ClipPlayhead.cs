namespace MissionShooter.Engine;

/// <summary>
/// Where one playback of a clip stands: its running clip time and which events it has passed.
/// Events fire over half-open stretches (last mark, new time], the first stretch after a restart
/// reaching back to minus infinity, so every event fires exactly once per pass however the frames
/// fall, an event at 0 included. A looping clip counts its passes by the unwrapped time.
/// </summary>
internal sealed class ClipPlayhead
{
    /// <summary>A long stall must not turn into millions of calls on a very short looping clip.</summary>
    private const int MaxLoopPassesPerAdvance = 1000;

    private double eventMark = double.NegativeInfinity;

    public ClipPlayhead(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    /// <summary>Clip seconds since the restart, not wrapped.</summary>
    public double Time { get; private set; }

    /// <summary>Changes on every restart or seek, so a caller walking events can tell that a receiver moved the playhead.</summary>
    public int Generation { get; private set; }

    public void Restart()
    {
        Time = 0;
        eventMark = double.NegativeInfinity;
        Generation++;
    }

    /// <summary>Jumps to <paramref name="time"/>; events before it count as passed, one exactly at it still fires.</summary>
    public void Seek(double time)
    {
        Time = Math.Max(0, time);
        eventMark = Time - Clock.Epsilon * 2 - 1e-9;
        Generation++;
    }

    public bool ReachedEnd => Time + Clock.Epsilon >= Clip.Length;

    /// <summary>Moves the clip time on; a clip that does not loop stops at its length.</summary>
    public void Advance(double clipSeconds, bool loop)
    {
        Time += clipSeconds;
        if (!loop && Time > Clip.Length) Time = Clip.Length;
    }

    /// <summary>The time to sample the tracks at.</summary>
    public float SampleTime(bool loop)
    {
        var length = (double)Clip.Length;
        if (length <= 0) return 0f;
        if (!loop) return (float)Math.Min(Time, length);
        var wrapped = Time % length;
        // Landing on the length within the clock's tolerance shows the start of the next pass.
        if (length - wrapped <= Clock.Epsilon) wrapped = 0;
        return (float)wrapped;
    }

    /// <summary>Sends the events passed since the last call; stops early if a receiver restarts or seeks this playhead.</summary>
    public void FireEvents(GameObject target, bool loop)
    {
        var events = Clip.EventArray;
        var upper = Time + Clock.Epsilon;
        if (events.Length == 0 || upper <= eventMark) return;
        var lower = eventMark;
        eventMark = upper;
        var generation = Generation;
        var length = (double)Clip.Length;
        if (!loop || length <= 0)
        {
            FirePass(events, target, 0, lower, upper, generation);
            return;
        }
        var first = double.IsNegativeInfinity(lower) ? 0 : Math.Max(0, (long)Math.Floor(lower / length));
        var last = (long)Math.Floor(upper / length);
        if (last - first >= MaxLoopPassesPerAdvance) first = last - MaxLoopPassesPerAdvance + 1;
        for (var pass = first; pass <= last; pass++)
            if (!FirePass(events, target, pass * length, lower, upper, generation)) return;
    }

    private bool FirePass(AnimationEvent[] events, GameObject target, double passStart, double lower, double upper, int generation)
    {
        for (var i = 0; i < events.Length; i++)
        {
            var at = passStart + events[i].Time;
            if (at <= lower) continue;
            if (at > upper) break;
            events[i].Send(target);
            if (Generation != generation) return false;
        }
        return true;
    }
}
