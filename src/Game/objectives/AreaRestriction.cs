using MissionShooter.Engine;
using MissionShooter.Game.Core;

using static MissionShooter.Game.Core.SceneObjects;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// The mission-area boundary of the flag and defusal modes: shows the current level's barrier group
/// from the first frame, and holds what the exit triggers need to warn the player and put them back.
/// The arrays are indexed by the played level minus 1: a stored key outside 1 to 15 plays level 1
/// (<see cref="GameMode.PlayedLevel"/>), so it gets level 1's barriers and start point too.
/// </summary>
public sealed class AreaRestriction : Behaviour
{
    /// <summary>Stored level keys up to this one may show a barrier group.</summary>
    public const int HighestBarrierKey = 30;

    /// <summary>The scene's boundary holder.</summary>
    public static AreaRestriction? instance;

    /// <summary>Barrier group per flag-collection level, at index played level - 1.</summary>
    public GameObject?[] FlagLvLBarriers = Array.Empty<GameObject?>();
    /// <summary>Barrier group per bomb-defusal level, at index played level - 1.</summary>
    public GameObject?[] BombLvLBarriers = Array.Empty<GameObject?>();
    /// <summary>The warning shown while a player who left the area is being returned.</summary>
    public GameObject? LeavingAreaPanel;
    /// <summary>The player rig that is moved back to the start point.</summary>
    public GameObject? player;
    /// <summary>Start point per level, at index played level - 1; one array serves both modes.</summary>
    public Transform?[] LevelSpawnPos = Array.Empty<Transform?>();

    /// <summary>Wires a holder in one call; the arrays are used as given.</summary>
    public static AreaRestriction Configure(GameObject host, GameObject?[] flagBarriers, GameObject?[] bombBarriers,
        GameObject? leavingAreaPanel, GameObject? playerRig, Transform?[] levelSpawnPos)
    {
        var a = host.AddComponent<AreaRestriction>();
        a.FlagLvLBarriers = flagBarriers;
        a.BombLvLBarriers = bombBarriers;
        a.LeavingAreaPanel = leavingAreaPanel;
        a.player = playerRig;
        a.LevelSpawnPos = levelSpawnPos;
        return a;
    }

    /// <summary>Makes this the holder the exit triggers find.</summary>
    protected override void Awake() => instance = this;

    /// <summary>Shows the played level's barriers from the first frame.</summary>
    protected override void Start() => ActivateBarriers();

    /// <summary>Shows the barrier group of the played level; the planting and hostage modes have none, nor has a key above 30.</summary>
    public void ActivateBarriers()
    {
        var mode = Store.GetString(SaveKeys.Mode);
        if (mode == GameMode.FlagCollect.Value && Store.GetInt(GameMode.FlagCollect.LevelKey) <= HighestBarrierKey)
            Show(Entry(FlagLvLBarriers, Store.GetInt(GameMode.FlagCollect.LevelKey)), true);
        else if (mode == GameMode.BombDefuse.Value && Store.GetInt(GameMode.BombDefuse.LevelKey) <= HighestBarrierKey)
            Show(Entry(BombLvLBarriers, Store.GetInt(GameMode.BombDefuse.LevelKey)), true);
    }

    /// <summary>The start point the player is returned to for a stored level key, or null when the played level has none.</summary>
    public Transform? SpawnFor(int levelKey) => Entry(LevelSpawnPos, levelKey);

    private static T? Entry<T>(T?[] list, int levelKey) where T : class
    {
        var level = GameMode.PlayedLevel(levelKey);
        return level <= list.Length ? list[level - 1] : null;
    }

}
