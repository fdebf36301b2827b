using System.Numerics;

namespace MissionShooter.Packages.Ads;

/// <summary>A window rectangle in pixels, origin top-left.</summary>
public readonly record struct AdRect(Vector2 Position, Vector2 Size)
{
    /// <summary>The middle point.</summary>
    public Vector2 Centre => Position + Size * 0.5f;

    /// <summary>True when <paramref name="point"/> is inside the rectangle or on its edge.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y &&
        point.X <= Position.X + Size.X && point.Y <= Position.Y + Size.Y;
}
