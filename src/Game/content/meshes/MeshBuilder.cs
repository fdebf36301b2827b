using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Meshes;

/// <summary>
/// Collects vertices and triangles and turns them into an engine <see cref="Mesh"/>. Triangles are
/// clockwise seen from the front in the engine's left-handed axes, which is the same as saying that
/// <c>Cross(b - a, c - a)</c> points along the outward normal.
/// </summary>
public sealed class MeshBuilder
{
    private const float DegenerateArea = 1e-12f;

    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();
    private bool hasColors;

    /// <summary>Vertices added so far; the next vertex gets this index.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and returns its index for the triangles that use it.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        colors.Add(color ?? Color.White);
        hasColors |= color is not null;
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle in the given (clockwise) order; one with no area is dropped.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (cross.LengthSquared() <= DegenerateArea) return;
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad given bottom-left, top-left, top-right, bottom-right as seen from its front.</summary>
    public void AddQuad(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }

    /// <summary>
    /// A flat rectangle from <paramref name="origin"/> (its bottom-left corner seen from the front) spanned
    /// by <paramref name="right"/> and <paramref name="up"/>; it faces along <c>Cross(up, right)</c>.
    /// Texture coordinates run from (0, 0) at the top-left to <paramref name="uvSize"/> at the bottom-right.
    /// </summary>
    public void AddFace(Vector3 origin, Vector3 right, Vector3 up, Vector2 uvSize, Color? color = null)
    {
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        var bl = AddVertex(origin, normal, new Vector2(0f, uvSize.Y), color);
        var tl = AddVertex(origin + up, normal, Vector2.Zero, color);
        var tr = AddVertex(origin + up + right, normal, new Vector2(uvSize.X, 0f), color);
        var br = AddVertex(origin + right, normal, uvSize, color);
        AddQuad(bl, tl, tr, br);
    }

    /// <summary>
    /// A flat-shaded triangle that faces away from <paramref name="inside"/>, whatever order the corners
    /// come in; for faceted solids built from corner lists.
    /// </summary>
    public void AddFacetAwayFrom(Vector3 inside, Vector3 p0, Vector3 p1, Vector3 p2, Vector2 uv0, Vector2 uv1, Vector2 uv2, Color? color = null)
    {
        var normal = Vector3.Cross(p1 - p0, p2 - p0);
        if (normal.LengthSquared() <= DegenerateArea) return;
        if (Vector3.Dot(normal, (p0 + p1 + p2) / 3f - inside) < 0f)
        {
            (p1, p2) = (p2, p1);
            (uv1, uv2) = (uv2, uv1);
            normal = -normal;
        }
        var a = AddVertex(p0, normal, uv0, color);
        var b = AddVertex(p1, normal, uv1, color);
        var c = AddVertex(p2, normal, uv2, color);
        AddTriangle(a, b, c);
    }

    /// <summary>
    /// Copies a mesh in, moved by <paramref name="transform"/> and tinted by <paramref name="tint"/>
    /// (multiplied into its own vertex colours). A mirroring transform keeps the triangles front-facing.
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var mirrored = transform.GetDeterminant() < 0f;
        var start = positions.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var own = mesh.Colors?[i] ?? Color.White;
            AddVertex(
                Vector3.Transform(mesh.Positions[i], transform),
                Vector3.TransformNormal(mesh.Normals[i], normalMatrix),
                mesh.Uvs[i],
                own * tint);
        }
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
        {
            indices.Add(start + idx[t]);
            indices.Add(start + (mirrored ? idx[t + 2] : idx[t + 1]));
            indices.Add(start + (mirrored ? idx[t + 1] : idx[t + 2]));
        }
    }

    /// <summary>The collected geometry as an engine mesh named <paramref name="name"/>.</summary>
    public Mesh ToMesh(string name) => new(
        name,
        positions.ToArray(),
        normals.ToArray(),
        uvs.ToArray(),
        indices.ToArray(),
        hasColors ? colors.ToArray() : null);
}
