using System.Collections;
using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Services;

using static MissionShooter.Game.Core.SceneObjects;

namespace MissionShooter.Game.Mission;

/// <summary>
/// The controller of one mission: set-up for the stored mode and level, the pause, resume,
/// restart, next-level, home and reset buttons, the scene loads behind the loading overlay, and
/// the end of the mission (victory and defeat, in the results part of this class). It publishes the
/// level played, the phase and the objectives' state (the scene's HUD views bind to them); the scene
/// wires its fields, which keep the names the HUD and panels are known by.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const int StartingGrenades = 10;
    public const int MenuScene = 1;
    public const int GamePlayScene = 2;
    public const float LoadDelay = 3f;

    private static GameManager? localInstance;

    public GameObject? environment;
    /// <summary>HUD groups, one shown at a time: 0 play, 1 pause, 2 victory, 3 defeat.</summary>
    public GameObject?[] reference = new GameObject?[4];
    public GameObject? loadingPanel;
    public GameObject? rankUpPanel;
    public UiText? rankUp;
    public UiText?[] rankUpdTexts = new UiText?[2];
    public GameObject? victoryEffect;
    public GameObject? defeatEffect;
    public int currentLevel;
    public UiText? levelNumber;
    public UiText? totalKill;
    public UiText? totalbombs;
    public UiText? BombsToBePlanted;
    public UiText? BombsDefused;
    public UiText? HeadshotsValue;
    public UiText? TotalKills;
    public UiText? AccuracyValue;
    public UiText? TotalBombsDefusedVal;
    public UiText? TotalBombsPlantedVal;
    public UiText? totalDiamondsCollectedVal;
    public GameObject? YOUWINpanel;
    public GameObject? YOUWINEffect;
    public GameObject? pausePanel;
    public GameObject? pauseButton;
    public playercontroller? playerController;
    public GameObject? AudioController;
    public UiText? flagscollectedtext;

    /// <summary>Flags picked up in this mission; the published <see cref="ObjectiveState.FlagsCollected"/>.</summary>
    public int flagcollectcounter
    {
        get => Objectives.FlagsCollected.Value;
        set => Objectives.FlagsCollected.Value = value;
    }
    public Template? DiamondPickupTemplate;
    public UiText? bombSliderValue;
    public UiSlider? bombSlider;
    public GameObject? bombDiffuseBar;
    public GameObject? bombDiffuseStatus;
    public GameObject? flagModeStatus;
    public GameObject? bombPlantedStats;
    public GameObject? miniMapBombsPlanted;
    public GameObject? BombPlantHands;
    /// <summary>The bomb the plant hands hold, hidden when the bomb is planted.</summary>
    public GameObject? BombPlantHeldBomb;
    public Template? bombPlantPositionIndicator;
    public Template? Bomb;
    public UiText? BombsPlantedInLevel;
    public GameObject? TotalDiamondsCollected;
    public GameObject? FlagsCollectedMainText;
    public GameObject? BombsDefusedGO;
    public GameObject? FlagsCollectedtoDisableInbombDefuse;
    public GameObject? HeadShotText;
    public GameObject? PlusOneAnim;
    private readonly TimedShow headShotShow = new(HeadShotSeconds);
    private readonly TimedShow plusOneShow = new(HeadShotSeconds);
    private const float HeadShotSeconds = 1.5f;
    public GameObject? DiamondGO;
    public UiText? diamondCount;
    public Template? HeadshotEffect;
    public Template? blood;
    public Camera? ExplosionCam;
    public Transform[] ExplosionCamsTransforms = Array.Empty<Transform>();
    public UiButton? throwGrenadeButton;
    public UiText? grenadeCount;
    public GameObject? Controls;
    public Transform[] patrolNodesAssign = Array.Empty<Transform>();
    public GameObject[] weaponsToDeactivate = Array.Empty<GameObject>();
    public GameObject? PlayerControllerWhole;
    public GameObject? LoadingBarBombPlant;
    public GameObject? resumeButton;
    public AdsCall? adsCall;
    public bool isComplete;
    public int rankUpValue;

    private readonly Bindable<int> playedLevel = new();
    private readonly Bindable<int> enemiesInLevel = new(NotCounted);
    private readonly Bindable<int> bombsInLevel = new(NotCounted);
    private readonly Bindable<int> bombsToPlant = new(NotCounted);
    private readonly Bindable<MissionPhase> phase = new();

    /// <summary>What the objectives of this mission publish; the scene hands it to each objective it makes.</summary>
    public ObjectiveState Objectives { get; } = new();

    /// <summary>The level played (1-based, as <see cref="currentLevel"/> after the set-up).</summary>
    public IBindable<int> PlayedLevel => playedLevel;

    /// <summary>The value of a level total before the set-up has counted it (there is no mode, or no record).</summary>
    public const int NotCounted = -1;

    /// <summary>Enemies the level is populated with, as the HUD's kill target shows them.</summary>
    public IBindable<int> EnemiesInLevel => enemiesInLevel;

    /// <summary>Bombs to defuse in the level (flag and defusal modes).</summary>
    public IBindable<int> BombsInLevel => bombsInLevel;

    /// <summary>Bombs to plant in the level (planting mode).</summary>
    public IBindable<int> BombsToPlant => bombsToPlant;

    /// <summary>Whether the mission runs, is paused, won or lost.</summary>
    public IBindable<MissionPhase> Phase => phase;

    /// <summary>The mission controller of the scene loaded now.</summary>
    public static GameManager? Instance
    {
        get
        {
            if (!Exists(localInstance)) localInstance = World.Current?.FindObjectOfType<GameManager>(includeInactive: true);
            return localInstance;
        }
    }

    private GameMode? Mode => GameMode.FromValue(Store.GetString(SaveKeys.Mode));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);



    protected override void Awake()
    {
        localInstance = this;
        if (Exists(playerController)) playerController.Dead.Changed += OnPlayerDead;
        Time.TimeScale = 1f;
        Show(environment, true);

        Show(AudioController, true);
        Show(DiamondGO, true);
        Objectives.Diamonds.Value = Store.GetInt(SaveKeys.DiamondCount);
        Store.SetInt(SaveKeys.GrenadeCount, StartingGrenades);
        var selector = weaponselector.Instance;
        if (selector is not null) selector.grenade = Store.GetInt(SaveKeys.GrenadeCount);
        else SetText(grenadeCount, Text(Store.GetInt(SaveKeys.GrenadeCount)));
        Time.TimeScale = 1f;

        var mode = Mode;
        if (mode is null) return;
        currentLevel = Store.GetInt(mode.LevelKey);
        ShowModeHud(mode);
        currentLevel = GameMode.PlayedLevel(currentLevel);
        playedLevel.Value = currentLevel;

        var levels = LevelsController.Instance;
        if (levels is not null && currentLevel - 1 < levels.levelData.Length)
        {
            var start = levels.levelData[currentLevel - 1].playerSpwanPosition;
            if (start is not null && Exists(playerController))
            {
                playerController.Transform.Position = start.Position;
                var yaw = playerrotate.Instance;
                if (yaw is not null) yaw.rotationX = start.EulerAngles.Y;
            }
            FillCounters(mode, levels);
        }
        if (mode == GameMode.HostageRescue) Show(miniMapBombsPlanted, false);
        EnableReference(0);

        var analytics = Analyticsmanager.instance;
        if (Exists(analytics)) analytics.LevelStartEvent(mode.AnalyticsCode, currentLevel);
        HideBannersIfGate();
    }

    /// <summary>The player's death loses the mission, unless it is already lost (the defeat marks the player dead too).</summary>
    private void OnPlayerDead(bool dead)
    {
        if (dead && !MissionOver) GameFail();
    }

    protected override void Start() => HideBannersIfGate();

    private void HideBannersIfGate()
    {
        var gate = AdsCall.Instance;
        if (!Exists(gate)) return;
        adsCall = gate;
        gate.HideSmallBanner();
        gate.HideLargeBanner();
    }

    private void ShowModeHud(GameMode mode)
    {
        if (mode == GameMode.FlagCollect)
        {
            Show(bombDiffuseStatus, false);
            Show(bombPlantedStats, false);
            Show(miniMapBombsPlanted, false);
            Show(flagModeStatus, true);
        }
        else if (mode == GameMode.BombDefuse)
        {
            Show(bombPlantedStats, false);
            Show(miniMapBombsPlanted, false);
            Show(bombDiffuseStatus, true);
        }
        else if (mode == GameMode.BombPlant)
        {
            Show(bombDiffuseStatus, false);
            Show(bombPlantedStats, true);
        }
        else
        {
            Show(bombDiffuseStatus, false);
            Show(bombPlantedStats, false);
            Show(miniMapBombsPlanted, false);
        }
    }

    /// <summary>
    /// The totals of the level, published for the HUD. They are counted from the record the level is
    /// populated from, so the enemies and bombs announced are the ones that are there.
    /// </summary>
    private void FillCounters(GameMode mode, LevelsController levels)
    {
        if (currentLevel >= levels.levelData.Length) return;
        var r = levels.levelData[currentLevel];
        if (mode == GameMode.FlagCollect || mode == GameMode.BombDefuse)
        {
            enemiesInLevel.Value = r.enemiesType.Count;
            bombsInLevel.Value = r.bombposition.Count;
        }
        else if (mode == GameMode.BombPlant)
        {
            enemiesInLevel.Value = r.enemiesTypeBombPlant.Count;
            bombsToPlant.Value = r.bombPlantQuantity.Length;
        }
        else
        {
            enemiesInLevel.Value = r.enemiesTypeHostageRescue.Count;
        }
    }

    public void EnableReference(int index)
    {
        foreach (var group in reference) Show(group, false);
        if (index >= 0 && index < reference.Length) Show(reference[index], true);
    }

    private AdsCall? Gate()
    {
        if (!Exists(adsCall)) adsCall = AdsCall.Instance;
        return Exists(adsCall) ? adsCall : null;
    }

    /// <summary>Stops the game under the pause panel; inert once the mission is won or lost, so an end sequence always reaches its panel.</summary>
    public void Pause()
    {
        if (MissionOver) return;
        phase.Value = MissionPhase.Paused;
        Time.TimeScale = 0f;
        EnableReference(1);
        if ((Exists(YOUWINpanel) && YOUWINpanel.ActiveInHierarchy) || (Exists(YOUWINEffect) && YOUWINEffect.ActiveInHierarchy))
        {
            Show(pausePanel, false);
        }
        else
        {
            Show(pausePanel, true);
            Time.TimeScale = 0f;
            var levels = LevelsController.Instance;
            if (levels is not null) Show(levels.LastEnemyRemaining, false);
            StartCoroutine(wait());
            if (Mode == GameMode.BombDefuse) BombTicking(false);
        }
        var gate = Gate();
        gate?.ShowSmallBanner();
        gate?.ShowLargeBanner();
    }

    public IEnumerator wait()
    {
        Show(resumeButton, false);
        yield return new WaitForSecondsRealtime(0.5f);
        Gate()?.ShowMixedInterstitialGamePlay();
        yield return new WaitForSecondsRealtime(0.5f);
        Show(resumeButton, true);
    }

    /// <summary>Takes the pause away: the game runs again under the play HUD.</summary>
    public void Resume()
    {
        if (!MissionOver) phase.Value = MissionPhase.Running;
        Time.TimeScale = 1f;
        EnableReference(0);
        var levels = LevelsController.Instance;
        if (levels is not null && levels.lastEnemy) Show(levels.LastEnemyRemaining, true);
        if (Mode == GameMode.BombDefuse) BombTicking(true);
        var gate = Gate();
        gate?.HideLargeBanner();
        gate?.HideSmallBanner();
    }

    public void Restart()
    {
        Show(loadingPanel, true);
        if (Exists(AdsCall.Instance))
        {
            AdsCall.Instance.ShowSmallBanner();
            AdsCall.Instance.ShowLargeBanner();
        }
        StartCoroutine(WaitForNext());
        Show(loadingPanel, true);
        World.Scenes.LoadScene(GameScenes.GamePlayName);
    }

    public void Home()
    {
        Time.TimeScale = 1f;
        StartCoroutine(LoadAsynchronously(MenuScene));
    }

    public void Next()
    {
        var mode = Mode;
        if (mode is not null)
        {
            var limit = mode == GameMode.FlagCollect || mode == GameMode.BombDefuse ? 30 : 15;
            Store.SetInt(mode.LevelKey, Store.GetInt(mode.LevelKey) < limit ? currentLevel + 1 : 1);
        }
        Show(loadingPanel, true);
        StartCoroutine(LoadAsynchronously(GamePlayScene));
    }

    public void Reset()
    {
        var hud = InGameProperties.Instance;
        if (hud is null) return;
        hud.SfxVolumeOn();
        hud.MusicVoluneOn();
        hud.AutoShoot_Off();
    }

    public IEnumerator LoadAsynchronously(int sceneIndex)
    {
        Show(loadingPanel, true);
        if (Exists(AdsCall.Instance))
        {
            AdsCall.Instance.ShowSmallBanner();
            AdsCall.Instance.ShowLargeBanner();
        }
        StartCoroutine(WaitForNext());
        Show(loadingPanel, true);
        yield return new WaitForSecondsRealtime(LoadDelay);
        World.Scenes.LoadScene(sceneIndex);
    }

    public IEnumerator WaitForNext()
    {
        yield return new WaitForSeconds(0.5f);
        if (Exists(AdsCall.Instance)) AdsCall.Instance.ShowShuffleInterstitial();
        yield return new WaitForSeconds(0.5f);
        Show(loadingPanel, false);
        yield return null;
    }

    /// <summary>Stops or restarts the ticking of the defusable bomb the player stands at; the bomb objective provides it.</summary>
    partial void BombTicking(bool play);

    /// <summary>Hides the player's weapons and shows the bomb in their hands for the planting phase.</summary>
    public void activateBombPlantHands()
    {
        foreach (var w in weaponsToDeactivate)
        {
            Show(w, false);
            Show(BombPlantHands, true);
        }
    }
}
