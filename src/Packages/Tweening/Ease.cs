namespace MissionShooter.Packages.Tweening;

/// <summary>The shape of a tween's progress between its two values.</summary>
public enum Ease
{
    /// <summary>Even speed throughout.</summary>
    Linear,
    /// <summary>Starts slow and speeds up.</summary>
    InQuad,
    /// <summary>Starts fast and slows down.</summary>
    OutQuad,
    /// <summary>Slow at both ends, fast in the middle.</summary>
    InOutQuad,
    /// <summary>A gentle sine curve, slow at both ends: breathing pulses.</summary>
    InOutSine,
    /// <summary>Runs slightly past the end value and settles back: pop-ups.</summary>
    OutBack,
}
