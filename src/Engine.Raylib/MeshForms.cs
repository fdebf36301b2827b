using System.Numerics;

namespace MissionShooter.Engine.Raylib;

/// <summary>Works out a mesh's <see cref="MeshForm"/> from its arrays.</summary>
internal static class MeshForms
{
    /// <summary>
    /// The form of <paramref name="mesh"/>: flat when every triangle's corners carry exactly the same normal
    /// (a vertex shared by faces that differ makes it smooth), coloured when a vertex colour is not opaque white.
    /// </summary>
    public static MeshForm Of(Mesh mesh)
    {
        var form = MeshForm.FlatNormals;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var n = normals[indices[t]];
            if (!SameBits(n, normals[indices[t + 1]]) || !SameBits(n, normals[indices[t + 2]]))
            {
                form = MeshForm.None;
                break;
            }
        }
        if (mesh.Colors is { } colors)
        {
            foreach (var c in colors)
            {
                var rl = RaylibConvert.ToRaylib(c);
                if (rl.R != 255 || rl.G != 255 || rl.B != 255 || rl.A != 255)
                {
                    form |= MeshForm.VertexColors;
                    break;
                }
            }
        }
        return form;
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
