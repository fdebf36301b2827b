using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Hud;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Services;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The gameplay scene for every mode and level: the compound and its light, the level nodes, the
/// managers with every scene reference wired, the HUD and panels, the sound, the intros, and the
/// seat of the player rig. What the stored mode and level make of it is the managers' business.
/// </summary>
public static class GamePlaySceneBuilder
{
    /// <summary>Name of the object carrying the level population.</summary>
    public const string LevelsControllerName = "LevelsController";
    /// <summary>Name of the player rig's root object.</summary>
    public const string PlayerName = "PlayerControllerWhole";
    /// <summary>
    /// Not read by the scene; the player's eye stands at <see cref="PlayerRigBuilder.EyeHeight"/> above the feet, m.
    /// </summary>
    public const float EyeHeight = 1.6f;

    /// <summary>Builds the gameplay scene into <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        var content = ContentLibrary.Shared;
        // The host loads and checks the data at start; a scene built without one loads it here.
        var data = world.GetService<GameData>() ?? GameData.Load();
        var levels = data.Levels;
        var materials = new CompoundMaterials(content);
        var compound = new CompoundBuilder(world, content, materials);
        var environment = compound.Build(data.Compound);
        CompoundLighting.Build(world, content);
        new GameObject(world, "NavGrid").AddComponent<NavGridBaker>();

        var nodes = new LevelNodesBuilder(world);
        nodes.Build(levels);
        var templates = new MissionTemplates(content);

        var levelsGo = new GameObject(world, LevelsControllerName);
        var levelsController = levelsGo.AddComponent<LevelsController>();
        var level = StoredLevel(world);
        levelsController.enemyTemplates = SoldierTemplates.Build(content, levels.SoldierSkills[level - 1]);
        levelsController.levelData = nodes.Records;
        levelsController.levelCash = levels.levelCash.ToArray();
        levelsController.bombDiffuseObject = templates.DefusableBomb();
        // The intro choice shows it; showing it spawns the level.
        levelsGo.SetActive(false);

        var gm = new GameObject(world, "GameManager").AddComponent<GameManager>();
        levelsController.manager = gm;
        var escape = gm.GameObject.AddComponent<EscapePause>();
        escape.manager = gm;
        gm.environment = environment;
        gm.patrolNodesAssign = nodes.PatrolRoute;
        gm.ExplosionCamsTransforms = nodes.ExplosionCameras;
        gm.ExplosionCam = ExplosionCamera(world);
        gm.DiamondPickupTemplate = templates.DiamondPickup();
        gm.HeadshotEffect = templates.HeadshotEffect();
        gm.blood = templates.Blood();
        gm.bombPlantPositionIndicator = templates.PlantSiteMarker();
        gm.Bomb = templates.PlantedBomb();
        gm.AudioController = MissionSoundBuilder.Build(world, content).GameObject;

        var controls = new GameObject(world, "Controls");
        controls.AddComponent<OnScreenControlsSwitch>();
        gm.Controls = controls;
        levelsController.Controls = controls;

        var hud = new GameObject(world, "InGameProperties").AddComponent<InGameProperties>();
        hud.placedBombs = levelsController.placedBombs;
        world.SetService<ISoldierGameHooks>(new SoldierGameHooks(world, gm, levelsController, hud));
        var playerHud = new PlayerHud();
        UiFactory.CreateEventSystem(world).FocusColor = HudStyle.Focus;
        var canvas = UiFactory.CreateCanvas(world, "HUD");
        var play = new GamePlayHudBuilder(content);
        var playHud = play.Build(canvas.Transform, gm, hud, levelsController, playerHud);
        KeepPlayButtonsOffTheFocus(playHud);
        var panels = new MissionPanelsBuilder(content);
        panels.Build(canvas.Transform, gm, hud, playHud, escape.Resume);
        escape.settingsScreen = panels.Settings;
        escape.controlsOverlay = panels.ControlsOverlay;
        BriefingCardBuilder.Build(playHud.Transform, levels, panels.DefeatLine);

        var start = levels.Records[level - 1].playerSpwanPosition;
        var rig = BuildPlayer(world, gm, hud, playerHud, start, data.Tuning);
        rig.Inventory.weaponsAway = levelsController.WeaponsAway;
        if (rig.FirePoint is not null) rig.FirePoint.blood = gm.blood;
        GrenadeView.HideWhenPutAway(levelsController.WeaponsAway, playerHud.throwGrenadeButton);
        new DetonationView
        {
            HeldBomb = gm.BombPlantHeldBomb,
            PauseButton = gm.pauseButton,
            Camera = gm.ExplosionCam,
            Poses = gm.ExplosionCamsTransforms,
            LevelIndex = () => levelsController.currentLevel,
            Controls = gm.Controls,
            Hands = gm.BombPlantHands,
        }.Bind(gm.Objectives.Detonation);
        var player = rig.Root;
        play.Radar.Target = player.Transform;
        // The body is not drawn; its blob shows under the player's weapon when looking down.
        BlobShadows.Add(world, rig.Controller.Transform, content.Mesh(MeshNames.BlobShadow), BlobShadows.Material(), 0f, 0.9f, 0.9f);

        foreach (var flag in MissionObjectsBuilder.Flags(world, levels, templates, GameMode.FromValue(world.Store.GetString(SaveKeys.Mode)), level))
            MissionObjectives.Join(flag, gm.Objectives, levelsController);
        MissionObjectsBuilder.Boundary(world, levels, materials.For("concrete"), panels.LeavingAreaPanel, player);
        MissionObjectsBuilder.Barrels(compound.Barrels, rig.BarrelExplosion);

        var cutscenes = new CutsceneBuilder(world, content);
        var manager = new GameObject(world, "CutsceneManager").AddComponent<CutsceneManager>();
        var covered = new[] { canvas.GameObject, controls };
        var jet = cutscenes.BuildJetIntro(manager, levelsGo, covered);
        var hostage = cutscenes.BuildHostageScene(levels, levelsGo, covered);
        CutsceneBuilder.SetPlayerRig(jet, player);
        CutsceneBuilder.SetPlayerRig(hostage, player);
        manager.cutscene = jet;
        manager.Environment = environment;
        manager.levelscontroller = levelsGo;
        manager.JetTrail1 = cutscenes.JetTrail1;
        manager.JetTrail2 = cutscenes.JetTrail2;
        manager.JetFlame = templates.JetFlame();
        manager.HostageRescueCutscene = hostage;
        manager.playedLevel = gm.PlayedLevel;
        manager.playerRig = player;

        world.GetService<MissionExtras>()?.Build(world);
        new GameObject(world, "AdsCall").AddComponent<AdsCall>();
        // The log shows every event; a second copy (the scene loaded again) removes itself.
        new GameObject(world, "Analyticsmanager").AddComponent<Analyticsmanager>().showDebugs = true;
        EffectPoolsBuilder.Build(world, rig, gm, data.Tuning, compound.Barrels.Count);
    }

    /// <summary>The player rig at the level's start, wired into the managers.</summary>
    private static PlayerRig BuildPlayer(World world, GameManager gm, InGameProperties hud, PlayerHud playerHud, Pose start, GameTuning tuning)
    {
        var rig = PlayerRigBuilder.Build(world, playerHud, start, tuning);
        gm.playerController = rig.Controller;
        gm.PlayerControllerWhole = rig.Root;
        gm.weaponsToDeactivate = rig.WeaponModels;
        gm.BombPlantHands = rig.BombPlantHands;
        gm.BombPlantHeldBomb = rig.HeldBomb;
        hud.player = rig.Root.Transform;
        return rig;
    }

    /// <summary>The level the mission will play, as the set-up reads it (an unknown mode or a level out of range plays level 1).</summary>
    private static int StoredLevel(World world)
    {
        var mode = GameMode.FromValue(world.Store.GetString(SaveKeys.Mode));
        var level = mode is null ? 1 : world.Store.GetInt(mode.LevelKey);
        return level is < 1 or > GameMode.LevelsPerMode ? 1 : level;
    }

    /// <summary>The camera of the planting explosion; off until the explosion moves it to the level's pose.</summary>
    private static Camera ExplosionCamera(World world)
    {
        var go = new GameObject(world, "ExplosionCam");
        var camera = go.AddComponent<Camera>();
        camera.Depth = 5f;
        camera.Enabled = false;
        return camera;
    }

    /// <summary>
    /// The play HUD's buttons are for the pointer and touch only: keyboard navigation never lands on
    /// them, so a key that moves or jumps cannot press one.
    /// </summary>
    private static void KeepPlayButtonsOffTheFocus(GameObject playHud)
    {
        var buttons = new List<UiSelectable>();
        playHud.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var b in buttons) b.Navigable = false;
    }
}
