using System.Numerics;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Lower bounds on the distance between a segment and another solid, cheap enough to run before an
/// exact contact test: when a bound already shows two shapes farther apart than the test's limit, the
/// exact test (whose reported separation is never below the true one) cannot find them touching.
/// </summary>
internal static class Clearance
{
    /// <summary>Shortest distance between segments p0-p1 and q0-q1.</summary>
    public static float SegmentDistance(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1)
    {
        Vector3 d1 = p1 - p0;
        Vector3 d2 = q1 - q0;
        Vector3 r = p0 - q0;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            return r.Length();
        }

        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return Vector3.Distance(p0 + d1 * s, q0 + d2 * t);
    }

    /// <summary>
    /// A lower bound on the distance from segment p0-p1 to a box (centre, unit axes, half extents along
    /// them): the widest gap between their projections on one of the box's axes, 0 or less when every
    /// axis overlaps. Exact for a segment facing one face of the box (a floor under a capsule, a wall
    /// beside it); below the true distance near an edge or corner.
    /// </summary>
    public static float SegmentBoxGap(Vector3 p0, Vector3 p1, Vector3 centre, Vector3 axisX, Vector3 axisY,
        Vector3 axisZ, Vector3 halfExtents)
    {
        float gap = AxisGap(p0, p1, centre, axisX, halfExtents.X);
        gap = MathF.Max(gap, AxisGap(p0, p1, centre, axisY, halfExtents.Y));
        return MathF.Max(gap, AxisGap(p0, p1, centre, axisZ, halfExtents.Z));
    }

    private static float AxisGap(Vector3 p0, Vector3 p1, Vector3 centre, Vector3 axis, float half)
    {
        float a = Vector3.Dot(p0 - centre, axis);
        float b = Vector3.Dot(p1 - centre, axis);
        return MathF.Max(MathF.Min(a, b) - half, -half - MathF.Max(a, b));
    }
}
