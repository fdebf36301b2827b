namespace MissionShooter.Packages.Minimap;

/// <summary>What a marker stands for; each kind has a default colour and shape (<see cref="MinimapStyle"/>).</summary>
public enum MinimapMarkerKind
{
    Soldier,
    Bomb,
    PlantSite,
    Objective,
    Pickup,
    Player,
}
