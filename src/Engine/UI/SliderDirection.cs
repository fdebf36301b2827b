namespace MissionShooter.Engine.UI;

/// <summary>The way a slider's value grows across its rectangle.</summary>
public enum SliderDirection
{
    /// <summary>The minimum at the left, growing to the right.</summary>
    LeftToRight,

    /// <summary>The minimum at the right, growing to the left.</summary>
    RightToLeft,

    /// <summary>The minimum at the bottom, growing upwards.</summary>
    BottomToTop,

    /// <summary>The minimum at the top, growing downwards.</summary>
    TopToBottom,
}
