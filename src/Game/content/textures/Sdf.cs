using System.Numerics;

namespace MissionShooter.Game.Content.Textures;

/// <summary>
/// Signed distances to flat shapes (negative inside), in pixels, for drawing crisp anti-aliased icons.
/// </summary>
public static class Sdf
{
    /// <summary>Signed distance from p to a disc: negative inside.</summary>
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>Signed distance from p to a ring of the given radius and half width: negative inside.</summary>
    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    /// <summary>A rectangle of half size <paramref name="half"/> whose corners are rounded by <paramref name="round"/>.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float round = 0f)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(round);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
    }

    /// <summary>A stroke from a to b with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - halfWidth;
    }

    /// <summary>Any simple polygon, corners in order.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>An arc of a ring between two angles (radians, 0 = +x, growing towards +y).</summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float halfWidth, float from, float to)
    {
        var d = p - centre;
        var angle = MathF.Atan2(d.Y, d.X);
        if (angle >= from && angle <= to) return MathF.Abs(d.Length() - radius) - halfWidth;
        var a = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        var b = centre + radius * new Vector2(MathF.Cos(to), MathF.Sin(to));
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - halfWidth;
    }

    /// <summary>The union of two shapes given by their signed distances.</summary>
    public static float Union(float a, float b) => MathF.Min(a, b);

    /// <summary>
    /// <paramref name="shape"/> with <paramref name="cut"/> removed, by signed distances.
    /// </summary>
    public static float Subtract(float shape, float cut) => MathF.Max(shape, -cut);

    /// <summary>Pixel coverage of a shape from its distance at the pixel centre.</summary>
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
