using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// Simple shapes made by code, centred on the origin, with outward normals and triangles wound
/// clockwise seen from outside (the engine's front-face rule).
/// </summary>
public static class PrimitiveMeshes
{
    private static readonly Vector3[] FaceNormals =
    {
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    };

    /// <summary>A box of the given edge lengths; each face maps the whole texture.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var half = size * 0.5f;
        var b = new MeshBuilder(24, 36);
        foreach (var n in FaceNormals)
        {
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, n);
            var c = n * half;
            var r = right * half;
            var u = up * half;
            var v0 = b.Vertex(c - r - u, n, new Vector2(0f, 1f));
            var v1 = b.Vertex(c + r - u, n, new Vector2(1f, 1f));
            var v2 = b.Vertex(c + r + u, n, new Vector2(1f, 0f));
            var v3 = b.Vertex(c - r + u, n, new Vector2(0f, 0f));
            b.Quad(v0, v1, v2, v3, n);
        }
        return b.Build(name);
    }

    /// <summary>A cube of edge <paramref name="size"/>.</summary>
    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A flat square in the XZ plane facing up; the texture repeats <paramref name="uvRepeat"/> times across it.</summary>
    public static Mesh Plane(float size, float uvRepeat = 1f, string name = "Plane")
    {
        var h = size * 0.5f;
        var b = new MeshBuilder(4, 6);
        var n = Vector3.UnitY;
        var v0 = b.Vertex(new Vector3(-h, 0f, -h), n, new Vector2(0f, uvRepeat));
        var v1 = b.Vertex(new Vector3(h, 0f, -h), n, new Vector2(uvRepeat, uvRepeat));
        var v2 = b.Vertex(new Vector3(h, 0f, h), n, new Vector2(uvRepeat, 0f));
        var v3 = b.Vertex(new Vector3(-h, 0f, h), n, new Vector2(0f, 0f));
        b.Quad(v0, v1, v2, v3, n);
        return b.Build(name);
    }

    /// <summary>A sphere of <paramref name="radius"/>, as a capsule as tall as it is wide.</summary>
    public static Mesh Sphere(float radius = 0.5f, int rings = 12, int slices = 24, string name = "Sphere") =>
        Capsule(radius, 2f * radius, rings, slices, name);

    /// <summary>
    /// A capsule along Y of total <paramref name="height"/> (at least the diameter, which makes a sphere):
    /// a sphere split at its equator, the halves pushed apart.
    /// </summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int rings = 12, int slices = 24, string name = "Capsule")
    {
        rings = Math.Max(2, rings + (rings & 1));
        slices = Math.Max(3, slices);
        var shift = MathF.Max(0f, height * 0.5f - radius);
        var ringRows = rings + 2;
        var b = new MeshBuilder(ringRows * (slices + 1), rings * slices * 6 + slices * 6);
        for (var row = 0; row < ringRows; row++)
        {
            // Rows 0..rings/2 form the top cap, the rest the bottom; the equator appears twice.
            var ring = row <= rings / 2 ? row : row - 1;
            var top = row <= rings / 2;
            var theta = MathF.PI * ring / rings;
            var y = MathF.Cos(theta);
            var ringRadius = MathF.Sin(theta);
            for (var s = 0; s <= slices; s++)
            {
                var phi = MathF.Tau * s / slices;
                var n = new Vector3(ringRadius * MathF.Cos(phi), y, ringRadius * MathF.Sin(phi));
                var p = n * radius + new Vector3(0f, top ? shift : -shift, 0f);
                b.Vertex(p, n, new Vector2((float)s / slices, (float)row / (ringRows - 1)));
            }
        }
        for (var row = 0; row < ringRows - 1; row++)
        {
            for (var s = 0; s < slices; s++)
            {
                var a = row * (slices + 1) + s;
                var c = a + slices + 1;
                b.QuadOutward(a, a + 1, c + 1, c);
            }
        }
        return b.Build(name);
    }
}
