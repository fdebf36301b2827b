/*
 * Builds a box as six separate quads, deriving each face's corners from its outward normal and
 * checking the winding against that normal.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>Axis-aligned box meshes for the plain look; faces wound clockwise seen from outside.</summary>
internal static class BoxMesh
{
    public static Mesh Create(string name, Vector3 size, Vector3 centre)
    {
        // A box corner belongs to three faces with different normals, so each face gets its own
        // four vertices.
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        var half = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (var f = 0; f < 6; f++)
        {
            var n = axes[f];
            // Must not be parallel to n, or the cross product would be zero and the face would
            // collapse to a line.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var b = f * 4;
            Span<Vector2> corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
            for (var k = 0; k < 4; k++)
            {
                // With size (2, 4, 6) and centre zero, the +X face's first corner has local (1,
                // -1, -1) and lands at (1, -2, -3).
                var local = n + u * corners[k].X + v * corners[k].Y;
                positions[b + k] = centre + local * half;
                normals[b + k] = n;
                uvs[b + k] = new Vector2((corners[k].X + 1f) * 0.5f, (corners[k].Y + 1f) * 0.5f);
            }

            var t = f * 6;
            indices[t] = b; indices[t + 1] = b + 1; indices[t + 2] = b + 2;
            indices[t + 3] = b; indices[t + 4] = b + 2; indices[t + 5] = b + 3;
            // Both triangles turn the same way, so testing the first decides the swap for both.
            var cross = Vector3.Cross(positions[b + 1] - positions[b], positions[b + 2] - positions[b]);
            if (Vector3.Dot(cross, n) < 0f)
            {
                (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
                (indices[t + 4], indices[t + 5]) = (indices[t + 5], indices[t + 4]);
            }
        }

        return new Mesh(name, positions, normals, uvs, indices);
    }
}
