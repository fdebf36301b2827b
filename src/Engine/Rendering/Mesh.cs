using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// Triangle geometry made by code: positions, normals, texture coordinates, optional vertex
/// colours, and triangle indices (clockwise seen from the front, in the engine's left-handed axes).
/// Renderers upload it once and keep their handle; change <see cref="Version"/> to re-upload.
/// </summary>
public sealed class Mesh
{
    /// <summary>Wraps the arrays; normals, uvs and colours must match the positions and every index must point at one.</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"mesh '{name}': normals and uvs must match the {positions.Length} positions");
        if (colors is not null && colors.Length != positions.Length)
            throw new ArgumentException($"mesh '{name}': colours must match the positions");
        if (indices.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': index count is not a multiple of 3");
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"mesh '{name}': index {i} out of range");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Bounds = ComputeBounds(positions);
    }

    /// <summary>The name logs and tests know the mesh by.</summary>
    public string Name { get; }
    /// <summary>Vertex positions in the mesh's local space.</summary>
    public Vector3[] Positions { get; }
    /// <summary>One unit normal per vertex.</summary>
    public Vector3[] Normals { get; }
    /// <summary>One texture coordinate per vertex.</summary>
    public Vector2[] Uvs { get; }
    /// <summary>One colour per vertex, multiplied with the material colour; null when the mesh has none.</summary>
    public Color[]? Colors { get; }
    /// <summary>Three vertex indices per triangle, clockwise seen from the front.</summary>
    public int[] Indices { get; }
    /// <summary>The smallest box around the positions, in local space; renderers cull with it.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; }
    /// <summary>Raise it after changing the arrays so renderers upload the mesh again.</summary>
    public int Version { get; set; }
    /// <summary>Triangles the mesh draws.</summary>
    public int TriangleCount => Indices.Length / 3;

    internal object? BackendHandle { get; set; }

    private static (Vector3, Vector3) ComputeBounds(Vector3[] p)
    {
        if (p.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = p[0];
        var max = p[0];
        foreach (var v in p)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    /// <summary>The mesh's name, so logs and test failures say which one it was.</summary>
    public override string ToString() => Name;
}
