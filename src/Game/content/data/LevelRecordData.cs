namespace MissionShooter.Game.Content.Data;

/// <summary>
/// One level record as stored. Record R holds the player's start of level R + 1 and the enemies,
/// bombs and plant sites of level R; the gameplay scene turns the poses into scene nodes.
/// </summary>
public sealed class LevelRecordData
{
    /// <summary>Start point of the player in the level after this record's one (level R + 1).</summary>
    public required Pose playerSpwanPosition { get; init; }
    /// <summary>How many of the released enemies are activated right after spawning.</summary>
    public required int enemiesWave { get; init; }
    /// <summary>Enemy kinds of the flag-collection and bomb-defusal modes, one entry per enemy.</summary>
    public required List<EnemyType> enemiesType { get; init; }
    /// <summary>Spawn points of the flag-collection mode, entry i for enemy i.</summary>
    public required List<Pose> enemiesPositionFlag { get; init; }
    /// <summary>Spawn points of the bomb-defusal mode, entry i for enemy i.</summary>
    public required List<Pose> enemiesPositionBomb { get; init; }
    /// <summary>Bomb points of the bomb-defusal mode, one bomb each.</summary>
    public required List<Pose> bombposition { get; init; }
    /// <summary>Enemy kinds of the bomb-planting mode, one entry per enemy.</summary>
    public required List<EnemyType> enemiesTypeBombPlant { get; init; }
    /// <summary>Spawn points of the bomb-planting mode, entry i for enemy i.</summary>
    public required List<Pose> enemiesPositionBombPlant { get; init; }
    /// <summary>Plant sites of the bomb-planting mode.</summary>
    public required List<Pose> BombPlantPosition { get; init; }
    /// <summary>Its length is the number of bombs to plant; the values are not used.</summary>
    public required List<int> bombPlantQuantity { get; init; }
    /// <summary>Enemy kinds of the hostage-rescue mode, one entry per enemy.</summary>
    public required List<EnemyType> enemiesTypeHostageRescue { get; init; }
    /// <summary>Spawn points of the hostage-rescue mode, entry i for enemy i.</summary>
    public required List<Pose> enemiesPositionHostageRescue { get; init; }
}
