using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// Turns the level data's poses into scene nodes (empty objects under "LevelNodes"): one group per
/// level record, the patrol route and the cameras of the planting explosion. The records keep the
/// data's layout: record L holds the start of level L + 1 and the population of level L.
/// </summary>
public sealed class LevelNodesBuilder
{
    /// <summary>Name of the object holding every level node.</summary>
    public const string RootName = "LevelNodes";

    private readonly World world;
    private Transform root = null!;

    /// <summary>A builder of nodes into <paramref name="world"/>.</summary>
    public LevelNodesBuilder(World world) => this.world = world;

    /// <summary>The level records with their poses made into scene nodes, 0-based as in the data.</summary>
    public Enemy[] Records { get; private set; } = Array.Empty<Enemy>();

    /// <summary>The soldiers' patrol waypoints as nodes, in order.</summary>
    public Transform[] PatrolRoute { get; private set; } = Array.Empty<Transform>();

    /// <summary>The planting explosion's camera nodes by level number (entry 0 unused).</summary>
    public Transform[] ExplosionCameras { get; private set; } = Array.Empty<Transform>();

    /// <summary>
    /// Makes every pose of <paramref name="data"/> a node under one root and returns the root.
    /// </summary>
    public Transform Build(LevelData data)
    {
        root = new GameObject(world, RootName).Transform;
        Records = new Enemy[data.Records.Count];
        for (var i = 0; i < Records.Length; i++) Records[i] = Record(data.Records[i], Group($"Record{i}"));
        PatrolRoute = Nodes(data.PatrolRoute, Group("PatrolRoute"), "Patrol");
        ExplosionCameras = Nodes(data.ExplosionCameras, Group("ExplosionCameras"), "Camera");
        return root;
    }

    private Enemy Record(LevelRecordData r, Transform group)
    {
        var e = new Enemy
        {
            playerSpwanPosition = Node(r.playerSpwanPosition, group, "PlayerStart"),
            enemiesWave = r.enemiesWave,
            bombPlantQuantity = r.bombPlantQuantity.ToArray(),
        };
        e.enemiesType.AddRange(r.enemiesType);
        e.enemiesTypeBombPlant.AddRange(r.enemiesTypeBombPlant);
        e.enemiesTypeHostageRescue.AddRange(r.enemiesTypeHostageRescue);
        e.enemiesPositionFlag.AddRange(Nodes(r.enemiesPositionFlag, group, "FlagSpawn"));
        e.enemiesPositionBomb.AddRange(Nodes(r.enemiesPositionBomb, group, "BombSpawn"));
        e.enemiesPositionBombPlant.AddRange(Nodes(r.enemiesPositionBombPlant, group, "PlantSpawn"));
        e.enemiesPositionHostageRescue.AddRange(Nodes(r.enemiesPositionHostageRescue, group, "HostageSpawn"));
        e.bombposition.AddRange(Nodes(r.bombposition, group, "BombPoint"));
        e.BombPlantPosition.AddRange(Nodes(r.BombPlantPosition, group, "PlantSite"));
        return e;
    }

    private Transform Group(string name)
    {
        var go = new GameObject(world, name);
        go.Transform.SetParent(root, false);
        return go.Transform;
    }

    private Transform[] Nodes(List<Pose> poses, Transform parent, string prefix)
    {
        var nodes = new Transform[poses.Count];
        for (var i = 0; i < nodes.Length; i++) nodes[i] = Node(poses[i], parent, prefix + i);
        return nodes;
    }

    private Transform Node(Pose pose, Transform parent, string name)
    {
        var go = new GameObject(world, name);
        go.Transform.SetParent(parent, false);
        go.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        return go.Transform;
    }
}
