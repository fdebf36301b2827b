using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// A flag of the flag-collection mode: walking into it picks it up for the mission's HUD counter and
/// the lifetime "TotalFlags". Flags are a score only; the mission ends with its last enemy. The count is
/// published in the mission's <see cref="ObjectiveState"/>.
/// </summary>
public sealed class flagcollect : Behaviour, IMissionObjective
{
    /// <summary>Logged when the completion check finds the level done.</summary>
    public const string CheckCalledLog = "Check Called";

    /// <summary>The flag created last.</summary>
    public static flagcollect? instance;

    // The object lingers until the end of the frame; a second player collider in the same step must not count it again.
    private bool pickedUp;
    private ObjectiveState? state;
    private IObjectiveMission? mission;

    /// <inheritdoc />
    public void Join(ObjectiveState state, IObjectiveMission mission)
    {
        this.state = state;
        this.mission = mission;
    }

    /// <summary>Makes this the flag <see cref="instance"/> returns.</summary>
    protected override void Awake() => instance = this;

    // The static reference is for the scene that made this object; kept after the removal it would hold
    // the whole old scene (the objective reaches its mission and the HUD through its state).
    /// <summary>Clears <see cref="instance"/> when it is this flag.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The player walking in picks the flag up once, in the flag mode only.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (pickedUp || !other.CompareTag(ObjectiveTags.Player)) return;
        if (Store.GetString(SaveKeys.Mode) != GameMode.FlagCollect.Value) return;
        pickedUp = true;
        Destroy(GameObject);
        Store.AddInt(SaveKeys.TotalFlags, 1);
        if (state is not null) state.FlagsCollected.Value += 1;
    }

    /// <summary>Completes the mission once the level's record has no enemy kinds and nobody on hold; nothing calls it by itself.</summary>
    public void FlagCollectionFunctionality()
    {
        if (mission?.Record is not { } record) return;
        if (record.enemiesType.Count != 0 || record.EnemiesOnHold.Count != 0) return;
        Log.Info(CheckCalledLog);
        mission.Complete();
    }
}
