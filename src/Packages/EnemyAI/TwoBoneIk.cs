using System.Numerics;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Reaches a limb of two segments (hanging along -Y at rest) from its root joint toward a target:
/// the bend lies in the plane of the target and the pole, the elbow or knee pointing toward the
/// pole. A target out of reach leaves the limb stretched straight at it.
/// </summary>
public static class TwoBoneIk
{
    private static readonly Vector3 Rest = -Vector3.UnitY;

    /// <summary>Rotations (in the space of the given points) that turn each segment's rest direction onto the solved limb, and the joint between them.</summary>
    public static (Quaternion Upper, Quaternion Lower, Vector3 Joint) Solve(Vector3 root, Vector3 target, float upper, float lower, Vector3 pole)
    {
        var to = target - root;
        var reach = to.Length();
        var dir = reach > 1e-5f ? to / reach : Rest;
        var d = Math.Clamp(reach, MathF.Abs(upper - lower) + 1e-4f, upper + lower - 1e-4f);
        var cos = Math.Clamp((upper * upper + d * d - lower * lower) / (2f * upper * d), -1f, 1f);
        var sin = MathF.Sqrt(1f - cos * cos);
        var bend = pole - dir * Vector3.Dot(pole, dir);
        if (bend.LengthSquared() < 1e-8f) bend = MathF.Abs(dir.Y) < 0.9f ? Vector3.Cross(dir, Vector3.UnitY) : Vector3.UnitX;
        bend = Vector3.Normalize(bend);
        var joint = root + (dir * cos + bend * sin) * upper;
        var end = root + dir * d;
        return (FromTo(Rest, Vector3.Normalize(joint - root)), FromTo(Rest, Vector3.Normalize(end - joint)), joint);
    }

    /// <summary>The shortest rotation that turns unit vector <paramref name="from"/> onto unit vector <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitZ, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var c = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
    }
}
