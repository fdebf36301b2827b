/*
 * Set turns a matrix into six inward-facing planes, and Visible compares a sphere's signed
 * distance to each plane with its radius, so Set has to run before Visible gives a meaningful
 * answer.
 */
using System.Numerics;

namespace MissionShooter.Engine.Raylib;

/// <summary>The six clip planes of a view-projection (row-vector convention, OpenGL depth), for sphere culling.</summary>
internal struct FrustumSphereTest
{
    private Vector4 left, right, bottom, top, near, far;

    public void Set(in Matrix4x4 m)
    {
        // Row vectors make each clip coordinate a dot product with a matrix column, so -w <= x
        // becomes c4 + c1 >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalize(c4 + c1);
        right = Normalize(c4 - c1);
        bottom = Normalize(c4 + c2);
        top = Normalize(c4 - c2);
        near = Normalize(c4 + c3);
        far = Normalize(c4 - c3);
    }

    public readonly bool Visible(Vector3 centre, float radius)
    {
        var p = new Vector4(centre, 1f);
        // Conservative: a sphere just outside a frustum corner can still pass.
        return Vector4.Dot(left, p) >= -radius && Vector4.Dot(right, p) >= -radius
            && Vector4.Dot(bottom, p) >= -radius && Vector4.Dot(top, p) >= -radius
            && Vector4.Dot(near, p) >= -radius && Vector4.Dot(far, p) >= -radius;
    }

    private static Vector4 Normalize(Vector4 plane)
    {
        // Unit normals put distances in the same units as the radius.
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
