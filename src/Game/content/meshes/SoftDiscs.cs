using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;

namespace MissionShooter.Game.Content.Meshes;

/// <summary>
/// Flat discs whose softness is in their vertex colours' alpha (opaque at the centre, clear at the
/// rim), for marks laid on surfaces under a transparent material. Each is drawn from both sides.
/// </summary>
public static class SoftDiscs
{
    private const int Segments = 20;

    /// <summary>A unit-diameter blob shadow on the XZ plane: black, darkest in the middle, fading out.</summary>
    public static Mesh Blob(string name) =>
        Disc(name, Vector3.UnitY, new[] { (0f, 1f), (0.25f, 0.9f), (0.45f, 0.45f), (0.5f, 0f) }, null, Color.Black);

    /// <summary>A unit-diameter bullet mark on the XY plane facing +Z: a black pock in a ragged scorch that fades to clear.</summary>
    public static Mesh BulletMark(string name, int seed)
    {
        var random = new ContentRandom(seed);
        var ragged = new float[Segments];
        for (var k = 0; k < Segments; k++) ragged[k] = random.Range(0.7f, 1f);
        return Disc(name, Vector3.UnitZ, new[] { (0f, 1f), (0.14f, 1f), (0.2f, 0.7f), (0.5f, 0f) }, ragged, new Color(0.06f, 0.05f, 0.05f));
    }

    /// <summary>Rings of (radius, alpha) from the centre out; <paramref name="ragged"/> scales the outer rings per segment.</summary>
    private static Mesh Disc(string name, Vector3 normal, (float Radius, float Alpha)[] rings, float[]? ragged, Color color)
    {
        var u = Vector3.UnitX;
        var v = Vector3.Cross(normal, u);
        var count = 1 + (rings.Length - 1) * Segments;
        var positions = new Vector3[count * 2];
        var normals = new Vector3[count * 2];
        var uvs = new Vector2[count * 2];
        var colors = new Color[count * 2];
        var indices = new List<int>();
        for (var side = 0; side < 2; side++)
        {
            var b = side * count;
            var n = side == 0 ? normal : -normal;
            positions[b] = Vector3.Zero;
            normals[b] = n;
            uvs[b] = new Vector2(0.5f, 0.5f);
            colors[b] = new Color(color.R, color.G, color.B, rings[0].Alpha);
            for (var r = 1; r < rings.Length; r++)
            for (var k = 0; k < Segments; k++)
            {
                var angle = k * MathF.Tau / Segments;
                var radius = rings[r].Radius * (ragged is not null && r >= 2 ? ragged[k] : 1f);
                var i = b + 1 + (r - 1) * Segments + k;
                positions[i] = (u * MathF.Cos(angle) + v * MathF.Sin(angle)) * radius;
                normals[i] = n;
                uvs[i] = new Vector2(0.5f + MathF.Cos(angle) * radius, 0.5f + MathF.Sin(angle) * radius);
                colors[i] = new Color(color.R, color.G, color.B, rings[r].Alpha);
            }

            for (var k = 0; k < Segments; k++)
            {
                var k1 = (k + 1) % Segments;
                Tri(indices, side, b, b + 1 + k, b + 1 + k1);
                for (var r = 1; r < rings.Length - 1; r++)
                {
                    var inner = b + 1 + (r - 1) * Segments;
                    var outer = inner + Segments;
                    Tri(indices, side, inner + k, outer + k, outer + k1);
                    Tri(indices, side, inner + k, outer + k1, inner + k1);
                }
            }
        }

        return new Mesh(name, positions, normals, uvs, indices.ToArray(), colors);
    }

    /// <summary>One triangle, wound one way for the front side and the other way for the back.</summary>
    private static void Tri(List<int> indices, int side, int a, int b, int c)
    {
        indices.Add(a);
        if (side == 0) { indices.Add(b); indices.Add(c); }
        else { indices.Add(c); indices.Add(b); }
    }
}
