namespace MissionShooter.Engine;

/// <summary>Yielded by a routine: resume once this many seconds of real time have passed (time scale ignored).</summary>
public sealed class WaitForSecondsRealtime
{
    /// <summary>A wait of <paramref name="seconds"/> seconds of real time.</summary>
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; }
}
