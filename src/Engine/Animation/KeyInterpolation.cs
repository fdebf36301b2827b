namespace MissionShooter.Engine;

/// <summary>How a track moves between two neighbouring keys.</summary>
public enum KeyInterpolation
{
    /// <summary>Straight from one key's value to the next.</summary>
    Linear,

    /// <summary>Eases in and out of each key (zero slope at both ends of a segment).</summary>
    SmoothStep,

    /// <summary>Holds each key's value until the next key.</summary>
    Constant,
}
