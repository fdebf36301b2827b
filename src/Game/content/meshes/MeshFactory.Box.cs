using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Meshes;

public static partial class MeshFactory
{
    /// <summary>Segments of each rounded edge of a bevelled box.</summary>
    public const int DefaultBevelSegments = 2;

    // Each face: its outward axis, then the face's right and up axes with Cross(up, right) = outward.
    private static readonly (Vector3 Normal, Vector3 Right, Vector3 Up)[] boxFaces =
    {
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    };

    /// <summary>
    /// A box of the given full size. With a bevel radius its edges and corners are rounded, the
    /// rounding drawn with <paramref name="bevelSegments"/> rows on each of the two faces that meet
    /// at an edge; the outer size stays <paramref name="size"/>.
    /// </summary>
    public static Mesh Box(Vector3 size, float bevel = 0f, int bevelSegments = DefaultBevelSegments, float? metersPerTile = DefaultMetersPerTile, string name = "box")
    {
        var half = size * 0.5f;
        var radius = MathF.Max(0f, MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z))));
        var steps = radius > 0f ? Math.Max(1, bevelSegments) : 0;
        var inner = half - new Vector3(radius);
        var builder = new MeshBuilder();
        foreach (var (normal, right, up) in boxFaces)
        {
            var hn = Vector3.Dot(Abs(normal), half);
            var hr = Vector3.Dot(Abs(right), half);
            var hu = Vector3.Dot(Abs(up), half);
            var across = GridCoordinates(hr, radius, steps);
            var along = GridCoordinates(hu, radius, steps);
            var uvScale = UvSize(2f * hr, 2f * hu, metersPerTile) / new Vector2(2f * hr, 2f * hu);
            var first = builder.VertexCount;
            foreach (var b in along)
            {
                foreach (var a in across)
                {
                    var flat = normal * hn + right * a + up * b;
                    var core = Vector3.Clamp(flat, -inner, inner);
                    var outward = radius > 0f ? Vector3.Normalize(flat - core) : normal;
                    var position = radius > 0f ? core + outward * radius : flat;
                    var uv = new Vector2((a + hr) * uvScale.X, (hu - b) * uvScale.Y);
                    builder.AddVertex(position, outward, uv);
                }
            }
            var columns = across.Length;
            for (var j = 0; j + 1 < along.Length; j++)
            {
                for (var i = 0; i + 1 < columns; i++)
                {
                    var bl = first + j * columns + i;
                    builder.AddQuad(bl, bl + columns, bl + columns + 1, bl + 1);
                }
            }
        }
        return builder.ToMesh(name);
    }

    /// <summary>
    /// Face grid coordinates along one axis: the rounded band at each end is sampled at equal angles
    /// (tan spacing), so the bevel rows are even on the curve.
    /// </summary>
    private static float[] GridCoordinates(float half, float radius, int steps)
    {
        if (steps == 0) return new[] { -half, half };
        var flat = half - radius;
        var list = new List<float>(2 * steps + 2);
        for (var k = steps; k >= 0; k--) list.Add(-flat - radius * MathF.Tan(k * MathF.PI / 4f / steps));
        for (var k = 0; k <= steps; k++)
        {
            var v = flat + radius * MathF.Tan(k * MathF.PI / 4f / steps);
            if (k == 0 && flat <= 0f) continue;
            list.Add(v);
        }
        return list.ToArray();
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
