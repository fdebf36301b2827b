using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// A diamond pickup, in every mode: the player walking into it adds one to the lifetime "DiamondCount"
/// and the count is published in the mission's <see cref="ObjectiveState"/> for the HUD. Its templates build the glow, the model and the collect effect as
/// children 0, 1 and 2 and set the references below.
/// </summary>
public sealed class DiamondCollection : Behaviour, IMissionObjective
{
    /// <summary>Where the templates build <see cref="Model"/> among the diamond's children.</summary>
    public const int ModelChild = 1;
    /// <summary>Where the templates build <see cref="CollectEffect"/> among the diamond's children.</summary>
    public const int EffectChild = 2;
    /// <summary>Real seconds the sparkle shows before the diamond goes.</summary>
    public const float EffectSeconds = 0.15f;

    /// <summary>Played at the pickup.</summary>
    public AudioSource? CollectSound;

    /// <summary>The glow a dropped diamond shows (hidden on a placed one).</summary>
    public GameObject? Glow;

    /// <summary>The diamond itself, hidden by the pickup.</summary>
    public GameObject? Model;

    /// <summary>The sparkle shown by the pickup (hidden until then).</summary>
    public GameObject? CollectEffect;

    // The diamond stays in the world for the effect; walking through it again meanwhile must not pay twice.
    private bool collected;
    private ObjectiveState? state;
    private GameTimer effectTimer;

    /// <inheritdoc />
    public void Join(ObjectiveState state, IObjectiveMission mission) => this.state = state;

    /// <summary>
    /// The player walking in collects the diamond once: adds to "DiamondCount" and redraws the HUD count.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (collected || !other.GameObject.CompareTag(ObjectiveTags.Player)) return;
        collected = true;
        effect();
        var count = Store.AddInt(SaveKeys.DiamondCount, 1);
        if (state is not null) state.Diamonds.Value = count;
    }

    /// <summary>Hides the model, shows the sparkle and plays the sound; <see cref="EffectSeconds"/> of real time later the diamond goes.</summary>
    public void effect()
    {
        if (Exists(Model)) Model.SetActive(false);
        if (Exists(CollectEffect)) CollectEffect.SetActive(true);
        if (Exists(CollectSound)) CollectSound.Play();
        effectTimer.StartRealTime(Time, EffectSeconds);
    }

    /// <summary>
    /// A dropped diamond taken from the pool is a fresh one: uncollected, model shown, sparkle hidden.
    /// A placed one keeps what it was (hidden for good once collected).
    /// </summary>
    protected override void OnEnable()
    {
        if (!GameObject.IsPooled) return;
        collected = false;
        effectTimer.Stop();
        if (Exists(Model)) Model.SetActive(true);
        if (Exists(CollectEffect)) CollectEffect.SetActive(false);
    }

    /// <summary>Ends the pickup when the sparkle's time is up (after the frame's routines, where its wait used to resume): a dropped diamond goes back to its pool, a placed one hides.</summary>
    protected override void LateUpdate()
    {
        if (!effectTimer.Running || !effectTimer.Ended(Time)) return;
        effectTimer.Stop();
        if (GameObject.IsPooled) World.Release(GameObject);
        else GameObject.SetActive(false);
    }

    /// <summary>Hidden mid-sparkle, the pickup's end is dropped as the routine it replaces ended with the object.</summary>
    protected override void OnDisable() => effectTimer.Stop();
}
