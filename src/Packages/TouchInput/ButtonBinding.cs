using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// A named button and what holds it. The button's axis value is 1 while a key or button holds
/// it, or the pull of the strongest bound trigger (0..1), so callers may read either.
/// </summary>
public sealed record ButtonBinding(string Name, string Description)
{
    /// <summary>Keys that hold the button.</summary>
    public Key[] Keys { get; init; } = [];

    /// <summary>Count only while the cursor is locked, when the mouse is not pointing at the interface.</summary>
    public MouseButton[] MouseButtons { get; init; } = [];

    /// <summary>Wheel turns, held for the frame the wheel moved; like mouse buttons, only while the cursor is locked.</summary>
    public WheelDirection[] WheelDirections { get; init; } = [];

    /// <summary>Pad buttons that hold the button.</summary>
    public GamepadButton[] PadButtons { get; init; } = [];

    /// <summary>Analog pad axes read 0..1 (the triggers).</summary>
    public GamepadAxis[] PadTriggers { get; init; } = [];
}
