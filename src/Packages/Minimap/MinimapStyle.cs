using MissionShooter.Engine;

namespace MissionShooter.Packages.Minimap;

/// <summary>The default look of each marker kind.</summary>
public static class MinimapStyle
{
    /// <summary>Red of enemy soldiers.</summary>
    public static readonly Color SoldierColor = new(0.9f, 0.15f, 0.12f);
    /// <summary>Orange of bombs.</summary>
    public static readonly Color BombColor = new(1f, 0.6f, 0.05f);
    /// <summary>Yellow of plant sites.</summary>
    public static readonly Color PlantSiteColor = new(1f, 0.92f, 0.2f);
    /// <summary>Cyan of other objectives.</summary>
    public static readonly Color ObjectiveColor = new(0.2f, 0.85f, 1f);
    /// <summary>Light blue of pickups.</summary>
    public static readonly Color PickupColor = new(0.45f, 0.9f, 1f);
    /// <summary>Green of the player.</summary>
    public static readonly Color PlayerColor = new(0.3f, 1f, 0.35f);

    /// <summary>The colour a marker of <paramref name="kind"/> gets unless set otherwise.</summary>
    public static Color DefaultColor(MinimapMarkerKind kind) => kind switch
    {
        MinimapMarkerKind.Soldier => SoldierColor,
        MinimapMarkerKind.Bomb => BombColor,
        MinimapMarkerKind.PlantSite => PlantSiteColor,
        MinimapMarkerKind.Objective => ObjectiveColor,
        MinimapMarkerKind.Pickup => PickupColor,
        _ => PlayerColor,
    };

    /// <summary>The shape a marker of <paramref name="kind"/> gets unless set otherwise.</summary>
    public static MarkerShape DefaultShape(MinimapMarkerKind kind) => kind switch
    {
        MinimapMarkerKind.Soldier => MarkerShape.Dot,
        MinimapMarkerKind.Bomb => MarkerShape.Square,
        MinimapMarkerKind.PlantSite => MarkerShape.Ring,
        MinimapMarkerKind.Objective => MarkerShape.Diamond,
        MinimapMarkerKind.Pickup => MarkerShape.Diamond,
        _ => MarkerShape.Dot,
    };
}
