using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Meshes;

public static partial class MeshFactory
{
    /// <summary>A floor plane at y = 0 facing up, split into <paramref name="subdivisions"/> squares each way.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1, float? metersPerTile = DefaultMetersPerTile, string name = "plane")
    {
        subdivisions = Math.Max(1, subdivisions);
        var builder = new MeshBuilder();
        var uv = UvSize(width, depth, metersPerTile);
        var first = builder.VertexCount;
        for (var j = 0; j <= subdivisions; j++)
        {
            for (var i = 0; i <= subdivisions; i++)
            {
                var fx = (float)i / subdivisions;
                var fz = (float)j / subdivisions;
                var position = new Vector3((fx - 0.5f) * width, 0f, (fz - 0.5f) * depth);
                builder.AddVertex(position, Vector3.UnitY, new Vector2(fx * uv.X, (1f - fz) * uv.Y));
            }
        }
        var columns = subdivisions + 1;
        for (var j = 0; j < subdivisions; j++)
        {
            for (var i = 0; i < subdivisions; i++)
            {
                var bl = first + j * columns + i;
                builder.AddQuad(bl, bl + columns, bl + columns + 1, bl + 1);
            }
        }
        return builder.ToMesh(name);
    }

    /// <summary>
    /// An upright quad centred on the origin facing -Z (towards a viewer looking along +Z), with the
    /// whole texture on it once: for flags, billboards and decals.
    /// </summary>
    public static Mesh Quad(float width, float height, string name = "quad")
    {
        var builder = new MeshBuilder();
        builder.AddFace(new Vector3(-width * 0.5f, -height * 0.5f, 0f), new Vector3(width, 0f, 0f), new Vector3(0f, height, 0f), Vector2.One);
        return builder.ToMesh(name);
    }

    /// <summary>
    /// A wedge filling the box of <paramref name="size"/> centred on the origin: flat bottom, a full-height
    /// back wall at +Z, and a slope rising from the bottom front edge (-Z) to the top back edge.
    /// </summary>
    public static Mesh Ramp(Vector3 size, float? metersPerTile = DefaultMetersPerTile, string name = "ramp")
    {
        var h = size * 0.5f;
        var builder = new MeshBuilder();
        var slopeLength = MathF.Sqrt(size.Y * size.Y + size.Z * size.Z);
        builder.AddFace(new Vector3(-h.X, -h.Y, -h.Z), new Vector3(size.X, 0f, 0f), new Vector3(0f, size.Y, size.Z), UvSize(size.X, slopeLength, metersPerTile));
        builder.AddFace(new Vector3(h.X, -h.Y, h.Z), new Vector3(-size.X, 0f, 0f), new Vector3(0f, size.Y, 0f), UvSize(size.X, size.Y, metersPerTile));
        builder.AddFace(new Vector3(-h.X, -h.Y, h.Z), new Vector3(size.X, 0f, 0f), new Vector3(0f, 0f, -size.Z), UvSize(size.X, size.Z, metersPerTile));
        var side = UvSize(size.Z, size.Y, metersPerTile);
        foreach (var x in new[] { -h.X, h.X })
        {
            var inside = new Vector3(0f, 0f, 0f);
            builder.AddFacetAwayFrom(
                inside,
                new Vector3(x, -h.Y, -h.Z), new Vector3(x, -h.Y, h.Z), new Vector3(x, h.Y, h.Z),
                new Vector2(0f, side.Y), new Vector2(side.X, side.Y), new Vector2(side.X, 0f));
        }
        return builder.ToMesh(name);
    }
}
