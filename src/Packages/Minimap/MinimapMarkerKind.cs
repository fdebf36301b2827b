namespace MissionShooter.Packages.Minimap;

/// <summary>What a marker stands for; each kind has a default colour and shape (<see cref="MinimapStyle"/>).</summary>
public enum MinimapMarkerKind
{
    /// <summary>An enemy soldier.</summary>
    Soldier,
    /// <summary>A bomb to defuse.</summary>
    Bomb,
    /// <summary>A place to plant a bomb.</summary>
    PlantSite,
    /// <summary>Any other mission goal.</summary>
    Objective,
    /// <summary>Something to pick up.</summary>
    Pickup,
    /// <summary>The player, when shown as a marker rather than the centre.</summary>
    Player,
}
