/*
 * Checks the generated box, plane, sphere and capsule meshes for winding and size. The winding
 * test goes through every triangle of each named shape built by `Make`, and the extents test
 * compares bounds with the requested dimensions.
 */
using System.Numerics;

namespace MissionShooter.Engine.Tests.Rendering;

public sealed class PrimitiveMeshesTests
{
    public static TheoryData<string> Shapes => new() { "box", "plane", "sphere", "capsule" };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => PrimitiveMeshes.Box(new Vector3(1f, 2f, 3f)),
        "plane" => PrimitiveMeshes.Plane(4f),
        "sphere" => PrimitiveMeshes.Sphere(),
        _ => PrimitiveMeshes.Capsule(0.4f, 2f),
    };

    // Left-handed axes, clockwise seen from the front: cross(b - a, c - a) points out of the front face.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TrianglesAreClockwiseFromTheSideTheirNormalsFace(string shape)
    {
        var mesh = Make(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // The sum points the way the three vertex normals face on average. Only the sign of
            // the dot product matters, so nothing is normalised. A triangle with no area gives a
            // zero cross product and fails too.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape} triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void BoxAndCapsuleHaveTheAskedExtents()
    {
        var box = PrimitiveMeshes.Box(new Vector3(1f, 2f, 3f)).Bounds;
        Assert.Equal(new Vector3(-0.5f, -1f, -1.5f), box.Min);
        Assert.Equal(new Vector3(0.5f, 1f, 1.5f), box.Max);
        // The height of 2 includes the round caps, so the capsule ends at y -1 and 1. Were it only
        // the straight part, the ends would be at 1.4.
        var capsule = PrimitiveMeshes.Capsule(0.4f, 2f).Bounds;
        Assert.Equal(-1f, capsule.Min.Y, 4);
        Assert.Equal(1f, capsule.Max.Y, 4);
        Assert.Equal(0.4f, capsule.Max.X, 4);
    }
}
