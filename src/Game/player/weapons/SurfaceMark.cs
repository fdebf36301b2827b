using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>Places impact marks (pooled per template, one strike after another): up along the surface normal, a random whole-degree twist about that axis, stuck to what was hit.</summary>
public static class SurfaceMark
{
    /// <summary>Least twist of a mark about the surface normal, degrees.</summary>
    public const int MinTwist = -90;
    /// <summary>Exclusive: twists run from -90 to 89 degrees.</summary>
    public const int MaxTwistExclusive = 90;

    /// <summary>Places a mark of <paramref name="template"/> at the hit; null without a template.</summary>
    public static GameObject? Spawn(World world, Template? template, in RaycastHit hit)
    {
        if (template is null) return null;
        var mark = world.Spawn(template, hit.Point, UpAlong(hit.Normal));
        mark.Transform.Rotate(Vector3.UnitY, world.Random.Range(MinTwist, MaxTwistExclusive));
        mark.Transform.SetParent(hit.Transform, true);
        return mark;
    }

    /// <summary>The shortest rotation that turns the up axis onto <paramref name="normal"/>.</summary>
    public static Quaternion UpAlong(Vector3 normal)
    {
        var n = MathUtil.NormalizeSafe(normal);
        if (n == Vector3.Zero) return Quaternion.Identity;
        var d = Vector3.Dot(Vector3.UnitY, n);
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }
}
