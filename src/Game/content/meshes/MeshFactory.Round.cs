/*
 * Builds cylinders, cones, spheres and capsules by turning an outline about the Y axis. Each
 * public method lists its outline as profile points from bottom to top and hands them to Revolve,
 * which sweeps them into a grid of vertices and quads; Cap then adds flat discs where a cylinder
 * or cone is to be closed. Each call fills a MeshBuilder of its own, and Revolve and Cap append to
 * it, so both count their indices from the vertices already there.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Meshes;

public static partial class MeshFactory
{
    /// <summary>A cylinder along Y of full <paramref name="height"/>, optionally with flat end caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = DefaultSegments, bool capped = true, float? metersPerTile = DefaultMetersPerTile, string name = "cylinder")
    {
        var h = height * 0.5f;
        var builder = new MeshBuilder();
        Revolve(builder, new[] { new ProfilePoint(radius, -h, 1f, 0f), new ProfilePoint(radius, h, 1f, 0f) }, segments, metersPerTile);
        if (capped)
        {
            Cap(builder, radius, -h, false, segments, metersPerTile);
            Cap(builder, radius, h, true, segments, metersPerTile);
        }
        return builder.ToMesh(name);
    }

    /// <summary>A cone along Y, base of <paramref name="radius"/> at -height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = DefaultSegments, bool capped = true, float? metersPerTile = DefaultMetersPerTile, string name = "cone")
    {
        var h = height * 0.5f;
        // The side runs (-radius, height) in the outward/up plane, so its perpendicular is
        // (height, radius). With radius 3 and height 4 the normal is (0.8, 0.6).
        var slant = Vector2.Normalize(new Vector2(height, radius));
        var builder = new MeshBuilder();
        // The tip keeps the side's normal in each column, so shading runs straight up the slope
        // although the tip vertices coincide.
        Revolve(builder, new[] { new ProfilePoint(radius, -h, slant.X, slant.Y), new ProfilePoint(0f, h, slant.X, slant.Y) }, segments, metersPerTile);
        if (capped) Cap(builder, radius, -h, false, segments, metersPerTile);
        return builder.ToMesh(name);
    }

    /// <summary>A sphere with <paramref name="rings"/> bands from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = DefaultSegments, int rings = DefaultSegments / 2, float? metersPerTile = DefaultMetersPerTile, string name = "sphere")
    {
        var profile = new List<ProfilePoint>(rings + 1);
        AddArc(profile, radius, 0f, -MathF.PI / 2f, MathF.PI / 2f, rings);
        var builder = new MeshBuilder();
        Revolve(builder, profile, segments, metersPerTile);
        return builder.ToMesh(name);
    }

    /// <summary>A capsule along Y whose full height (caps included) is <paramref name="height"/>.</summary>
    public static Mesh Capsule(float radius, float height, int segments = DefaultSegments, int capRings = DefaultSegments / 4, float? metersPerTile = DefaultMetersPerTile, string name = "capsule")
    {
        // Half the length of the straight wall: radius 0.05 and height 0.3 give 0.1. A height
        // below twice the radius clamps to zero, which leaves a sphere taller than asked.
        var straight = MathF.Max(0f, height * 0.5f - radius);
        var profile = new List<ProfilePoint>(2 * capRings + 2);
        AddArc(profile, radius, -straight, -MathF.PI / 2f, 0f, capRings);
        // Both arcs include their equator point, and the band between those two points is the
        // straight wall.
        AddArc(profile, radius, straight, 0f, MathF.PI / 2f, capRings);
        var builder = new MeshBuilder();
        Revolve(builder, profile, segments, metersPerTile);
        return builder.ToMesh(name);
    }

    /// <summary>A point of a profile turned about Y: radius, height, and the profile normal (outward, up).</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalOut, float NormalUp);

    /// <summary>
    /// Adds steps + 1 points, both ends included, with angles measured from the horizontal. It
    /// needs at least one step, since zero would divide 0 by 0, and from must lie below to for the
    /// profile to climb.
    /// </summary>
    private static void AddArc(List<ProfilePoint> profile, float radius, float centreY, float from, float to, int steps)
    {
        for (var k = 0; k <= steps; k++)
        {
            var a = from + (to - from) * k / steps;
            profile.Add(new ProfilePoint(radius * MathF.Cos(a), centreY + radius * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a)));
        }
    }

    /// <summary>
    /// Turns a bottom-to-top profile about Y. Seen from outside, angle grows to the right and the profile
    /// climbs upward, so (angle i, row k) .. (i + 1, k + 1) is a clockwise quad.
    /// </summary>
    private static void Revolve(MeshBuilder builder, IReadOnlyList<ProfilePoint> profile, int segments, float? metersPerTile)
    {
        // Cap clamps the same way, so rim and wall corners meet.
        segments = Math.Max(3, segments);
        var arcLength = new float[profile.Count];
        for (var k = 1; k < profile.Count; k++)
        {
            var d = new Vector2(profile[k].Radius - profile[k - 1].Radius, profile[k].Y - profile[k - 1].Y);
            arcLength[k] = arcLength[k - 1] + d.Length();
        }
        // U is sized at the widest ring; narrower rings squeeze the same number of repeats into
        // less length.
        var maxRadius = 0f;
        foreach (var p in profile) maxRadius = MathF.Max(maxRadius, p.Radius);
        var uvSize = UvSize(2f * MathF.PI * maxRadius, arcLength[^1], metersPerTile);
        // Keeps the division for V finite when the profile has no length.
        var total = MathF.Max(arcLength[^1], 1e-6f);
        var first = builder.VertexCount;
        var rows = profile.Count;
        // One column more than there are segments: the last repeats the first position but carries
        // the full U, so the texture does not run backwards across the closing segment.
        for (var i = 0; i <= segments; i++)
        {
            var angle = 2f * MathF.PI * i / segments;
            var c = MathF.Cos(angle);
            var s = MathF.Sin(angle);
            for (var k = 0; k < rows; k++)
            {
                var p = profile[k];
                var position = new Vector3(p.Radius * c, p.Y, p.Radius * s);
                var normal = new Vector3(p.NormalOut * c, p.NormalUp, p.NormalOut * s);
                // V is zero at the top and grows downward, spaced by distance along the outline
                // rather than by height.
                var uv = new Vector2(uvSize.X * i / segments, uvSize.Y * (1f - arcLength[k] / total));
                builder.AddVertex(position, normal, uv);
            }
        }
        for (var i = 0; i < segments; i++)
        {
            for (var k = 0; k + 1 < rows; k++)
            {
                // Vertices are stored column by column, so the next row is 1 away and the next
                // column is rows away. With two rows, the first quad is 0, 1, 3, 2.
                var bl = first + i * rows + k;
                var br = bl + rows;
                builder.AddQuad(bl, bl + 1, br + 1, br);
            }
        }
    }

    /// <summary>
    /// Adds a triangle fan with its own vertices, because the rim needs a vertical normal here and
    /// an outward one on the wall.
    /// </summary>
    private static void Cap(MeshBuilder builder, float radius, float y, bool up, int segments, float? metersPerTile)
    {
        segments = Math.Max(3, segments);
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var uvScale = UvSize(2f * radius, 2f * radius, metersPerTile);
        var centre = builder.AddVertex(new Vector3(0f, y, 0f), normal, uvScale * 0.5f);
        var ring = builder.VertexCount;
        // No repeated closing vertex is needed, as these texture coordinates are projected flat
        // and agree where the ring closes.
        for (var i = 0; i < segments; i++)
        {
            var angle = 2f * MathF.PI * i / segments;
            var c = MathF.Cos(angle);
            var s = MathF.Sin(angle);
            builder.AddVertex(new Vector3(radius * c, y, radius * s), normal, new Vector2((c + 1f) * 0.5f * uvScale.X, (1f - s) * 0.5f * uvScale.Y));
        }
        for (var i = 0; i < segments; i++)
        {
            var a = ring + i;
            var b = ring + (i + 1) % segments;
            // Seen from above, growing angle runs counter-clockwise, so the top cap takes the ring backwards.
            if (up) builder.AddTriangle(centre, b, a);
            else builder.AddTriangle(centre, a, b);
        }
    }
}
