namespace MissionShooter.Packages.Minimap;

/// <summary>How a marker is drawn on the radar.</summary>
public enum MarkerShape
{
    Dot,
    Square,
    Ring,
    Cross,
    Diamond,
}
