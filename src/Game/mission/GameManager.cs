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
    /// <summary>Grenades the player has at the start of every mission.</summary>
    public const int StartingGrenades = 10;
    /// <summary>Build index of the main menu.</summary>
    public const int MenuScene = 1;
    /// <summary>Build index of the gameplay scene.</summary>
    public const int GamePlayScene = 2;
    /// <summary>Real seconds the loading overlay shows before a scene loads.</summary>
    public const float LoadDelay = 3f;

    private static GameManager? localInstance;

    /// <summary>The level environment; shown at set-up.</summary>
    public GameObject? environment;
    /// <summary>HUD groups, one shown at a time: 0 play, 1 pause, 2 victory, 3 defeat.</summary>
    public GameObject?[] reference = new GameObject?[4];
    /// <summary>The loading overlay.</summary>
    public GameObject? loadingPanel;
    /// <summary>The rank-up panel of the victory.</summary>
    public GameObject? rankUpPanel;
    /// <summary>The rank-up panel's rank number.</summary>
    public UiText? rankUp;
    /// <summary>The rank-up panel's two rank-name texts.</summary>
    public UiText?[] rankUpdTexts = new UiText?[2];
    /// <summary>The effect shown as a victory starts.</summary>
    public GameObject? victoryEffect;
    /// <summary>The effect shown as a defeat starts.</summary>
    public GameObject? defeatEffect;
    /// <summary>
    /// The level being played, 1-based (1 to 15 after set-up); level records take it as their 0-based index.
    /// </summary>
    public int currentLevel;
    /// <summary>HUD: the level number.</summary>
    public UiText? levelNumber;
    /// <summary>HUD: enemies to kill.</summary>
    public UiText? totalKill;
    /// <summary>HUD: bombs to defuse.</summary>
    public UiText? totalbombs;
    /// <summary>HUD: bombs to plant.</summary>
    public UiText? BombsToBePlanted;
    /// <summary>HUD: bombs defused in this mission.</summary>
    public UiText? BombsDefused;
    /// <summary>Victory statistic: the mode's head shots.</summary>
    public UiText? HeadshotsValue;
    /// <summary>Victory statistic: the mode's kills.</summary>
    public UiText? TotalKills;
    /// <summary>Victory statistic: the mode's accuracy in percent, coloured by <see cref="AccuracyCheck"/>.</summary>
    public UiText? AccuracyValue;
    /// <summary>Victory statistic: the defusal total.</summary>
    public UiText? TotalBombsDefusedVal;
    /// <summary>Victory statistic: bombs planted over all missions.</summary>
    public UiText? TotalBombsPlantedVal;
    /// <summary>Victory statistic: diamonds collected.</summary>
    public UiText? totalDiamondsCollectedVal;
    /// <summary>Part of the victory display; while it is shown, pausing shows no pause panel.</summary>
    public GameObject? YOUWINpanel;
    /// <summary>Part of the victory display; while it is shown, pausing shows no pause panel.</summary>
    public GameObject? YOUWINEffect;
    /// <summary>The pause panel.</summary>
    public GameObject? pausePanel;
    /// <summary>The pause button; hidden when the mission ends or the planting explosion plays.</summary>
    public GameObject? pauseButton;
    /// <summary>The player's body, moved to the level's start point at set-up.</summary>
    public playercontroller? playerController;
    /// <summary>The scene's sound holder; shown at set-up.</summary>
    public GameObject? AudioController;
    /// <summary>HUD: flags picked up in this mission.</summary>
    public UiText? flagscollectedtext;

    /// <summary>Flags picked up in this mission; the published <see cref="ObjectiveState.FlagsCollected"/>.</summary>
    public int flagcollectcounter
    {
        get => Objectives.FlagsCollected.Value;
        set => Objectives.FlagsCollected.Value = value;
    }
    /// <summary>The diamond dropped at a head hit.</summary>
    public Template? DiamondPickupTemplate;
    /// <summary>The defuse bar's text: the percent, or the defused line.</summary>
    public UiText? bombSliderValue;
    /// <summary>The defuse bar, 0 to 100.</summary>
    public UiSlider? bombSlider;
    /// <summary>The defuse bar's group; shown while a defuse runs.</summary>
    public GameObject? bombDiffuseBar;
    /// <summary>The bomb-defusal mode's HUD group.</summary>
    public GameObject? bombDiffuseStatus;
    /// <summary>The flag-collection mode's HUD group.</summary>
    public GameObject? flagModeStatus;
    /// <summary>The bomb-planting mode's HUD group, also its victory row.</summary>
    public GameObject? bombPlantedStats;
    /// <summary>The planted-bomb counter by the radar.</summary>
    public GameObject? miniMapBombsPlanted;
    /// <summary>The hands holding the bomb in the planting phase.</summary>
    public GameObject? BombPlantHands;
    /// <summary>The bomb the plant hands hold, hidden when the bomb is planted.</summary>
    public GameObject? BombPlantHeldBomb;
    /// <summary>The marker placed on each plant site.</summary>
    public Template? bombPlantPositionIndicator;
    /// <summary>The bomb left on a plant site.</summary>
    public Template? Bomb;
    /// <summary>HUD: bombs planted in this mission.</summary>
    public UiText? BombsPlantedInLevel;
    /// <summary>Victory row of the diamonds, shown by mode.</summary>
    public GameObject? TotalDiamondsCollected;
    /// <summary>Victory row of the flags, shown by mode.</summary>
    public GameObject? FlagsCollectedMainText;
    /// <summary>Victory row of the defusals, shown by mode.</summary>
    public GameObject? BombsDefusedGO;
    /// <summary>Victory row hidden outside the flag mode.</summary>
    public GameObject? FlagsCollectedtoDisableInbombDefuse;
    /// <summary>The headshot text shown after a head hit.</summary>
    public GameObject? HeadShotText;
    /// <summary>The "+1" shown after a head hit.</summary>
    public GameObject? PlusOneAnim;
    private readonly TimedShow headShotShow = new(HeadShotSeconds);
    private readonly TimedShow plusOneShow = new(HeadShotSeconds);
    private const float HeadShotSeconds = 1.5f;
    /// <summary>The HUD diamond counter group; shown at set-up.</summary>
    public GameObject? DiamondGO;
    /// <summary>HUD: diamonds owned.</summary>
    public UiText? diamondCount;
    /// <summary>The burst spawned at a head hit box.</summary>
    public Template? HeadshotEffect;
    /// <summary>The spray spawned where a player's bullet strikes a body.</summary>
    public Template? blood;
    /// <summary>The camera of the planting explosion.</summary>
    public Camera? ExplosionCam;
    /// <summary>The explosion camera's pose by level number (entry 0 unused).</summary>
    public Transform[] ExplosionCamsTransforms = Array.Empty<Transform>();
    /// <summary>The grenade button; hidden for the planting phase.</summary>
    public UiButton? throwGrenadeButton;
    /// <summary>HUD: grenades left.</summary>
    public UiText? grenadeCount;
    /// <summary>The on-screen touch controls; hidden when a mission ends.</summary>
    public GameObject? Controls;
    /// <summary>The level's patrol route, given to every soldier.</summary>
    public Transform[] patrolNodesAssign = Array.Empty<Transform>();
    /// <summary>The weapon models hidden for the planting phase.</summary>
    public GameObject[] weaponsToDeactivate = Array.Empty<GameObject>();
    /// <summary>The whole player rig; hidden during the hostage intro.</summary>
    public GameObject? PlayerControllerWhole;
    /// <summary>The planting bar, shown while a plant is pending.</summary>
    public GameObject? LoadingBarBombPlant;
    /// <summary>The pause panel's resume button, held back briefly while the interstitial is asked for.</summary>
    public GameObject? resumeButton;
    /// <summary>The advertising gate, cached; filled from <see cref="AdsCall.Instance"/> when missing.</summary>
    public AdsCall? adsCall;
    /// <summary>Set when a victory starts; a later defeat is then ignored.</summary>
    public bool isComplete;
    /// <summary>The rank the rank-up panel shows.</summary>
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



    /// <summary>
    /// Sets the mission up for the stored mode and level: start point, HUD groups, counters, grenades.
    /// </summary>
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

    /// <summary>Hides the banners when the advertising gate says so.</summary>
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

    /// <summary>Shows HUD group <paramref name="index"/> alone (0 play, 1 pause, 2 victory, 3 defeat).</summary>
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

    /// <summary>Holds the resume button back while the pause interstitial is asked for.</summary>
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

    /// <summary>Loads the gameplay scene again behind the loading overlay.</summary>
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

    /// <summary>Loads the main menu behind the loading overlay.</summary>
    public void Home()
    {
        Time.TimeScale = 1f;
        StartCoroutine(LoadAsynchronously(MenuScene));
    }

    /// <summary>Stores the next level (or level 1 past the end) and loads it behind the loading overlay.</summary>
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

    /// <summary>Turns sound and music on and auto-shoot off.</summary>
    public void Reset()
    {
        var hud = InGameProperties.Instance;
        if (hud is null) return;
        hud.SfxVolumeOn();
        hud.MusicVoluneOn();
        hud.AutoShoot_Off();
    }

    /// <summary>
    /// The loading overlay and banners, <see cref="LoadDelay"/> real seconds, then the scene of build index <paramref
    /// name="sceneIndex"/>.
    /// </summary>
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

    /// <summary>Asks for the shuffle interstitial after 0.5 s and hides the loading overlay 0.5 s later.</summary>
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
