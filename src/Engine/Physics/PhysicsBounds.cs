using System.Numerics;

namespace MissionShooter.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct PhysicsBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z &&
        point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;
}
