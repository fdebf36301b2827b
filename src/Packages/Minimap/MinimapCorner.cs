namespace MissionShooter.Packages.Minimap;

/// <summary>The screen corner the radar sits in.</summary>
public enum MinimapCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
