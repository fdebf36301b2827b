namespace MissionShooter.Packages.Minimap;

/// <summary>The screen corner the radar sits in.</summary>
public enum MinimapCorner
{
    /// <summary>Upper left corner of the window.</summary>
    TopLeft,
    /// <summary>Upper right corner of the window.</summary>
    TopRight,
    /// <summary>Lower left corner of the window.</summary>
    BottomLeft,
    /// <summary>Lower right corner of the window.</summary>
    BottomRight,
}
