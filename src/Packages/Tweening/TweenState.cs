namespace MissionShooter.Packages.Tweening;

/// <summary>Where a tween is in its life.</summary>
public enum TweenState
{
    /// <summary>Not started, or stopped and back at its start value.</summary>
    Idle,
    /// <summary>Advancing each frame.</summary>
    Playing,
    /// <summary>Held at its current value until played again.</summary>
    Paused,
    /// <summary>Finished its last loop and holds the value it ended on; playing again restarts it.</summary>
    Completed,

    /// <summary>Stopped for good: it never plays again.</summary>
    Killed,
}
