namespace MissionShooter.Packages.TouchInput;

/// <summary>What kind of device control an <see cref="InputSource"/> is.</summary>
public enum InputSourceKind
{
    /// <summary>A keyboard key.</summary>
    Key,
    /// <summary>A mouse button.</summary>
    MouseButton,
    /// <summary>A turn of the mouse wheel.</summary>
    Wheel,
    /// <summary>A gamepad button.</summary>
    PadButton,
    /// <summary>A gamepad trigger pulled past its threshold.</summary>
    PadTrigger,
}
