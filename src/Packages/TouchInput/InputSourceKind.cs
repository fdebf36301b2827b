namespace MissionShooter.Packages.TouchInput;

/// <summary>What kind of device control an <see cref="InputSource"/> is.</summary>
public enum InputSourceKind
{
    Key,
    MouseButton,
    Wheel,
    PadButton,
    PadTrigger,
}
