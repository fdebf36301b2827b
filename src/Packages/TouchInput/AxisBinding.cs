using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// A named axis and what drives it. An absolute axis reads -1..1 (keys give ±1, a stick its
/// deflection). A relative axis is motion per frame and is not bounded: mouse pixels times the
/// mouse sensitivity, or stick deflection times <see cref="PadScale"/> per 1/60 s.
/// </summary>
public sealed record AxisBinding(string Name, string Description)
{
    /// <summary>Keys that push the axis to +1.</summary>
    public Key[] PositiveKeys { get; init; } = [];

    /// <summary>Keys that push the axis to -1.</summary>
    public Key[] NegativeKeys { get; init; } = [];

    /// <summary>Which pointer motion drives the axis, if any.</summary>
    public MouseMotion Mouse { get; init; }

    /// <summary>Sign and weight of the mouse motion; screen Y grows downward, so "look up" uses -1.</summary>
    public float MouseScale { get; init; } = 1f;

    /// <summary>The stick or trigger that drives the axis, if any.</summary>
    public GamepadAxis? PadAxis { get; init; }

    /// <summary>Sign and weight of the pad axis; sticks report down as positive.</summary>
    public float PadScale { get; init; } = 1f;

    /// <summary>Motion per frame rather than a position, so it is not bounded to -1..1 (look, wheel).</summary>
    public bool Relative { get; init; }

    /// <summary>How <see cref="TouchInput.GetAxis"/> eases the raw value: not at all, a ramp, or an exponential filter.</summary>
    public AxisSmoothing Smoothing { get; init; }

    /// <summary>Ramp: units per second toward a larger raw value.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Ramp: units per second back toward a smaller raw value or zero.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Ramp: jump to zero when the raw value reverses direction.</summary>
    public bool Snap { get; init; } = true;

    /// <summary>Exponential: seconds to cover about 63% of a change.</summary>
    public float SmoothingTime { get; init; } = 0.03f;
}
