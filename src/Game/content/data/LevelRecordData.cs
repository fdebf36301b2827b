namespace MissionShooter.Game.Content.Data;

/// <summary>
/// One level record as stored. Record R holds the player's start of level R + 1 and the enemies,
/// bombs and plant sites of level R; the gameplay scene turns the poses into scene nodes.
/// </summary>
public sealed class LevelRecordData
{
    public required Pose playerSpwanPosition { get; init; }
    public required int enemiesWave { get; init; }
    public required List<EnemyType> enemiesType { get; init; }
    public required List<Pose> enemiesPositionFlag { get; init; }
    public required List<Pose> enemiesPositionBomb { get; init; }
    public required List<Pose> bombposition { get; init; }
    public required List<EnemyType> enemiesTypeBombPlant { get; init; }
    public required List<Pose> enemiesPositionBombPlant { get; init; }
    public required List<Pose> BombPlantPosition { get; init; }
    public required List<int> bombPlantQuantity { get; init; }
    public required List<EnemyType> enemiesTypeHostageRescue { get; init; }
    public required List<Pose> enemiesPositionHostageRescue { get; init; }
}
