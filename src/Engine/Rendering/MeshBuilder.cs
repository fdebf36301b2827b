using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// Collects vertices and triangles for a procedural mesh and orders each triangle clockwise seen
/// from the side its normal points to, so generators need not track winding themselves.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions;
    private readonly List<Vector3> normals;
    private readonly List<Vector2> uvs;
    private readonly List<Color>? colors;
    private readonly List<int> indices;

    /// <summary>An empty builder sized for the expected vertices and indices; with <paramref name="withColors"/> every vertex takes a colour.</summary>
    public MeshBuilder(int vertexCapacity = 64, int indexCapacity = 96, bool withColors = false)
    {
        positions = new List<Vector3>(vertexCapacity);
        normals = new List<Vector3>(vertexCapacity);
        uvs = new List<Vector2>(vertexCapacity);
        indices = new List<int>(indexCapacity);
        if (withColors) colors = new List<Color>(vertexCapacity);
    }

    /// <summary>Vertices added so far; the index the next vertex gets.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and returns its index for triangles.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors?.Add(color ?? Color.White);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle facing <paramref name="facing"/> (any vector on its front side).</summary>
    public void Triangle(int a, int b, int c, Vector3 facing)
    {
        var pa = positions[a];
        var cross = Vector3.Cross(positions[b] - pa, positions[c] - pa);
        if (cross.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(cross, facing) >= 0f)
        {
            indices.Add(a); indices.Add(b); indices.Add(c);
        }
        else
        {
            indices.Add(a); indices.Add(c); indices.Add(b);
        }
    }

    /// <summary>Adds two triangles a-b-c and a-c-d facing <paramref name="facing"/>.</summary>
    public void Quad(int a, int b, int c, int d, Vector3 facing)
    {
        Triangle(a, b, c, facing);
        Triangle(a, c, d, facing);
    }

    /// <summary>A quad facing the way its vertices' normals point.</summary>
    public void QuadOutward(int a, int b, int c, int d)
    {
        var facing = normals[a] + normals[b] + normals[c] + normals[d];
        Triangle(a, b, c, facing);
        Triangle(a, c, d, facing);
    }

    /// <summary>A mesh of what has been added, named <paramref name="name"/>.</summary>
    public Mesh Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), colors?.ToArray());
}
