using System.Numerics;

namespace MissionShooter.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct PhysicsBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>The middle of the box.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>Full edge lengths of the box.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>True when <paramref name="point"/> is inside the box or on its surface.</summary>
    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z &&
        point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;
}
