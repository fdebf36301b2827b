using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Content.Meshes;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// Soft blob shadows: a flat disc of the soft-shadow texture laid on the ground under a prop or a
/// body, darkest in the middle and fading at the rim. Cheap stand-ins for cast shadows.
/// </summary>
public static class BlobShadows
{
    /// <summary>Name of a blob's object; the combined blob of the still props adds an "s".</summary>
    public const string NodeName = "BlobShadow";

    /// <summary>Props taller or wider than this are walls or buildings, which a blob would not suit, m.</summary>
    private const float MaxPropSize = 4.5f;

    private const float Lift = 0.02f;

    /// <summary>How far the blob reaches beyond the footprint.</summary>
    private const float Spread = 1.35f;

    /// <summary>The shared blob material: the disc's own vertex colours, at this much darkness.</summary>
    public static Material Material() => new("blob-shadow", new Color(1f, 1f, 1f, 0.55f), null, MaterialKind.Transparent);

    /// <summary>Lays a blob of the given footprint under <paramref name="parent"/>, at <paramref name="groundY"/> in its axes.</summary>
    public static GameObject Add(World world, Transform parent, Mesh disc, Material material, float groundY, float width, float depth)
    {
        var go = new GameObject(world, NodeName);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0f, groundY + Lift, 0f);
        go.Transform.LocalScale = new Vector3(width, 1f, depth);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = disc;
        r.SharedMaterial = material;
        r.CastShadows = false;
        return go;
    }

    /// <summary>True for a prop that stands on the ground and is small enough to want a blob.</summary>
    public static bool Suits(PropData prop) =>
        prop.Kind is PropKind.Box or PropKind.Barrel
        && prop.Solid
        && MathF.Abs(prop.Position.Y - prop.Size.Y * 0.5f) < 0.1f
        && prop.Size.X <= MaxPropSize && prop.Size.Z <= MaxPropSize && prop.Size.Y <= MaxPropSize;

    /// <summary>The blob under a prop that moves or can go (a barrel), on the prop itself, reaching a little beyond its footprint.</summary>
    public static void UnderProp(World world, GameObject prop, PropData data, Mesh disc, Material material) =>
        Add(world, prop.Transform, disc, material, -data.Size.Y * 0.5f, data.Size.X * Spread, data.Size.Z * Spread);

    /// <summary>The blob under a prop that stays put, as a part of one mesh that holds all of them (one draw).</summary>
    public static MeshPart PartUnder(PropData data, Mesh disc) =>
        MeshPart.At(disc, new Vector3(data.Position.X, Lift, data.Position.Z), Color.White, new Vector3(0f, data.Yaw, 0f),
            new Vector3(data.Size.X * Spread, 1f, data.Size.Z * Spread));

    /// <summary>One object drawing every still prop's blob.</summary>
    public static GameObject Combined(World world, Transform parent, IEnumerable<MeshPart> parts, Material material)
    {
        var go = new GameObject(world, NodeName + "s");
        go.Transform.SetParent(parent, false);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Combine("prop-blob-shadows", parts);
        r.SharedMaterial = material;
        r.CastShadows = false;
        return go;
    }
}
