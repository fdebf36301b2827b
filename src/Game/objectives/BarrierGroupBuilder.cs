using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// Makes the barrier group of one play area: a solid fence on each edge, and just inside each fence
/// an exit trigger carrying <see cref="RespawnScript"/>, so a player pressing against the boundary is
/// warned and returned. Groups are made inactive; <see cref="AreaRestriction.ActivateBarriers"/> shows one.
/// </summary>
public static class BarrierGroupBuilder
{
    /// <summary>Height of a fence, m.</summary>
    public const float FenceHeight = 2.5f;
    /// <summary>Thickness of a fence, m.</summary>
    public const float FenceThickness = 0.3f;
    /// <summary>Depth of the exit trigger inside each fence, m.</summary>
    public const float TriggerDepth = 1.2f;
    /// <summary>Height of an exit trigger, m.</summary>
    public const float TriggerHeight = 3f;

    /// <summary>Colour of the fence when no material is given.</summary>
    public static readonly Color FenceColor = new(0.55f, 0.5f, 0.42f);

    /// <summary>One inactive group named <paramref name="name"/> for <paramref name="area"/>.</summary>
    public static GameObject Build(World world, BarrierData area, string name = "Barriers", Transform? parent = null, Material? fenceMaterial = null) =>
        Build(world, area, name, parent, fenceMaterial ?? new Material("Fence", FenceColor), PrimitiveMeshes.Box(Vector3.One, "Fence"));

    private static GameObject Build(World world, BarrierData area, string name, Transform? parent, Material material, Mesh box)
    {
        var group = new GameObject(world, name);
        if (parent is not null) group.Transform.SetParent(parent, false);
        var sizeX = area.MaxX - area.MinX;
        var sizeZ = area.MaxZ - area.MinZ;
        var midX = (area.MinX + area.MaxX) * 0.5f;
        var midZ = (area.MinZ + area.MaxZ) * 0.5f;

        Edge(world, group.Transform, "North", new Vector3(midX, 0f, area.MaxZ), new Vector2(sizeX, 0f), new Vector3(0f, 0f, -1f), material, box);
        Edge(world, group.Transform, "South", new Vector3(midX, 0f, area.MinZ), new Vector2(sizeX, 0f), new Vector3(0f, 0f, 1f), material, box);
        Edge(world, group.Transform, "East", new Vector3(area.MaxX, 0f, midZ), new Vector2(0f, sizeZ), new Vector3(-1f, 0f, 0f), material, box);
        Edge(world, group.Transform, "West", new Vector3(area.MinX, 0f, midZ), new Vector2(0f, sizeZ), new Vector3(1f, 0f, 0f), material, box);
        group.SetActive(false);
        return group;
    }

    /// <summary>One group per area, in order (entry i for stored level key i + 1), named <paramref name="prefix"/> and the key.</summary>
    public static GameObject[] BuildAll(World world, IReadOnlyList<BarrierData> areas, string prefix, Transform? parent = null, Material? fenceMaterial = null)
    {
        var material = fenceMaterial ?? new Material("Fence", FenceColor);
        var box = PrimitiveMeshes.Box(Vector3.One, "Fence");
        var groups = new GameObject[areas.Count];
        for (var i = 0; i < groups.Length; i++)
            groups[i] = Build(world, areas[i], prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), parent, material, box);
        return groups;
    }

    /// <summary>Start points for <see cref="AreaRestriction.LevelSpawnPos"/>, one scene node per pose, in order.</summary>
    public static Transform?[] SpawnPoints(World world, IReadOnlyList<Pose> poses, Transform? parent = null)
    {
        var points = new Transform?[poses.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var go = new GameObject(world, "LevelSpawnPos" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (parent is not null) go.Transform.SetParent(parent, false);
            go.Transform.SetPositionAndRotation(poses[i].Position, poses[i].Rotation);
            points[i] = go.Transform;
        }
        return points;
    }

    /// <summary>One edge of the area: its fence and, just inside it, its exit trigger.</summary>
    /// <param name="world">The world the parts are made in.</param>
    /// <param name="group">The barrier group the parts go under.</param>
    /// <param name="side">The edge's name, for the parts' names.</param>
    /// <param name="at">Middle of the edge, in the group's axes.</param>
    /// <param name="span">Length of the edge along X (north and south) or Z (east and west); the other component is 0.</param>
    /// <param name="inward">Unit direction from the edge into the area.</param>
    /// <param name="material">The fence's material.</param>
    /// <param name="box">The unit box the fence is drawn with.</param>
    private static void Edge(World world, Transform group, string side, Vector3 at, Vector2 span, Vector3 inward, Material material, Mesh box)
    {
        var length = MathF.Max(span.X, span.Y) + FenceThickness;
        var alongX = span.X > 0f;
        var fence = new GameObject(world, "Fence" + side) { Tag = "concrete" };
        fence.Transform.SetParent(group, false);
        fence.Transform.LocalPosition = at + new Vector3(0f, FenceHeight * 0.5f, 0f);
        fence.Transform.LocalScale = alongX ? new Vector3(length, FenceHeight, FenceThickness) : new Vector3(FenceThickness, FenceHeight, length);
        fence.AddComponent<BoxCollider>();
        var r = fence.AddComponent<MeshRenderer>();
        r.Mesh = box;
        r.SharedMaterial = material;

        var exit = new GameObject(world, "Exit" + side);
        exit.Transform.SetParent(group, false);
        exit.Transform.LocalPosition = at + inward * (FenceThickness * 0.5f + TriggerDepth * 0.5f) + new Vector3(0f, TriggerHeight * 0.5f, 0f);
        var volume = exit.AddComponent<BoxCollider>();
        volume.Size = alongX ? new Vector3(length, TriggerHeight, TriggerDepth) : new Vector3(TriggerDepth, TriggerHeight, length);
        volume.IsTrigger = true;
        exit.AddComponent<RespawnScript>();
    }
}
