using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;

namespace MissionShooter.Game.Content.Meshes;

/// <summary>
/// Flat discs whose softness is in their vertex colours' alpha (opaque at the centre, clear at the
/// rim), for marks laid on surfaces under a transparent material. Each has a front only, towards its
/// normal: whoever lays one turns that side out of the surface (a blob faces up off the ground, a
/// bullet mark out of what it struck), and from behind the surface hides it anyway.
/// </summary>
public static class SoftDiscs
{
    /// <summary>
    /// Segments around a blob: it fades over its whole radius, so the polygon shows as no edge; at 16
    /// the rings' flats stay within 2 % of the radius.
    /// </summary>
    public const int BlobSegments = 16;

    /// <summary>
    /// Segments around a bullet mark, a few centimetres across: at 16 its dark pock stays round to
    /// about a pixel even a hand's breadth from the eye (at 12 it showed corners there).
    /// </summary>
    public const int MarkSegments = 16;

    /// <summary>A unit-diameter blob shadow on the XZ plane: black, darkest in the middle, fading out.</summary>
    public static Mesh Blob(string name) =>
        Disc(name, Vector3.UnitY, BlobSegments, new[] { (0f, 1f), (0.25f, 0.9f), (0.45f, 0.45f), (0.5f, 0f) }, null, Color.Black);

    /// <summary>A unit-diameter bullet mark on the XY plane facing +Z: a black pock in a ragged scorch that fades to clear.</summary>
    public static Mesh BulletMark(string name, int seed)
    {
        var random = new ContentRandom(seed);
        var ragged = new float[MarkSegments];
        for (var k = 0; k < MarkSegments; k++) ragged[k] = random.Range(0.7f, 1f);
        return Disc(name, Vector3.UnitZ, MarkSegments, new[] { (0f, 1f), (0.14f, 1f), (0.2f, 0.7f), (0.5f, 0f) }, ragged, new Color(0.06f, 0.05f, 0.05f));
    }

    /// <summary>Rings of (radius, alpha) from the centre out; <paramref name="ragged"/> scales the outer rings per segment.</summary>
    private static Mesh Disc(string name, Vector3 normal, int segments, (float Radius, float Alpha)[] rings, float[]? ragged, Color color)
    {
        var u = Vector3.UnitX;
        var v = Vector3.Cross(normal, u);
        var count = 1 + (rings.Length - 1) * segments;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var colors = new Color[count];
        var indices = new List<int>(3 * segments * (1 + 2 * (rings.Length - 2)));
        positions[0] = Vector3.Zero;
        normals[0] = normal;
        uvs[0] = new Vector2(0.5f, 0.5f);
        colors[0] = new Color(color.R, color.G, color.B, rings[0].Alpha);
        for (var r = 1; r < rings.Length; r++)
        for (var k = 0; k < segments; k++)
        {
            var angle = k * MathF.Tau / segments;
            var radius = rings[r].Radius * (ragged is not null && r >= 2 ? ragged[k] : 1f);
            var i = 1 + (r - 1) * segments + k;
            positions[i] = (u * MathF.Cos(angle) + v * MathF.Sin(angle)) * radius;
            normals[i] = normal;
            uvs[i] = new Vector2(0.5f + MathF.Cos(angle) * radius, 0.5f + MathF.Sin(angle) * radius);
            colors[i] = new Color(color.R, color.G, color.B, rings[r].Alpha);
        }

        for (var k = 0; k < segments; k++)
        {
            var k1 = (k + 1) % segments;
            Tri(indices, 0, 1 + k, 1 + k1);
            for (var r = 1; r < rings.Length - 1; r++)
            {
                var inner = 1 + (r - 1) * segments;
                var outer = inner + segments;
                Tri(indices, inner + k, outer + k, outer + k1);
                Tri(indices, inner + k, outer + k1, inner + k1);
            }
        }

        return new Mesh(name, positions, normals, uvs, indices.ToArray(), colors);
    }

    /// <summary>One triangle, clockwise seen from the front for the normals <c>UnitY</c> and <c>UnitZ</c> with u = <c>UnitX</c>.</summary>
    private static void Tri(List<int> indices, int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
