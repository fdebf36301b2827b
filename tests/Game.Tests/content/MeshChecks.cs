using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Tests.content;

/// <summary>Geometric measures of a mesh used by the mesh tests.</summary>
internal static class MeshChecks
{
    /// <summary>Enclosed volume from signed tetrahedra; positive when triangles face outward.</summary>
    public static float Volume(Mesh mesh)
    {
        var p = mesh.Positions;
        var idx = mesh.Indices;
        var sum = 0.0;
        for (var t = 0; t < idx.Length; t += 3)
            sum += Vector3.Dot(p[idx[t]], Vector3.Cross(p[idx[t + 1]], p[idx[t + 2]]));
        return (float)(sum / 6.0);
    }

    /// <summary>Triangles whose clockwise face direction disagrees with the normals at their corners.</summary>
    public static int MisWoundTriangles(Mesh mesh)
    {
        var bad = 0;
        var p = mesh.Positions;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var face = Vector3.Cross(p[idx[t + 1]] - p[idx[t]], p[idx[t + 2]] - p[idx[t]]);
            var corners = n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]];
            if (Vector3.Dot(face, corners) <= 0f) bad++;
        }
        return bad;
    }
}
