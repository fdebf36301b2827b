namespace MissionShooter.Packages.TouchInput;

/// <summary>How the smoothed reading of an axis follows its raw value.</summary>
public enum AxisSmoothing
{
    /// <summary>The smoothed reading is the raw value.</summary>
    None,

    /// <summary>Moves toward the raw value at a fixed rate per second, like a key-driven axis that eases in and out.</summary>
    Ramp,

    /// <summary>Exponential follow with a time constant, independent of the frame rate.</summary>
    Exponential,
}
