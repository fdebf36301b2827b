using System.Collections;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// An armed bomb of the defusal mode. Standing in its trigger volume raises the shared defuse progress by
/// one percent per step (0.01 s of game time, at most one step a frame); stepping out drops it to 0. At
/// 100 percent the bomb is defused once: reported to the mission, trigger and marker off. The progress
/// and the bar are published in the mission's <see cref="ObjectiveState"/>; the HUD shows them.
/// </summary>
public sealed class BombDiffuse : Behaviour, IDefusalBomb, IMissionObjective
{
    /// <summary>Progress in percent at which the bomb is defused.</summary>
    public const int Full = 100;
    /// <summary>Game seconds per percent of progress.</summary>
    public const float StepSeconds = 0.01f;
    /// <summary>Real seconds the defused text stays on the bar.</summary>
    public const float DefusedTextSeconds = 1f;
    /// <summary>The bar's text once the bomb is defused.</summary>
    public const string DefusedText = "BOMB DEFUSED SUCCESSFULLY";

    /// <summary>The bomb created last; the pause and the player's death act on it.</summary>
    public static BombDiffuse? instance;

    /// <summary>Defuse progress in percent, 0 to <see cref="Full"/>; back to 0 when the player steps out.</summary>
    public int currentValue;
    /// <summary>A defuse is under way: the player entered and has not left (the player's death clears it).</summary>
    public bool isDiffuse;
    /// <summary>
    /// The player is inside the trigger volume; the pause stops and the resume restarts the ticking by it.
    /// </summary>
    public bool IsInRange;
    /// <summary>The ticking: a looping source that plays when switched on (play on enable), off in the template.</summary>
    public AudioSource? timer;
    /// <summary>The armed light, hidden once the bomb is defused; set by the template that builds the bomb.</summary>
    public GameObject? ArmedLight;

    private static readonly WaitForSeconds Step = new(StepSeconds);
    private static readonly WaitForSecondsRealtime DefusedPause = new(DefusedTextSeconds);

    private ObjectiveState? state;
    private IObjectiveMission? mission;
    private Collider? volume;
    private AudioSource? ownSound;
    private MinimapMarker? marker;
    private Routine? steps;
    private bool defused;
    // The player's collider that started the defuse. A removed body reports no exit, so the steps watch for it.
    private Collider? defuser;

    /// <summary>True once the bomb reached 100 percent; it stays so.</summary>
    public bool IsDefused => defused;

    /// <summary>
    /// Makes <paramref name="root"/> a defusable bomb: adds the component and a bomb marker (unless one is
    /// there) and takes <paramref name="ticking"/> as <c>timer</c>, switched off, looping and set to play when
    /// switched on, which is how standing at the bomb starts it. Put the ticking on its own source, not the
    /// root's own one, or it plays from the spawn. The root still needs its box trigger and its <see cref="ArmedLight"/>.
    /// </summary>
    public static BombDiffuse Configure(GameObject root, AudioSource ticking)
    {
        ticking.Loop = true;
        ticking.PlayOnAwake = true;
        ticking.Enabled = false;
        if (root.GetComponentInChildren<MinimapMarker>(includeInactive: true) is null) MinimapMarker.Attach(root, MinimapMarkerKind.Bomb);
        var bomb = root.AddComponent<BombDiffuse>();
        bomb.timer = ticking;
        return bomb;
    }

    /// <summary>The player's death clears it, which stops the defuse at the next step.</summary>
    bool IDefusalBomb.isDiffuse
    {
        get => isDiffuse;
        set => isDiffuse = value;
    }

    /// <inheritdoc />
    public void Join(ObjectiveState state, IObjectiveMission mission)
    {
        this.state = state;
        this.mission = mission;
    }

    /// <summary>Makes this the bomb <see cref="instance"/> returns and finds its volume, sound and marker.</summary>
    protected override void Awake()
    {
        instance = this;
        volume = GetComponent<Collider>();
        ownSound = GetComponent<AudioSource>();
        marker = GameObject.GetComponentInChildren<MinimapMarker>(includeInactive: true);
    }

    // The static reference is for the scene that made this object; kept after the removal it would hold
    // the whole old scene (the objective reaches its mission and the HUD through its state).
    /// <summary>Clears <see cref="instance"/> when it is this bomb.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The player stepping in starts the ticking and the defuse steps.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (defused || !other.CompareTag(ObjectiveTags.Player)) return;
        if (state is not null) state.DefuseBarShown.Value = true;
        isDiffuse = true;
        defuser = other;
        // One chain of steps per bomb: a chain still waiting from an earlier visit would otherwise run
        // alongside the new one, doubling the speed and reporting the bomb defused twice.
        StopCoroutine(steps);
        steps = StartCoroutine(BombDiffuseTime());
    }

    /// <summary>Keeps the defuse going while the player stands in the volume.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (defused || !other.CompareTag(ObjectiveTags.Player)) return;
        IsInRange = true;
        var sfx = Store.GetInt(SaveKeys.SfxVolume);
        if (!Exists(timer)) return;
        if (sfx == 0) timer.Enabled = false;
        else if (sfx == 1) timer.Enabled = true;
    }

    /// <summary>The player stepping out stops the defuse and drops the progress to 0.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        // Switching the volume off at the end reports the player leaving; a defused bomb keeps its result.
        if (defused || !other.CompareTag(ObjectiveTags.Player)) return;
        IsInRange = false;
        if (Exists(timer)) timer.Enabled = false;
        currentValue = 0;
        isDiffuse = false;
        if (state is null) return;
        state.DefusePercent.Value = currentValue;
        state.DefuseBarShown.Value = false;
    }

    /// <summary>The defuse steps: each adds one percent after its wait and goes on while the player stays, up to the defuse.</summary>
    public IEnumerator BombDiffuseTime()
    {
        while (true)
        {
            if (currentValue >= Full)
            {
                if (defused) yield break;
                defused = true;
                if (state is not null) state.BombDefused.Value = true;
                isDiffuse = false;
                mission?.BombDefused();
                if (Exists(volume)) volume.Enabled = false;
                if (Exists(ownSound)) ownSound.Enabled = false;
                // The ticking has a source of its own; the defuse silences it with the bomb.
                if (Exists(timer)) timer.Enabled = false;
                IsInRange = false;
                if (Exists(ArmedLight)) ArmedLight.SetActive(false);
                yield return DefusedPause;
                if (state is not null) state.DefuseBarShown.Value = false;
                if (Exists(marker)) marker.Enabled = false;
                yield break;
            }
            if (!isDiffuse) yield break;
            yield return Step;
            currentValue += 1;
            if (state is not null)
            {
                state.BombDefused.Value = false;
                state.DefusePercent.Value = currentValue;
            }
            if (!Exists(defuser)) LoseDefuser();
            if (currentValue > Full || !isDiffuse) yield break;
        }
    }

    /// <summary>The body that stood here is gone (the player died): the defuse stops where it is and the ticking with it.</summary>
    private void LoseDefuser()
    {
        isDiffuse = false;
        IsInRange = false;
        if (Exists(timer)) timer.Enabled = false;
    }

    /// <summary>Stops the ticking for a pause, or plays it again on resume, while the player stands at this bomb.</summary>
    public void SetTicking(bool play)
    {
        if (!IsInRange || !Exists(timer)) return;
        if (play) timer.Play();
        else timer.Stop();
    }


}
