namespace MissionShooter.Engine;

/// <summary>
/// A wait of real (unscaled) time kept in a field instead of a routine: it ends exactly when a routine's
/// <see cref="WaitForSecondsRealtime"/> of the same length started at the same moment would resume (in a
/// later frame than the start, once the real clock has reached the end), and it allocates nothing. The
/// owner polls it from its own per-frame callback.
/// </summary>
public struct RealTimer
{
    private double endsAt;
    private int startFrame;

    /// <summary>True from <see cref="Start"/> until <see cref="Stop"/>; an ended timer keeps running until stopped.</summary>
    public bool Running { get; private set; }

    /// <summary>Starts (or restarts) the wait of <paramref name="seconds"/> of real time from now.</summary>
    public void Start(Clock clock, float seconds)
    {
        endsAt = clock.RealTimeExact + seconds;
        startFrame = clock.FrameCount;
        Running = true;
    }

    /// <summary>True when running and its time is up in a frame after the one it started in.</summary>
    public readonly bool Ended(Clock clock) =>
        Running && clock.FrameCount > startFrame && clock.RealTimeExact + Clock.Epsilon >= endsAt;

    /// <summary>Ends the wait without it having run out.</summary>
    public void Stop() => Running = false;
}
