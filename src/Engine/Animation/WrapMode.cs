namespace MissionShooter.Engine;

/// <summary>What a clip does when its time reaches its length.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end; the final pose stays on the transforms.</summary>
    Once,

    /// <summary>Starts over from zero, forever.</summary>
    Loop,

    /// <summary>Holds the final pose and keeps counting as playing until stopped.</summary>
    ClampForever,
}
