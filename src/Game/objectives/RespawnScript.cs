using System.Collections;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// An exit trigger of a barrier group: the player walking in is warned and, after a delay of game
/// time, put back at the level's start point (rotation kept), even if they walked back in meanwhile.
/// Every entry starts its own return.
/// </summary>
public sealed class RespawnScript : Behaviour
{
    /// <summary>Game seconds before a player who left a flag level is put back.</summary>
    public const float FlagReturnSeconds = 3f;
    /// <summary>Game seconds before a player who left a defusal level is put back.</summary>
    public const float BombReturnSeconds = 2.5f;

    private static readonly WaitForSeconds FlagDelay = new(FlagReturnSeconds);
    private static readonly WaitForSeconds BombDelay = new(BombReturnSeconds);

    /// <summary>The player walking in is warned and returned by the stored mode's rule.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ObjectiveTags.Player)) return;
        var mode = Store.GetString(SaveKeys.Mode);
        if (mode == GameMode.FlagCollect.Value) StartCoroutine(FlagReturningToPosition());
        else if (mode == GameMode.BombDefuse.Value) StartCoroutine(BombReturningToPosition());
    }

    /// <summary>
    /// Warns, waits <see cref="FlagReturnSeconds"/> and puts the player at the flag level's start point.
    /// </summary>
    public IEnumerator FlagReturningToPosition() => Return(FlagDelay, GameMode.FlagCollect.LevelKey);

    /// <summary>
    /// Warns, waits <see cref="BombReturnSeconds"/> and puts the player at the defusal level's start point.
    /// </summary>
    public IEnumerator BombReturningToPosition() => Return(BombDelay, GameMode.BombDefuse.LevelKey);

    private IEnumerator Return(WaitForSeconds delay, string levelKey)
    {
        var holder = AreaRestriction.instance;
        if (!Exists(holder)) yield break;
        if (Exists(holder.LeavingAreaPanel)) holder.LeavingAreaPanel.SetActive(true);
        yield return delay;
        holder = AreaRestriction.instance;
        if (!Exists(holder)) yield break;
        if (Exists(holder.LeavingAreaPanel)) holder.LeavingAreaPanel.SetActive(false);
        var spawn = holder.SpawnFor(Store.GetInt(levelKey));
        if (spawn is not null && Exists(spawn.GameObject) && Exists(holder.player))
            holder.player.Transform.Position = spawn.Position;
    }
}
