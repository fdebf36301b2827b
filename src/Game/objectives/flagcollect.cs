using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// A flag of the flag-collection mode: walking into it picks it up for the mission's HUD counter and
/// the lifetime "TotalFlags". Flags are a score only; the mission ends with its last enemy.
/// </summary>
public sealed class flagcollect : Behaviour
{
    /// <summary>Logged when the completion check finds the level done.</summary>
    public const string CheckCalledLog = "Check Called";

    /// <summary>The flag created last.</summary>
    public static flagcollect? instance;

    // The object lingers until the end of the frame; a second player collider in the same step must not count it again.
    private bool pickedUp;

    /// <summary>Makes this the flag <see cref="instance"/> returns.</summary>
    protected override void Awake() => instance = this;

    /// <summary>The player walking in picks the flag up once, in the flag mode only.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (pickedUp || !other.CompareTag(ObjectiveTags.Player)) return;
        if (Store.GetString(SaveKeys.Mode) != GameMode.FlagCollect.Value) return;
        pickedUp = true;
        Destroy(GameObject);
        var manager = GameManager.Instance;
        if (Exists(manager)) manager.flagcollectcounter += 1;
        Store.AddInt(SaveKeys.TotalFlags, 1);
        if (Exists(manager) && Exists(manager.flagscollectedtext))
            manager.flagscollectedtext.Text = manager.flagcollectcounter.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Completes the mission once the level's record has no enemy kinds and nobody on hold; nothing calls it by itself.</summary>
    public void FlagCollectionFunctionality()
    {
        var levels = LevelsController.Instance;
        if (levels is null || levels.currentLevel < 0 || levels.currentLevel >= levels.levelData.Length) return;
        var record = levels.Record;
        if (record.enemiesType.Count != 0 || record.EnemiesOnHold.Count != 0) return;
        Log.Info(CheckCalledLog);
        GameManager.Instance?.GameComplete();
    }
}
