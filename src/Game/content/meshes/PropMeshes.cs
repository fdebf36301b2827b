using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Meshes;

/// <summary>Props and pickups as single meshes. Props stand on y = 0; pickups are centred on the origin.</summary>
public static class PropMeshes
{
    /// <summary>Edge of the crate mesh in metres; scenes scale it to the prop's size.</summary>
    public const float CrateSize = 1f;
    private const float CrateBevel = 0.035f;

    /// <summary>A supply crate with rounded edges; the crate texture covers each face once.</summary>
    public static Mesh Crate() => MeshFactory.Combine(MeshNames.Crate, new[]
    {
        MeshPart.At(MeshFactory.Box(new Vector3(CrateSize), CrateBevel, 2, null), new Vector3(0f, CrateSize / 2f, 0f), Color.White),
    });

    /// <summary>An oil drum with two rolling hoops and raised end rims.</summary>
    public static Mesh Barrel()
    {
        var body = MeshFactory.Cylinder(0.29f, 0.88f, 20, true, 1f);
        var hoop = MeshFactory.Cylinder(0.3f, 0.025f, 20, true, 1f);
        var rim = MeshFactory.Cylinder(0.295f, 0.02f, 20, false, 1f);
        var paint = new Color(0.75f, 0.16f, 0.12f);
        return MeshFactory.Combine(MeshNames.Barrel, new[]
        {
            MeshPart.At(body, new Vector3(0f, 0.44f, 0f), paint),
            MeshPart.At(hoop, new Vector3(0f, 0.3f, 0f), paint),
            MeshPart.At(hoop, new Vector3(0f, 0.6f, 0f), paint),
            MeshPart.At(rim, new Vector3(0f, 0.87f, 0f), new Color(0.6f, 0.6f, 0.6f)),
        });
    }

    /// <summary>A fragmentation grenade: ribbed body, fuse head and spoon.</summary>
    public static Mesh Grenade()
    {
        var olive = new Color(0.35f, 0.4f, 0.22f);
        var metal = new Color(0.6f, 0.6f, 0.58f);
        return MeshFactory.Combine(MeshNames.Grenade, new[]
        {
            MeshPart.At(MeshFactory.Sphere(0.032f, 12, 8, 0.1f), Vector3.Zero, olive, null, new Vector3(1f, 1.2f, 1f)),
            MeshPart.At(MeshFactory.Cylinder(0.013f, 0.02f, 10, true, 0.1f), new Vector3(0f, 0.043f, 0f), metal),
            MeshPart.At(MeshFactory.Box(new Vector3(0.01f, 0.06f, 0.004f), 0f, 1, 0.1f), new Vector3(0.012f, 0.02f, 0.02f), metal, new Vector3(0f, 0f, -10f)),
        });
    }

    /// <summary>A cut diamond pickup, flat-shaded so each facet catches the light on its own.</summary>
    public static Mesh Diamond(int facets = 8)
    {
        const float radius = 0.15f;
        var builder = new MeshBuilder();
        var table = 0.55f * radius;
        var crownY = 0.35f * radius;
        var tipY = -0.95f * radius;
        var inside = Vector3.Zero;
        for (var i = 0; i < facets; i++)
        {
            var a0 = 2f * MathF.PI * i / facets;
            var a1 = 2f * MathF.PI * (i + 1) / facets;
            var g0 = new Vector3(radius * MathF.Cos(a0), 0f, radius * MathF.Sin(a0));
            var g1 = new Vector3(radius * MathF.Cos(a1), 0f, radius * MathF.Sin(a1));
            var t0 = new Vector3(table * MathF.Cos(a0), crownY, table * MathF.Sin(a0));
            var t1 = new Vector3(table * MathF.Cos(a1), crownY, table * MathF.Sin(a1));
            var top = new Vector3(0f, crownY, 0f);
            var tip = new Vector3(0f, tipY, 0f);
            var uv0 = new Vector2((float)i / facets, 0f);
            var uv1 = new Vector2((float)(i + 1) / facets, 0f);
            var uvMid = new Vector2((i + 0.5f) / facets, 1f);
            builder.AddFacetAwayFrom(inside, g0, g1, t1, uv0, uv1, uvMid);
            builder.AddFacetAwayFrom(inside, g0, t1, t0, uv0, uvMid, uv1);
            builder.AddFacetAwayFrom(new Vector3(0f, -radius, 0f), top, t0, t1, uvMid, uv0, uv1);
            builder.AddFacetAwayFrom(inside, g0, g1, tip, uv0, uv1, uvMid);
        }
        return builder.ToMesh(MeshNames.Diamond);
    }

    /// <summary>A flag pole with a ball on top, standing on y = 0.</summary>
    public static Mesh FlagPole()
    {
        var metal = new Color(0.75f, 0.75f, 0.72f);
        return MeshFactory.Combine(MeshNames.FlagPole, new[]
        {
            MeshPart.At(MeshFactory.Cylinder(0.025f, 2.6f, 10, true, 1f), new Vector3(0f, 1.3f, 0f), metal),
            MeshPart.At(MeshFactory.Sphere(0.05f, 10, 6, 1f), new Vector3(0f, 2.62f, 0f), new Color(0.85f, 0.7f, 0.2f)),
            MeshPart.At(MeshFactory.Cylinder(0.12f, 0.06f, 12, true, 1f), new Vector3(0f, 0.03f, 0f), new Color(0.3f, 0.3f, 0.3f)),
        });
    }

    /// <summary>The flag's cloth: its hoist (left edge of the texture) at x = 0, hanging below y = 0.</summary>
    public static Mesh FlagCloth()
    {
        var quad = MeshFactory.Quad(1.2f, 0.8f);
        return MeshFactory.Combine(MeshNames.FlagCloth, new[] { MeshPart.At(quad, new Vector3(0.6f, -0.4f, 0f), Color.White) });
    }

    /// <summary>A planted charge: a bundle of sticks strapped together with a timer box on top.</summary>
    public static Mesh Bomb()
    {
        var stick = MeshFactory.Cylinder(0.03f, 0.3f, 10, true, 0.5f);
        var parts = new List<MeshPart>();
        for (var i = 0; i < 4; i++)
            parts.Add(MeshPart.At(stick, new Vector3(-0.09f + i * 0.06f, 0.03f, 0f), new Color(0.7f, 0.2f, 0.15f), new Vector3(90f, 0f, 0f)));
        parts.Add(MeshPart.At(MeshFactory.Box(new Vector3(0.27f, 0.02f, 0.035f), 0.004f, 1, 0.5f), new Vector3(0f, 0.03f, 0.08f), new Color(0.15f, 0.15f, 0.15f)));
        parts.Add(MeshPart.At(MeshFactory.Box(new Vector3(0.27f, 0.02f, 0.035f), 0.004f, 1, 0.5f), new Vector3(0f, 0.03f, -0.08f), new Color(0.15f, 0.15f, 0.15f)));
        parts.Add(MeshPart.At(MeshFactory.Box(new Vector3(0.12f, 0.04f, 0.08f), 0.006f, 1, 0.5f), new Vector3(0f, 0.08f, 0f), new Color(0.2f, 0.22f, 0.2f)));
        parts.Add(MeshPart.At(MeshFactory.Box(new Vector3(0.08f, 0.005f, 0.04f), 0f, 1, 0.5f), new Vector3(0f, 0.1025f, 0f), new Color(0.2f, 0.9f, 0.3f)));
        return MeshFactory.Combine(MeshNames.Bomb, parts);
    }

    /// <summary>A spent brass case, lying along Z.</summary>
    public static Mesh Shell() => MeshFactory.Combine(MeshNames.Shell, new[]
    {
        MeshPart.At(MeshFactory.Cylinder(0.0045f, 0.02f, 8, true, 0.05f), Vector3.Zero, new Color(0.85f, 0.65f, 0.25f), new Vector3(90f, 0f, 0f)),
    });
}
