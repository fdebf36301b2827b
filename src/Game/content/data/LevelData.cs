using MissionShooter.Game.Core;

namespace MissionShooter.Game.Content.Data;

/// <summary>Everything the gameplay scene needs per level, loaded from levels.json and checked.</summary>
public sealed class LevelData
{
    /// <summary>
    /// Level records needed: 15 levels read records 0 to 15 (start point from L - 1, enemies from L).
    /// </summary>
    public const int RecordCount = GameMode.LevelsPerMode + 1;
    /// <summary>Per-level lists indexed by stored level key need entries 1 to 16 (entry 0 unused).</summary>
    public const int LevelKeyEntries = 16;

    /// <summary>Cash reward per level, at index level - 1 (level 1 to 15).</summary>
    public required List<int> levelCash { get; init; }
    /// <summary>The waypoints soldiers patrol between, in order.</summary>
    public required List<Pose> PatrolRoute { get; init; }
    /// <summary>Camera pose of the planting explosion, by level number (entry 0 unused).</summary>
    public required List<Pose> ExplosionCameras { get; init; }
    /// <summary>Flags of each flag level, by level number 1 to 15.</summary>
    public required Dictionary<int, List<Pose>> FlagPoints { get; init; }
    /// <summary>Barrier group per stored level key 1 to 16, flag collection.</summary>
    public required List<BarrierData> FlagBarriers { get; init; }
    /// <summary>Barrier group per stored level key 1 to 16, bomb defusal.</summary>
    public required List<BarrierData> BombBarriers { get; init; }
    /// <summary>Start point per stored level key 1 to 16 (the return point of the boundary).</summary>
    public required List<Pose> LevelSpawnPos { get; init; }
    /// <summary>
    /// The level records, 0-based; level L takes its start point from record L - 1 and its enemies from record L.
    /// </summary>
    public required List<LevelRecordData> Records { get; init; }
    /// <summary>How the soldiers fight, by level number 1 to 15 at index level - 1.</summary>
    public required List<SoldierSkill> SoldierSkills { get; init; }
}
