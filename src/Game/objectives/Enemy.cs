using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// One level record as the gameplay scene holds it: the scene nodes made from the level data, and
/// the run-time lists the mission fills (active and held enemies, plant-site markers, planted bombs).
/// </summary>
public sealed class Enemy
{
    /// <summary>Start point of the player in the level after this record's one (level R + 1 of record R).</summary>
    public Transform? playerSpwanPosition;
    /// <summary>How many entries of the active list are activated right after spawning.</summary>
    public int enemiesWave;
    /// <summary>Enemy kinds of the flag-collection and bomb-defusal modes, one entry per enemy.</summary>
    public List<EnemyType> enemiesType = new();
    /// <summary>Spawn points of the flag-collection mode, entry i for enemy i.</summary>
    public List<Transform> enemiesPositionFlag = new();
    /// <summary>Spawn points of the bomb-defusal mode, entry i for enemy i.</summary>
    public List<Transform> enemiesPositionBomb = new();
    /// <summary>Bomb points of the bomb-defusal mode, one bomb each.</summary>
    public List<Transform> bombposition = new();
    /// <summary>Enemy kinds of the bomb-planting mode, one entry per enemy.</summary>
    public List<EnemyType> enemiesTypeBombPlant = new();
    /// <summary>Spawn points of the bomb-planting mode, entry i for enemy i.</summary>
    public List<Transform> enemiesPositionBombPlant = new();
    /// <summary>Plant sites of the bomb-planting mode.</summary>
    public List<Transform> BombPlantPosition = new();
    /// <summary>Run time: the plant-site markers spawned for the planting phase, in spawn order.</summary>
    public List<GameObject> indicators = new();
    /// <summary>Run time: the bombs planted so far, in plant order.</summary>
    public List<GameObject> PlantedBombsInScene = new();
    /// <summary>Its length is the number of bombs to plant; the values are not used.</summary>
    public int[] bombPlantQuantity = Array.Empty<int>();
    /// <summary>Enemy kinds of the hostage-rescue mode, one entry per enemy.</summary>
    public List<EnemyType> enemiesTypeHostageRescue = new();
    /// <summary>Spawn points of the hostage-rescue mode, entry i for enemy i.</summary>
    public List<Transform> enemiesPositionHostageRescue = new();

    /// <summary>Enemies alive and released.</summary>
    public List<GameObject> totalEnemies = new();

    /// <summary>Enemies spawned but held back (inactive), in spawn order.</summary>
    public List<GameObject> EnemiesOnHold = new();
}
