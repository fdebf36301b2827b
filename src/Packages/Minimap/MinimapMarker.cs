using MissionShooter.Engine;

namespace MissionShooter.Packages.Minimap;

/// <summary>
/// Puts its object on every radar of the world while the object is active and the marker enabled.
/// Switching <see cref="Component.Enabled"/> off takes it off the radar for good or until switched on again.
/// </summary>
public sealed class MinimapMarker : Behaviour
{
    /// <summary>Half-size of an icon in pixels unless set otherwise.</summary>
    public const float DefaultSize = 5f;

    /// <summary>What the marker stands for.</summary>
    public MinimapMarkerKind Kind = MinimapMarkerKind.Objective;
    /// <summary>Colour of the icon.</summary>
    public Color Color = MinimapStyle.ObjectiveColor;
    /// <summary>Shape of the icon.</summary>
    public MarkerShape Shape = MarkerShape.Diamond;
    /// <summary>Half-size of the icon in pixels.</summary>
    public float Size = DefaultSize;

    private MinimapMarkerSet? set;

    /// <summary>Adds a marker of <paramref name="kind"/> with that kind's colour and shape.</summary>
    public static MinimapMarker Attach(GameObject go, MinimapMarkerKind kind)
    {
        var marker = go.AddComponent<MinimapMarker>();
        marker.Kind = kind;
        marker.Color = MinimapStyle.DefaultColor(kind);
        marker.Shape = MinimapStyle.DefaultShape(kind);
        return marker;
    }

    /// <summary>Finds the world's marker set.</summary>
    protected override void Awake() => set = MinimapMarkerSet.For(World);

    /// <summary>Puts the object on the radars.</summary>
    protected override void OnEnable() => (set ??= MinimapMarkerSet.For(World)).Add(this);

    /// <summary>Takes the object off the radars.</summary>
    protected override void OnDisable() => set?.Remove(this);

    /// <summary>Takes the object off the radars for good.</summary>
    protected override void OnDestroy() => set?.Remove(this);
}
