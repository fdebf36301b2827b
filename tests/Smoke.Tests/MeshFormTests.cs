using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.Raylib;

namespace MissionShooter.Smoke.Tests;

/// <summary>
/// A mesh's form picks its programs: a smooth mesh called flat would be shaded with one light per
/// triangle (facets on a ball), a coloured one called plain would lose its colours.
/// </summary>
public sealed class MeshFormTests
{
    public static TheoryData<string, int> Cases => new()
    {
        { "box", (int)(MeshForm.FlatNormals) },
        { "plane", (int)(MeshForm.FlatNormals) },
        { "sphere", (int)(MeshForm.None) },
        // One corner of one triangle turned a little: smooth.
        { "box, one corner off", (int)(MeshForm.None) },
        { "box, all white", (int)(MeshForm.FlatNormals) },
        { "box, one vertex red", (int)(MeshForm.FlatNormals | MeshForm.VertexColors) },
        // Alpha counts: a cut-out texel's vertex is not white.
        { "box, one vertex translucent", (int)(MeshForm.FlatNormals | MeshForm.VertexColors) },
        { "sphere, one vertex red", (int)(MeshForm.VertexColors) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FormFollowsTheNormalsAndColours(string name, int expected) => Assert.Equal((MeshForm)expected, MeshForms.Of(Make(name)));

    private static Mesh Make(string name)
    {
        var baseMesh = name.StartsWith("sphere") ? PrimitiveMeshes.Sphere() : name.StartsWith("plane") ? PrimitiveMeshes.Plane(4f) : PrimitiveMeshes.Box();
        var normals = (Vector3[])baseMesh.Normals.Clone();
        var n = normals.Length;
        Color[]? colors = null;
        if (name.EndsWith("one corner off")) normals[baseMesh.Indices[1]] = Vector3.Normalize(normals[baseMesh.Indices[1]] + new Vector3(0.01f, 0.02f, 0.03f));
        if (name.Contains(", all white") || name.Contains(", one vertex")) colors = Enumerable.Repeat(Color.White, n).ToArray();
        if (name.EndsWith("red")) colors![n - 1] = Color.Red;
        if (name.EndsWith("translucent")) colors![n - 1] = new Color(1f, 1f, 1f, 0.5f);
        return new Mesh(name, baseMesh.Positions, normals, baseMesh.Uvs, baseMesh.Indices, colors);
    }
}
