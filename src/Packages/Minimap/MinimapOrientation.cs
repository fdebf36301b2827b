namespace MissionShooter.Packages.Minimap;

/// <summary>
/// How the radar turns. Heading-up: the panel turns with the tracked centre, so what lies straight
/// ahead is always drawn above the centre. North-up: world +Z is always up and the centre's arrow turns.
/// </summary>
public enum MinimapOrientation
{
    /// <summary>The panel turns with the tracked centre; ahead is always up.</summary>
    HeadingUp,
    /// <summary>World +Z is always up; the centre's arrow turns.</summary>
    NorthUp,
}
