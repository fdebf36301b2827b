using System.Collections;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Packages.Minimap;

using static MissionShooter.Game.Core.SceneObjects;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// A plant site of the planting phase. Standing on it for 2 s of game time (a delayed call by name,
/// cancelled by stepping off) plants a bomb there; the plant that reaches the level's target starts
/// the explosion sequence, which runs on real time and ends in the victory. The bar, the count and the
/// stages of the sequence are published in the mission's <see cref="ObjectiveState"/>.
/// </summary>
public sealed class bombplantscript : Behaviour, IMissionObjective
{
    /// <summary>Game seconds the player stands on the site before the bomb is planted.</summary>
    public const float PlantDelay = 2f;
    /// <summary>Where the rig builds the held bomb among the plant hands' children.</summary>
    public const int HeldBombChild = 8;
    /// <summary>Where the site templates build <see cref="Explosion"/> among the site's children.</summary>
    public const int ExplosionChild = 1;
    /// <summary>Real seconds after the last plant before the controls and pause button go.</summary>
    public const float ControlsDelay = 1f;
    /// <summary>Real seconds the explosion camera looks at the site before the blast.</summary>
    public const float CameraSeconds = 2f;
    /// <summary>Real seconds the blast shows before the victory.</summary>
    public const float BlastSeconds = 0.65f;

    /// <summary>The blast shown at this site when the last bomb goes off; set by the template that builds the site.</summary>
    public GameObject? Explosion;

    /// <summary>The site that started last.</summary>
    public static bombplantscript? instance;

    /// <summary>The player is inside the site's trigger volume.</summary>
    public bool PlayerInRange;
    /// <summary>A bomb has been planted on this site.</summary>
    public bool bombPlanted;
    /// <summary>Not used; kept as a wiring target.</summary>
    public int bombsCount;
    /// <summary>The blast's sound, played by the site of the last plant.</summary>
    public AudioSource? ExplosionSound;

    private static readonly WaitForSecondsRealtime ControlsPause = new(ControlsDelay);
    private static readonly WaitForSecondsRealtime CameraPause = new(CameraSeconds);
    private static readonly WaitForSecondsRealtime BlastPause = new(BlastSeconds);

    private ObjectiveState? state;
    private IObjectiveMission? mission;
    private Collider? volume;
    private MinimapMarker? marker;

    /// <inheritdoc />
    public void Join(ObjectiveState state, IObjectiveMission mission)
    {
        this.state = state;
        this.mission = mission;
    }

    /// <summary>Finds the site's volume and marker.</summary>
    protected override void Awake()
    {
        volume = GetComponent<Collider>();
        marker = GameObject.GetComponentInChildren<MinimapMarker>(includeInactive: true);
    }

    /// <summary>Makes this the site <see cref="instance"/> returns and zeroes the mission's plant counts.</summary>
    protected override void Start()
    {
        instance = this;
        Store.SetInt(SaveKeys.BombPlantCountMiniMap, 0);
        Store.SetInt(SaveKeys.BombPlantedCount, 0);
    }

    // The static reference is for the scene that made this object; kept after the removal it would hold
    // the whole old scene (the objective reaches its mission and the HUD through its state).
    /// <summary>Clears <see cref="instance"/> when it is this site.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The player stepping on starts the plant timer and shows the planting bar.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ObjectiveTags.Player)) return;
        PlayerInRange = true;
        Invoke(MessageNames.PlantBombTimer, PlantDelay);
        ShowBar(true);
        bombPlanted = false;
    }

    /// <summary>The player stepping off an unplanted site cancels the plant and hides the bar.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        // Switching the volume off after the plant reports the player leaving; the site keeps its bomb.
        if (IsPlanted || !other.GameObject.CompareTag(ObjectiveTags.Player)) return;
        PlayerInRange = false;
        bombPlanted = false;
        ShowBar(false);
        CancelInvoke(MessageNames.PlantBombTimer);
    }

    private void ShowBar(bool shown)
    {
        if (state is not null) state.PlantBarShown.Value = shown;
    }

    private bool IsPlanted => bombPlanted && Exists(volume) && !volume.Enabled;

    /// <summary>
    /// Makes <paramref name="root"/> a plant site: adds the component and a plant-site marker (unless one is
    /// there) with <paramref name="explosionSound"/>. The root still needs its trigger and its <see cref="Explosion"/>.
    /// </summary>
    public static bombplantscript Configure(GameObject root, AudioSource? explosionSound)
    {
        if (root.GetComponentInChildren<MinimapMarker>(includeInactive: true) is null) MinimapMarker.Attach(root, MinimapMarkerKind.PlantSite);
        var site = root.AddComponent<bombplantscript>();
        site.ExplosionSound = explosionSound;
        return site;
    }

    /// <summary>The plant attempt, run 2 s after the player stepped on the site.</summary>
    public void PlantBombTimer()
    {
        ShowBar(false);
        if (!PlayerInRange || bombPlanted) return;
        var record = mission?.Record;
        if (mission?.PlantedBomb is { } template)
        {
            var bomb = Instantiate(template, Transform.Position, Transform.Rotation);
            bomb.SetActive(true);
            record?.PlantedBombsInScene.Add(bomb);
        }
        bombPlanted = true;
        if (Exists(volume)) volume.Enabled = false;
        if (Exists(marker)) marker.Enabled = false;

        var shown = Store.AddInt(SaveKeys.BombPlantCountMiniMap, 1);
        if (state is not null) state.BombsPlanted.Value = shown;
        Store.AddInt(SaveKeys.BombPlantedCount, 1);
        Store.AddInt(SaveKeys.TotalBombsPlantedVal, 1);

        if (Store.GetInt(SaveKeys.BombPlantedCount) != Store.GetInt(SaveKeys.BombCountForLevel)) return;
        StartCoroutine(waitbeforeExplosion());
    }

    /// <summary>The explosion sequence after the last plant: 3.65 s of real time to the victory, whatever the time scale.</summary>
    public IEnumerator waitbeforeExplosion()
    {
        // The held bomb and the pause button go at once, the view to the explosion camera a second later.
        if (state is not null) state.Detonation.Value = DetonationStage.Armed;
        yield return ControlsPause;

        if (state is not null) state.Detonation.Value = DetonationStage.Watching;
        yield return CameraPause;

        var record = mission?.Record;
        if (record is not null)
        {
            for (var i = 0; i < record.PlantedBombsInScene.Count && i < record.indicators.Count; i++)
            {
                var site = record.indicators[i];
                if (Exists(site) && site.GetComponent<bombplantscript>() is { } planted && Exists(planted.Explosion)) planted.Explosion.SetActive(true);
            }
        }
        if (Exists(ExplosionSound)) ExplosionSound.Play();
        if (record is not null)
            foreach (var bomb in record.PlantedBombsInScene) Show(bomb, false);
        yield return BlastPause;

        mission?.Complete();
        disableIndicator();
    }

    /// <summary>Hides every plant site of the level once this site holds a bomb.</summary>
    public void disableIndicator()
    {
        if (!bombPlanted || mission?.Record is not { } record) return;
        foreach (var site in record.indicators) Show(site, false);
    }

}
