namespace MissionShooter.Packages.Tweening;

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and runs forward again.</summary>
    Restart,

    /// <summary>Runs back to the start value, then forward again; one cycle each way.</summary>
    PingPong,
}
