using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// One level record as the gameplay scene holds it: the scene nodes made from the level data, and
/// the run-time lists the mission fills (active and held enemies, plant-site markers, planted bombs).
/// </summary>
public sealed class Enemy
{
    public Transform? playerSpwanPosition;
    public int enemiesWave;
    public List<EnemyType> enemiesType = new();
    public List<Transform> enemiesPositionFlag = new();
    public List<Transform> enemiesPositionBomb = new();
    public List<Transform> bombposition = new();
    public List<EnemyType> enemiesTypeBombPlant = new();
    public List<Transform> enemiesPositionBombPlant = new();
    public List<Transform> BombPlantPosition = new();
    public List<GameObject> indicators = new();
    public List<GameObject> PlantedBombsInScene = new();
    public int[] bombPlantQuantity = Array.Empty<int>();
    public List<EnemyType> enemiesTypeHostageRescue = new();
    public List<Transform> enemiesPositionHostageRescue = new();

    /// <summary>Enemies alive and released.</summary>
    public List<GameObject> totalEnemies = new();

    /// <summary>Enemies spawned but held back (inactive), in spawn order.</summary>
    public List<GameObject> EnemiesOnHold = new();
}
