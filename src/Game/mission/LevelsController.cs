using System.Collections;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;

using static MissionShooter.Game.Core.SceneObjects;

namespace MissionShooter.Game.Mission;

/// <summary>
/// Populates the mission from the level's record: the bombs of the defusal mode, every enemy,
/// with all but the first few held back; releases the held ones in waves as the active ones die,
/// and decides per mode what the last death means. It is the mission the objectives report to, and
/// hands each bomb and plant site it makes the mission's <see cref="ObjectiveState"/>.
/// </summary>
public sealed class LevelsController : Behaviour, IObjectiveMission
{
    /// <summary>From this many active enemies on, new spawns go on hold.</summary>
    public const int HoldBackFrom = 4;
    /// <summary>The time scale of the slow motion at a mission's last kill.</summary>
    public const float SlowMotionScale = 0.2f;
    /// <summary>Real seconds the slow motion lasts.</summary>
    public const float SlowMotionSeconds = 1.5f;
    /// <summary>Real seconds before the bomb shows in the player's hands for the planting phase.</summary>
    public const float HandsDelay = 1f;

    private static LevelsController? localinstance;
    private readonly Bindable<bool> weaponsAway = new();

    /// <summary>The mission controller of the scene; set by the scene, it reads the level played and is told the end.</summary>
    public GameManager? manager;

    /// <summary>The enemy templates, indexed by <see cref="EnemyType"/>.</summary>
    public Template[] enemyTemplates = Array.Empty<Template>();
    /// <summary>The level records, 0-based; this mission uses record <see cref="currentLevel"/>.</summary>
    public Enemy[] levelData = Array.Empty<Enemy>();
    /// <summary>The 1-based level number of the mission controller, used here as the 0-based record index.</summary>
    public int currentLevel;
    /// <summary>Cash reward per level, at index level - 1.</summary>
    public int[] levelCash = Array.Empty<int>();
    /// <summary>The on-screen touch controls; hidden when a defusal mission is won.</summary>
    public GameObject? Controls;
    /// <summary>The defusable bomb placed at every bomb point of the defusal mode.</summary>
    public Template? bombDiffuseObject;
    /// <summary>Set when every enemy of the level is dead.</summary>
    public bool allenemydead;
    /// <summary>Set when every bomb of the level is defused.</summary>
    public bool allbombdefused;
    /// <summary>The last-enemy marker.</summary>
    public GameObject? LastEnemyRemaining;
    /// <summary>True while the last-enemy marker is meant to show; the resume shows it again.</summary>
    public bool lastEnemy;

    /// <summary>True from the planting phase on: the weapons are put away for the bomb; published as <see cref="WeaponsAway"/>.</summary>
    public bool deactivateCurrentWeapon
    {
        get => weaponsAway.Value;
        set => weaponsAway.Value = value;
    }
    /// <summary>Bombs defused in this mission.</summary>
    public int defused;
    /// <summary>The enemy template index <see cref="CheckEnemyType"/> chose last; starts at 0.</summary>
    public int x;

    /// <summary>The defusable bombs placed in this mission; the effects switch mutes their sound.</summary>
    public readonly List<GameObject> placedBombs = new();

    /// <summary>The scene's level controller (its object may still be inactive).</summary>
    public static LevelsController? Instance
    {
        get
        {
            if (!Exists(localinstance)) localinstance = World.Current?.FindObjectOfType<LevelsController>(includeInactive: true);
            return localinstance;
        }
    }

    /// <summary>The record in use.</summary>
    public Enemy Record => levelData[currentLevel];

    /// <summary>Whether the planting phase has put the weapons away; the player's weapons read it.</summary>
    public IBindable<bool> WeaponsAway => weaponsAway;

    Enemy? IObjectiveMission.Record => currentLevel >= 0 && currentLevel < levelData.Length ? levelData[currentLevel] : null;

    int IObjectiveMission.LevelIndex => currentLevel;

    Template? IObjectiveMission.PlantedBomb => manager?.Bomb;

    void IObjectiveMission.BombDefused() => checkallbombs();

    void IObjectiveMission.Complete() => manager?.GameComplete();

    private string Mode => Store.GetString(SaveKeys.Mode);

    /// <summary>
    /// Places the defusal bombs and spawns the record's enemies for the stored mode, holding back the surplus.
    /// </summary>
    protected override void Awake()
    {
        localinstance = this;
        currentLevel = manager is null ? 0 : manager.currentLevel;
        if (currentLevel < 0 || currentLevel >= levelData.Length) return;
        var r = Record;
        var mode = GameMode.FromValue(Mode);
        if (mode == GameMode.BombDefuse) BombInstantiate();

        var (kinds, points) = mode == GameMode.FlagCollect ? (r.enemiesType, r.enemiesPositionFlag)
            : mode == GameMode.BombDefuse ? (r.enemiesType, r.enemiesPositionBomb)
            : mode == GameMode.BombPlant ? (r.enemiesTypeBombPlant, r.enemiesPositionBombPlant)
            : mode == GameMode.HostageRescue ? (r.enemiesTypeHostageRescue, r.enemiesPositionHostageRescue)
            : (null, null);
        if (kinds is not null && points is not null)
        {
            for (var i = 0; i < kinds.Count; i++)
            {
                var template = enemyTemplates[CheckEnemyType(i)];
                var spawn = points[i];
                var copy = Instantiate(template, spawn.Position, spawn.Rotation);
                r.totalEnemies.Add(copy);
                CheckTotalEnemiesForWave();
            }
        }
        // With no mode there is nothing to activate; never reach past the active list.
        for (var i = 0; i < r.enemiesWave && i < r.totalEnemies.Count; i++) r.totalEnemies[i].SetActive(true);
    }

    /// <summary>Template index for enemy <paramref name="i"/> of the mode's kinds list; an unknown kind repeats the last.</summary>
    public int CheckEnemyType(int i)
    {
        var kinds = KindsOfMode();
        if (kinds is null || i >= kinds.Count) return x;
        switch (kinds[i])
        {
            case EnemyType.A: x = 0; return 0;
            case EnemyType.B: x = 1; return 1;
            default: return x;
        }
    }

    private List<EnemyType>? KindsOfMode()
    {
        var mode = GameMode.FromValue(Mode);
        var r = Record;
        if (mode == GameMode.FlagCollect || mode == GameMode.BombDefuse) return r.enemiesType;
        if (mode == GameMode.BombPlant) return r.enemiesTypeBombPlant;
        if (mode == GameMode.HostageRescue) return r.enemiesTypeHostageRescue;
        return null;
    }

    /// <summary>The hold-back step after each spawn: from four active enemies on, entries from the third on go on hold.</summary>
    public void CheckTotalEnemiesForWave()
    {
        var r = Record;
        if (r.totalEnemies.Count < HoldBackFrom) return;
        // Removing while walking moves the next entry into slot j, which the walk then skips.
        for (var j = 2; j < r.totalEnemies.Count; j++)
        {
            var e = r.totalEnemies[j];
            e.SetActive(false);
            r.EnemiesOnHold.Add(e);
            r.totalEnemies.RemoveAt(j);
        }
    }

    /// <summary>Releases the next wave once the active list is empty: every other held enemy, in order.</summary>
    public void ReleaseNextWave()
    {
        var r = Record;
        if (r.totalEnemies.Count != 0 || r.EnemiesOnHold.Count == 0) return;
        for (var j = 0; j < r.EnemiesOnHold.Count; j++)
        {
            var e = r.EnemiesOnHold[j];
            e.SetActive(true);
            r.EnemiesOnHold.RemoveAt(j);
            r.totalEnemies.Add(e);
        }
    }

    /// <summary>After an enemy left the active list: mark the last one, or end the level by mode.</summary>
    public void NextEnemy()
    {
        var r = Record;
        if (r.totalEnemies.Count == 1 && r.EnemiesOnHold.Count == 0)
        {
            Show(LastEnemyRemaining, true);
            lastEnemy = true;
            return;
        }
        if (r.totalEnemies.Count != 0 || r.EnemiesOnHold.Count != 0) return;
        var mode = GameMode.FromValue(Mode);
        if (mode == GameMode.FlagCollect)
        {
            HideMarker();
            StartCoroutine(waitmethod(3.5f));
            manager?.GameComplete();
        }
        else if (mode == GameMode.BombDefuse)
        {
            HideMarker();
            StartCoroutine(slowmo());
            allenemydead = true;
            bombdiffusecheck();
        }
        else if (mode == GameMode.BombPlant)
        {
            BombPlantInstantiate();
            HideMarker();
            StartCoroutine(slowmo());
            allenemydead = true;
            StartCoroutine(HandsActivationTimer());
        }
        else if (mode == GameMode.HostageRescue)
        {
            StartCoroutine(slowmo());
            allenemydead = true;
            manager?.GameComplete();
        }
    }

    private void HideMarker()
    {
        Show(LastEnemyRemaining, false);
        lastEnemy = false;
    }

    /// <summary>One bomb defused; the lifetime "TotalBombs" grows by this one bomb.</summary>
    public void checkallbombs()
    {
        defused += 1;
        if (manager is not null) manager.Objectives.BombsDefused.Value = defused;
        Store.AddInt(SaveKeys.TotalBombs, 1);
        if (defused == Record.bombposition.Count)
        {
            allbombdefused = true;
            bombdiffusecheck();
        }
    }

    /// <summary>Wins the defusal mission once every bomb is defused and every enemy is dead.</summary>
    public void bombdiffusecheck()
    {
        if (!allbombdefused || !allenemydead) return;
        Show(Controls, false);
        manager?.GameComplete();
    }

    /// <summary>Places the level's defusable bombs, each handed the mission's objective state.</summary>
    public void BombInstantiate()
    {
        if (bombDiffuseObject is null) return;
        foreach (var point in Record.bombposition)
        {
            var bomb = Instantiate(bombDiffuseObject, point.Position, point.Rotation);
            if (manager is not null) MissionObjectives.Join(bomb, manager.Objectives, this);
            bomb.SetActive(true);
            placedBombs.Add(bomb);
        }
    }

    /// <summary>Start of the planting phase: the weapons (and with them the grenade button) away, plant-site markers, the target count.</summary>
    public void BombPlantInstantiate()
    {
        deactivateCurrentWeapon = true;
        var gm = manager;
        var r = Record;
        if (gm?.bombPlantPositionIndicator is { } marker)
        {
            foreach (var site in r.BombPlantPosition)
            {
                var copy = Instantiate(marker, site.Position, site.Rotation);
                MissionObjectives.Join(copy, gm.Objectives, this);
                copy.SetActive(true);
                r.indicators.Add(copy);
            }
        }
        Store.SetInt(SaveKeys.BombCountForLevel, r.bombPlantQuantity.Length);
    }

    /// <summary>A second of real time after the planting phase starts, the player holds the bomb instead of a weapon.</summary>
    public IEnumerator HandsActivationTimer()
    {
        yield return new WaitForSecondsRealtime(HandsDelay);
        manager?.activateBombPlantHands();
    }

    /// <summary>
    /// Slows time to <see cref="SlowMotionScale"/> for <see cref="SlowMotionSeconds"/> real seconds.
    /// </summary>
    public IEnumerator slowmo()
    {
        Time.TimeScale = SlowMotionScale;
        yield return new WaitForSecondsRealtime(SlowMotionSeconds);
        EndSlowMotion();
    }

    /// <summary>
    /// Slows time to <see cref="SlowMotionScale"/> for <see cref="SlowMotionSeconds"/> real seconds; <paramref
    /// name="seconds"/> is not used.
    /// </summary>
    public IEnumerator waitmethod(float seconds)
    {
        Time.TimeScale = SlowMotionScale;
        yield return new WaitForSecondsRealtime(SlowMotionSeconds);
        EndSlowMotion();
        yield return new WaitForSecondsRealtime(seconds);
    }

    /// <summary>
    /// The slow motion ends only itself: a pause, a panel or anything else that set the time scale
    /// meanwhile keeps its own value, so a pause taken during the slow motion holds until resume.
    /// </summary>
    private void EndSlowMotion()
    {
        if (Time.TimeScale == SlowMotionScale) Time.TimeScale = 1f;
    }

}
