namespace MissionShooter.Packages.TouchInput;

/// <summary>A turn of the mouse wheel, bound like a button that is held for the frame the wheel moved.</summary>
public enum WheelDirection
{
    /// <summary>The wheel turned away from the player.</summary>
    Up,
    /// <summary>The wheel turned toward the player.</summary>
    Down,
}
