namespace MissionShooter.Packages.TouchInput;

/// <summary>When the on-screen controls show (where the scene allows them at all).</summary>
public enum OnScreenControlsMode
{
    /// <summary>Hidden until a touch arrives; hidden again once keys or the locked mouse are used.</summary>
    Automatic,

    /// <summary>Shown whenever the scene allows them.</summary>
    Always,

    /// <summary>Never shown.</summary>
    Never,
}
