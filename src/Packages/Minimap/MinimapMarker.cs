using MissionShooter.Engine;

namespace MissionShooter.Packages.Minimap;

/// <summary>
/// Puts its object on every radar of the world while the object is active and the marker enabled.
/// Switching <see cref="Component.Enabled"/> off takes it off the radar for good or until switched on again.
/// </summary>
public sealed class MinimapMarker : Behaviour
{
    public const float DefaultSize = 5f;

    public MinimapMarkerKind Kind = MinimapMarkerKind.Objective;
    public Color Color = MinimapStyle.ObjectiveColor;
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

    protected override void Awake() => set = MinimapMarkerSet.For(World);

    protected override void OnEnable() => (set ??= MinimapMarkerSet.For(World)).Add(this);

    protected override void OnDisable() => set?.Remove(this);

    protected override void OnDestroy() => set?.Remove(this);
}
