namespace MissionShooter.Engine;

/// <summary>Yielded by a routine: resume once this many seconds of real time have passed (time scale ignored).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
