/*
 * Checks the mesh factory's shapes and the library's meshes for sound geometry: unit normals,
 * valid indices, outward winding, size, enclosed volume, texture scale and correct merging.
 * Theories pass names, which Make turns into meshes, first from the table of primitives and then
 * from the shared library. The volume tests rely on MeshChecks.Volume being signed, so they also
 * fail when triangles face inward.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Meshes;

namespace MissionShooter.Game.Tests.content;

public class MeshFactoryTests
{
    /// <summary>
    /// Names from both sources go into one list, so they must differ: Make would return the
    /// primitive for a library mesh of the same name, and the library's mesh would go untested.
    /// </summary>
    public static TheoryData<string> AllMeshes()
    {
        var data = new TheoryData<string>();
        foreach (var name in Primitives.Keys) data.Add(name);
        foreach (var name in ContentLibrary.Shared.MeshNames) data.Add(name);
        return data;
    }

    /// <summary>
    /// Each entry is a function, so a mesh is built afresh when a test asks for it. The sizes of
    /// those named in Volumes must agree with the formulas there.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> Primitives = new()
    {
        ["box"] = () => MeshFactory.Box(new Vector3(2f, 1f, 3f)),
        ["bevelled box"] = () => MeshFactory.Box(new Vector3(1f, 0.5f, 2f), 0.1f, 3),
        ["cube bevelled to a ball"] = () => MeshFactory.Box(new Vector3(1f), 0.5f, 4),
        ["cylinder"] = () => MeshFactory.Cylinder(0.5f, 2f),
        ["open cylinder"] = () => MeshFactory.Cylinder(0.5f, 2f, 7, capped: false),
        ["cone"] = () => MeshFactory.Cone(0.5f, 1f),
        ["sphere"] = () => MeshFactory.Sphere(1f),
        ["capsule"] = () => MeshFactory.Capsule(0.4f, 1.8f),
        ["plane"] = () => MeshFactory.Plane(4f, 6f, 3),
        ["quad"] = () => MeshFactory.Quad(2f, 1f),
        ["ramp"] = () => MeshFactory.Ramp(new Vector3(2f, 1f, 4f)),
    };

    private static Mesh Make(string name) => Primitives.TryGetValue(name, out var make) ? make() : ContentLibrary.Shared.Mesh(name);

    [Theory]
    [MemberData(nameof(AllMeshes))]
    public void NormalsAreUnitAndTrianglesFaceTheirNormals(string name)
    {
        var mesh = Make(name);
        Assert.True(mesh.TriangleCount > 0);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        // Checked before the winding test, which uses these indices to look up positions and
        // normals.
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        Assert.Equal(0, MeshChecks.MisWoundTriangles(mesh));
    }

    /// <summary>
    /// The last row asks for a bevel of 0.5 on a cube of 0.2. The radius can be at most half the
    /// shortest side, 0.1, which turns the cube into a ball.
    /// </summary>
    public static TheoryData<Vector3, float, int> Boxes => new()
    {
        { new Vector3(1f, 1f, 1f), 0f, 1 },
        { new Vector3(2f, 0.5f, 4f), 0f, 1 },
        { new Vector3(1f, 1f, 1f), 0.1f, 2 },
        { new Vector3(3f, 2f, 0.4f), 0.15f, 3 },
        { new Vector3(0.2f, 0.2f, 0.2f), 0.5f, 5 },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void BoxKeepsItsOuterSizeAndLosesOnlyTheRoundedEdges(Vector3 size, float bevel, int segments)
    {
        var mesh = MeshFactory.Box(size, bevel, segments);
        AssertClose(-size / 2f, mesh.Bounds.Min);
        AssertClose(size / 2f, mesh.Bounds.Max);
        // The expected radius is limited just as the mesh's must be. For the 0.2 cube it is
        // min(0.5, 0.1) = 0.1, the edge term becomes 0, and the expected volume is 0.00419, that
        // of a ball of radius 0.1.
        var r = MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f);
        // A box rounded by r: the full box less what the quarter-cylinders and eighth-spheres leave out.
        var edges = (4f - MathF.PI) * r * r * (size.X + size.Y + size.Z - 6f * r);
        // Eight corner cubes of side r hold one whole ball between them. For the unit cube with r
        // = 0.1 the edges lose 0.0206 and the corners 0.0038, leaving 0.9756.
        var corners = (8f - 4f / 3f * MathF.PI) * r * r * r;
        var expected = size.X * size.Y * size.Z - edges - corners;
        // More room is left below than above, because flat segments cut inside the true curve.
        Assert.InRange(MeshChecks.Volume(mesh), expected * 0.97f, expected * 1.01f);
    }

    /// <summary>
    /// The capsule's height of 1.8 includes both caps: 1.8 less twice the radius 0.4 leaves a
    /// cylinder of length 1, with the two caps making one ball. The ramp is half of its 2 by 1 by 4
    /// box.
    /// </summary>
    public static TheoryData<string, float> Volumes => new()
    {
        { "cylinder", MathF.PI * 0.25f * 2f },
        { "cone", MathF.PI * 0.25f / 3f },
        { "sphere", 4f / 3f * MathF.PI },
        { "capsule", MathF.PI * 0.16f * 1f + 4f / 3f * MathF.PI * 0.064f },
        { "ramp", 2f * 1f * 4f / 2f },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void RoundAndSlopedSolidsEncloseTheirVolume(string name, float expected)
    {
        // Polygons inscribed in circles fall short by a few percent at 16 segments.
        Assert.InRange(MeshChecks.Volume(Make(name)), expected * 0.93f, expected * 1.001f);
    }

    [Fact]
    public void TextureCoordinatesFollowWorldSizeSoTexelDensityStaysFixed()
    {
        var floor = MeshFactory.Plane(4f, 6f, 2, metersPerTile: 2f);
        // At 2 metres per tile, 4 by 6 metres gives 2 by 3 repeats, and the 8 metre wall below
        // gives 4. With null, the texture spans a face once whatever its size.
        Assert.Equal(2f, floor.Uvs.Max(uv => uv.X), 3);
        Assert.Equal(3f, floor.Uvs.Max(uv => uv.Y), 3);
        var wall = MeshFactory.Box(new Vector3(8f, 3f, 0.2f), metersPerTile: 2f);
        Assert.Equal(4f, wall.Uvs.Max(uv => uv.X), 3);
        var crate = MeshFactory.Box(new Vector3(8f, 3f, 0.2f), metersPerTile: null);
        Assert.Equal(1f, crate.Uvs.Max(uv => uv.X), 3);
    }

    [Fact]
    public void CombineKeepsEveryPartPlacedTintedAndFrontFacingEvenWhenMirrored()
    {
        var cube = MeshFactory.Box(Vector3.One);
        var red = new Color(1f, 0f, 0f);
        // A scale of -1 on one axis reverses the winding, so Combine has to turn these triangles
        // back.
        var mirrored = new MeshPart(cube, Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(3f, 0f, 0f), Color.White);
        var merged = MeshFactory.Combine("pair", new[] { MeshPart.At(cube, Vector3.Zero, red, new Vector3(0f, 45f, 0f)), mirrored });

        Assert.Equal(2 * cube.Positions.Length, merged.Positions.Length);
        // Signed volumes add up, so a mirrored cube left inside out would give 1 - 1 = 0 here, not
        // 2.
        Assert.Equal(2f, MeshChecks.Volume(merged), 3);
        Assert.Equal(0, MeshChecks.MisWoundTriangles(merged));
        // The first merged vertex belongs to the first part, so it must carry that part's tint.
        Assert.Equal(red, merged.Colors![0]);
        // The mirrored unit cube is centred at x = 3 and so ends at 3.5, which shows that its move
        // was applied after the mirroring.
        Assert.Equal(3.5f, merged.Bounds.Max.X, 3);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
