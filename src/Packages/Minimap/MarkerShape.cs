namespace MissionShooter.Packages.Minimap;

/// <summary>How a marker is drawn on the radar.</summary>
public enum MarkerShape
{
    /// <summary>A filled disc.</summary>
    Dot,
    /// <summary>A filled square.</summary>
    Square,
    /// <summary>A hollow ring.</summary>
    Ring,
    /// <summary>An X of two lines.</summary>
    Cross,
    /// <summary>A hollow diamond (the objective's default).</summary>
    Diamond,
}
