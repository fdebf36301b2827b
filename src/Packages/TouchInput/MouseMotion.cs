namespace MissionShooter.Packages.TouchInput;

/// <summary>Which direction of pointer motion drives an axis; <c>Wheel</c> is the scroll wheel, in notches.</summary>
public enum MouseMotion
{
    /// <summary>The axis takes no pointer motion.</summary>
    None,
    /// <summary>Pointer motion across, pixels per frame: right positive.</summary>
    X,
    /// <summary>Pointer motion up and down, pixels per frame: down positive.</summary>
    Y,
    /// <summary>Wheel notches turned this frame.</summary>
    Wheel,
}
