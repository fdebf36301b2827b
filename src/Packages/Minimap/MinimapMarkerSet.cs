using MissionShooter.Engine;

namespace MissionShooter.Packages.Minimap;

/// <summary>
/// The markers of a world that are enabled on active objects, in the order they were enabled. It is a
/// world service (<see cref="For"/>), so radars and markers of one world meet without static state.
/// </summary>
public sealed class MinimapMarkerSet
{
    private readonly List<MinimapMarker> markers = new(64);

    /// <summary>Markers on the radar now.</summary>
    public int Count => markers.Count;

    /// <summary>The marker at <paramref name="index"/>, in the order they were enabled.</summary>
    public MinimapMarker this[int index] => markers[index];

    /// <summary>The world's set, made and registered on first use.</summary>
    public static MinimapMarkerSet For(World world)
    {
        var set = world.GetService<MinimapMarkerSet>();
        if (set is null)
        {
            set = new MinimapMarkerSet();
            world.SetService(set);
        }
        return set;
    }

    internal void Add(MinimapMarker marker)
    {
        if (!markers.Contains(marker)) markers.Add(marker);
    }

    internal void Remove(MinimapMarker marker) => markers.Remove(marker);
}
