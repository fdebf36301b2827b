/*
 * Assembles a mission by hand, without loading a scene, so that tests can shape its level records
 * and drive it step by step. The constructor fills the store, builds and links the components, and
 * leaves the level controller inactive. StartLevel then activates it, Step advances frames and
 * Kill plays out an enemy's death. The controllers share the placed bombs and weapons-away state,
 * so a change made by one is seen by the others.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Hud;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;

namespace MissionShooter.Game.Tests.mission;

/// <summary>
/// A small mission scene: player, HUD texts and groups, the mission controller and the level
/// controller (inactive until <see cref="StartLevel"/>), with enemy templates that are plain marked objects.
/// </summary>
internal sealed class MissionFixture : IDisposable
{
    /// <summary>
    /// An unknown mode is stored as it is, but no level is written for it. The store callback runs
    /// after both values, so it can override them, and before any object is built. shapeRecords
    /// runs later, during building.
    /// </summary>
    public MissionFixture(string mode, int level, Action<Enemy[]>? shapeRecords = null, Action<SaveStoreSetter>? store = null)
    {
        Game = new GameWorld();
        var w = Game.World;
        w.Store.SetString(SaveKeys.Mode, mode);
        var gm = GameMode.FromValue(mode);
        if (gm is not null) w.Store.SetInt(gm.LevelKey, level);
        store?.Invoke(new SaveStoreSetter(w.Store));

        // The components refer to each other, so they are created and linked within a single Build
        // scope.
        using (w.Build())
        {
            var canvas = UiFactory.CreateCanvas(w, "HUD");
            UiText Text(string name) => UiFactory.CreateText(canvas.Transform, name, "", UiAnchor.Center, Vector2.Zero, new Vector2(100, 30));
            GameObject Group(string name) => new GameObject(w, name);

            var playerGo = new GameObject(w, "Player");
            Player = playerGo.AddComponent<playercontroller>();
            playerGo.AddComponent<weaponselector>();
            Yaw = playerGo.AddComponent<playerrotate>();

            var levelsGo = new GameObject(w, "LevelsController");
            Levels = levelsGo.AddComponent<LevelsController>();
            Levels.enemyTemplates = new[] { SoldierTemplate("A"), SoldierTemplate("B") };
            Levels.levelData = Records(shapeRecords);
            // Level 1 pays 100 and level 15 pays 1500, so an amount identifies the level it came
            // from.
            Levels.levelCash = Enumerable.Range(1, 15).Select(l => 100 * l).ToArray();
            Levels.LastEnemyRemaining = Group("LastEnemyRemaining");
            Levels.LastEnemyRemaining.SetActive(false);
            Levels.Controls = Group("ControlsL");
            // Staying inactive gives a test the chance to change the controller before StartLevel
            // spawns anything.
            levelsGo.SetActive(false);

            var gmGo = new GameObject(w, "GameManager");
            Manager = gmGo.AddComponent<GameManager>();
            Levels.manager = Manager;
            Manager.playerController = Player;
            // The order matters because panels are addressed by index: 0 is play, 1 pause, 2
            // victory and 3 defeat.
            Manager.reference = new[] { Group("Play"), Group("Pause"), Group("Victory"), Group("Defeat") };
            Manager.levelNumber = Text("levelNumber");
            Manager.totalKill = Text("totalKill");
            Manager.totalbombs = Text("totalbombs");
            Manager.BombsToBePlanted = Text("BombsToBePlanted");
            Manager.BombsDefused = Text("BombsDefused");
            Manager.HeadshotsValue = Text("HeadshotsValue");
            Manager.TotalKills = Text("TotalKills");
            Manager.AccuracyValue = Text("AccuracyValue");
            Manager.rankUp = Text("rankUp");
            Manager.rankUpdTexts = new[] { Text("rank1"), Text("rank2") };
            Manager.rankUpPanel = Group("RankUpPanel");
            Manager.rankUpPanel.SetActive(false);
            Manager.grenadeCount = Text("grenadeCount");
            Manager.diamondCount = Text("diamondCount");
            Manager.pausePanel = Group("PausePanel");
            Manager.resumeButton = Group("Resume");
            Manager.loadingPanel = Group("Loading");
            Manager.YOUWINpanel = Group("YouWin");
            Manager.YOUWINpanel.SetActive(false);
            Manager.Controls = Group("Controls");
            Manager.bombPlantPositionIndicator = new Template("marker", ww => new GameObject(ww, "PlantMarker"));
            Manager.bombDiffuseStatus = Group("bombDiffuseStatus");
            Manager.flagModeStatus = Group("flagModeStatus");
            Manager.bombPlantedStats = Group("bombPlantedStats");
            Manager.miniMapBombsPlanted = Group("miniMapBombsPlanted");
            // The mode groups start hidden in the scene; the set-up shows the one of the mode.
            Manager.bombDiffuseStatus.SetActive(false);
            Manager.flagModeStatus.SetActive(false);
            Manager.bombPlantedStats.SetActive(false);
            Manager.throwGrenadeButton = UiFactory.CreateButton(canvas.Transform, "Grenade", "G", UiAnchor.Center, Vector2.Zero, new Vector2(10, 10));

            var hud = new GameObject(w, "HUD Controller").AddComponent<InGameProperties>();
            hud.currentKill = Text("currentKill");
            // The HUD gets the level controller's own object, not a separate count, so both work
            // on the same state.
            hud.placedBombs = Levels.placedBombs;
            var selector = Player.GetComponent<weaponselector>()!;
            selector.weaponsAway = Levels.WeaponsAway;

            // The views the gameplay HUD binds to what it shows.
            CountText.Follow(Manager.PlayedLevel, Manager.levelNumber);
            CountText.Follow(Manager.EnemiesInLevel, Manager.totalKill);
            CountText.Follow(Manager.BombsInLevel, Manager.totalbombs);
            CountText.Follow(Manager.BombsToPlant, Manager.BombsToBePlanted);
            CountText.Bind(Manager.Objectives.BombsDefused, Manager.BombsDefused);
            CountText.Bind(Manager.Objectives.Diamonds, Manager.diamondCount);
            // The bindings take the text and button objects themselves, so they must follow the
            // assignments above; made earlier, they would receive null.
            GrenadeView.Bind(selector.Grenades, Manager.grenadeCount, Manager.throwGrenadeButton);
            GrenadeView.HideWhenPutAway(Levels.WeaponsAway, Manager.throwGrenadeButton);
        }
    }

    public GameWorld Game { get; }
    public World World => Game.World;
    public playercontroller Player { get; }
    public playerrotate Yaw { get; }
    public LevelsController Levels { get; }
    public GameManager Manager { get; }

    /// <summary>
    /// Wraps the store for the constructor's callback, which can write further keys before the
    /// mission is built.
    /// </summary>
    public sealed class SaveStoreSetter
    {
        public SaveStoreSetter(Engine.Store.SaveStore s) => Store = s;
        public Engine.Store.SaveStore Store { get; }
    }

    /// <summary>What the intro choice does: shows the level controller, which spawns the level.</summary>
    public void StartLevel() => Levels.GameObject.SetActive(true);

    public Enemy Record => Levels.Record;

    /// <summary>
    /// Enemies carry just a name and the "Enemy" tag, with no behaviour of their own, so they
    /// neither move nor shoot and die through Kill.
    /// </summary>
    private static Template SoldierTemplate(string kind) =>
        new($"Soldier{kind}", w => new GameObject(w, "Soldier" + kind) { Tag = "Enemy" });

    /// <summary>16 records of three rifleman each, one bomb, one plant site; <paramref name="shape"/> changes them.</summary>
    private Enemy[] Records(Action<Enemy[]>? shape)
    {
        // Each record has its own start, so the player's position tells which one was used: index
        // 2 starts at (2, 0, -2) with a yaw of 32 degrees. The wave size of 2 is below the three
        // soldiers.
        var records = new Enemy[16];
        for (var i = 0; i < records.Length; i++)
        {
            var r = new Enemy { enemiesWave = 2, playerSpwanPosition = Node($"Start{i}", new Vector3(i, 0, -i), 30f + i) };
            SetEnemies(r, 3);
            r.bombposition.Add(Node($"Bomb{i}", new Vector3(5, 0, 5), 0));
            r.BombPlantPosition.Add(Node($"Plant{i}", new Vector3(-5, 0, 5), 0));
            r.bombPlantQuantity = new[] { 1 };
            records[i] = r;
        }
        // Runs last, on complete records. It may edit them or replace entries, as the same array
        // is returned.
        shape?.Invoke(records);
        return records;
    }

    /// <summary>
    /// Clearing first makes a repeated call replace the enemies instead of adding to them; a count
    /// of zero leaves the lists empty. Types and positions are filled in step, so index k in one
    /// list matches index k in the other.
    /// </summary>
    public static void SetEnemies(Enemy r, int count, EnemyType kind = EnemyType.A)
    {
        foreach (var list in new[] { r.enemiesType, r.enemiesTypeBombPlant, r.enemiesTypeHostageRescue }) list.Clear();
        foreach (var list in new[] { r.enemiesPositionFlag, r.enemiesPositionBomb, r.enemiesPositionBombPlant, r.enemiesPositionHostageRescue }) list.Clear();
        for (var k = 0; k < count; k++)
        {
            r.enemiesType.Add(kind);
            r.enemiesTypeBombPlant.Add(kind);
            r.enemiesTypeHostageRescue.Add(kind);
            // Spawns stand three units apart: a count of 3 gives x values of 0, 3 and 6. The four
            // mode lists share this one transform, so moving it changes the spawn in every mode.
            var p = Node($"Spawn{k}", new Vector3(k * 3, 0, 20), 180);
            r.enemiesPositionFlag.Add(p);
            r.enemiesPositionBomb.Add(p);
            r.enemiesPositionBombPlant.Add(p);
            r.enemiesPositionHostageRescue.Add(p);
        }
    }

    /// <summary>
    /// The object is created without naming a world, unlike the others here. The constructor's own
    /// calls come from inside its Build scope.
    /// </summary>
    private static Transform Node(string name, Vector3 position, float yaw)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        return go.Transform;
    }

    /// <summary>The game's side of an enemy's death: leave the active list, next enemy, kill counter, release.</summary>
    public void Kill(GameObject enemy)
    {
        // The enemy leaves the list before NextEnemy runs, so it cannot be picked again. The kill
        // is counted before the next wave is released, and the object is hidden last. The HUD is
        // reached through its static instance, so this fixture's world must be the live one.
        Record.totalEnemies.Remove(enemy);
        Levels.NextEnemy();
        InGameProperties.Instance!.BodyShootIndex();
        Levels.ReleaseNextWave();
        enemy.SetActive(false);
    }

    public void Step(int frames = 1) => Game.Step(frames);

    public void Dispose() => Game.Dispose();
}
