using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player.Effects;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The objective objects that stand in the scene from the load: the flags of the flag level played,
/// the mission-area boundary with every level's barrier group, and the barrels made explosive.
/// The bombs and plant sites are spawned later by the managers from their templates.
/// </summary>
public static class MissionObjectsBuilder
{
    /// <summary>Name of the object holding the flags.</summary>
    public const string FlagsName = "Flags";
    /// <summary>Name of the play-area boundary's object.</summary>
    public const string BoundaryName = "AreaRestriction";
    /// <summary>Name prefix of a flag level's barrier group; the level key follows.</summary>
    public const string FlagBarrierPrefix = "FlagBarriers";
    /// <summary>Name prefix of a defusal level's barrier group; the level key follows.</summary>
    public const string BombBarrierPrefix = "BombBarriers";

    /// <summary>One flag at each of the level's flag points; only the flag mode has them.</summary>
    public static List<GameObject> Flags(World world, LevelData data, MissionTemplates templates, GameMode? mode, int level)
    {
        var flags = new List<GameObject>();
        if (mode != GameMode.FlagCollect || !data.FlagPoints.TryGetValue(level, out var points)) return flags;
        var parent = new GameObject(world, FlagsName).Transform;
        var template = templates.Flag();
        foreach (var point in points) flags.Add(world.Instantiate(template, point.Position, point.Rotation, parent));
        return flags;
    }

    /// <summary>
    /// The boundary holder: a barrier group per stored level key for the flag and the defusal modes
    /// (all inactive until it shows the one of the stored level), the warning panel, the player rig
    /// and the start points it returns the player to.
    /// </summary>
    public static AreaRestriction Boundary(World world, LevelData data, Material fence, GameObject? leavingAreaPanel, GameObject player)
    {
        var host = new GameObject(world, BoundaryName);
        var flagGroups = BarrierGroupBuilder.BuildAll(world, data.FlagBarriers, FlagBarrierPrefix, host.Transform, fence);
        var bombGroups = BarrierGroupBuilder.BuildAll(world, data.BombBarriers, BombBarrierPrefix, host.Transform, fence);
        var spawns = BarrierGroupBuilder.SpawnPoints(world, data.LevelSpawnPos, host.Transform);
        return AreaRestriction.Configure(host, flagGroups, bombGroups, leavingAreaPanel, player, spawns);
    }

    /// <summary>Every barrel blows up with <paramref name="explosion"/> once shot or blasted to nothing.</summary>
    public static void Barrels(IEnumerable<GameObject> barrels, Template? explosion)
    {
        foreach (var barrel in barrels) barrel.AddComponent<explosive>().explosion = explosion;
    }
}
