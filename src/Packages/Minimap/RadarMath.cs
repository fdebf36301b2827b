using System.Numerics;

namespace MissionShooter.Packages.Minimap;

/// <summary>
/// The world-to-radar projection. The ground plane is X/Z with +Z north and +X east; heading is the
/// yaw in degrees about +Y, 0 facing north and 90 facing east (a turn of +Z toward +X). Height is ignored.
/// </summary>
public static class RadarMath
{
    /// <summary>Yaw in degrees of a forward vector, 0 for +Z, 90 for +X; 0 for a vertical or zero vector.</summary>
    public static float HeadingDegrees(Vector3 forward)
    {
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-12f) return 0f;
        return MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
    }

    /// <summary>
    /// Projects <paramref name="world"/> onto a radar of <paramref name="radiusPixels"/> showing
    /// <paramref name="rangeMetres"/> around <paramref name="centre"/>. Heading-up turns the map by
    /// <paramref name="headingDegrees"/> so that the heading points up; north-up ignores it.
    /// Points farther than the range are pulled in to <paramref name="edgePixels"/> (defaults to the radius).
    /// </summary>
    public static RadarPoint Project(Vector3 centre, float headingDegrees, Vector3 world, float rangeMetres, float radiusPixels,
        MinimapOrientation orientation = MinimapOrientation.HeadingUp, float edgePixels = -1f)
    {
        var east = world.X - centre.X;
        var north = world.Z - centre.Z;
        float right, ahead;
        if (orientation == MinimapOrientation.HeadingUp)
        {
            var h = headingDegrees * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(h);
            right = east * cos - north * sin;
            ahead = east * sin + north * cos;
        }
        else
        {
            right = east;
            ahead = north;
        }
        var scale = rangeMetres > 0f ? radiusPixels / rangeMetres : 0f;
        var offset = new Vector2(right * scale, -ahead * scale);
        var edge = edgePixels >= 0f ? edgePixels : radiusPixels;
        var length = offset.Length();
        if (length <= edge || length == 0f) return new RadarPoint(offset, false);
        return new RadarPoint(offset * (edge / length), true);
    }

    /// <summary>Screen direction (unit, y down) of the centre's own heading on the radar: up when heading-up.</summary>
    public static Vector2 ArrowDirection(float headingDegrees, MinimapOrientation orientation)
    {
        if (orientation == MinimapOrientation.HeadingUp) return new Vector2(0f, -1f);
        var (sin, cos) = MathF.SinCos(headingDegrees * (MathF.PI / 180f));
        return new Vector2(sin, -cos);
    }
}
