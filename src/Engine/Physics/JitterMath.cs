/*
 * Copies vectors, quaternions and box corners component by component between System.Numerics and
 * Jitter types, without changing axes, scale or units.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>Conversions at the boundary; game code only ever sees System.Numerics.</summary>
internal static class JitterMath
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ToV(in JVector v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Nothing is normalised here, so a caller that needs a unit rotation normalises first, as the
    /// PhysicsBody.Rotation setter does.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion ToQ(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static PhysicsBounds ToBounds(in JBoundingBox box) => new(ToV(box.Min), ToV(box.Max));
}
