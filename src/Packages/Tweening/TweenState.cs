namespace MissionShooter.Packages.Tweening;

/// <summary>Where a tween is in its life.</summary>
public enum TweenState
{
    /// <summary>Not started, or stopped and back at its start value.</summary>
    Idle,
    Playing,
    Paused,
    Completed,

    /// <summary>Stopped for good: it never plays again.</summary>
    Killed,
}
