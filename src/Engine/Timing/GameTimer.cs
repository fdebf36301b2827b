namespace MissionShooter.Engine;

/// <summary>
/// A wait kept in a field instead of a routine, of game time (<see cref="Start"/>) or real, unscaled time
/// (<see cref="StartRealTime"/>): it ends exactly when a routine's <see cref="WaitForSeconds"/> or
/// <see cref="WaitForSecondsRealtime"/> of the same length started at the same moment would resume (in a
/// later frame than the start, once the clock has reached the end), and it allocates nothing. The owner
/// polls it from its own per-frame callback, so a game-time wait pauses with the owner's updates.
/// </summary>
public struct GameTimer
{
    private double endsAt;
    private int startFrame;
    private bool realTime;

    /// <summary>True from a start until <see cref="Stop"/>; an ended timer keeps running until stopped.</summary>
    public bool Running { get; private set; }

    /// <summary>Starts (or restarts) the wait of <paramref name="seconds"/> of game time from now.</summary>
    public void Start(Clock clock, float seconds) => Begin(clock, seconds, real: false);

    /// <summary>Starts (or restarts) the wait of <paramref name="seconds"/> of real time from now.</summary>
    public void StartRealTime(Clock clock, float seconds) => Begin(clock, seconds, real: true);

    /// <summary>True when running and its time is up in a frame after the one it started in.</summary>
    public readonly bool Ended(Clock clock) =>
        Running && clock.FrameCount > startFrame && Now(clock, realTime) + Clock.Epsilon >= endsAt;

    /// <summary>Ends the wait without it having run out.</summary>
    public void Stop() => Running = false;

    private void Begin(Clock clock, float seconds, bool real)
    {
        realTime = real;
        endsAt = Now(clock, real) + seconds;
        startFrame = clock.FrameCount;
        Running = true;
    }

    private static double Now(Clock clock, bool real) => real ? clock.RealTimeExact : clock.GameTimeExact;
}
