namespace MissionShooter.Game.Core;

/// <summary>
/// One of the four mission modes and the keys stored for it. The stored "Mode" value is compared
/// exactly; any other value (the menu's first "Flag" included) is no mode at all.
/// </summary>
public sealed class GameMode
{
    /// <summary>Flag collection: "Mode" value "FlagCollectMode", analytics code "M1L".</summary>
    public static readonly GameMode FlagCollect = new("FlagCollectMode", "Flag", "FlagLevel", "SelectedFlagLevel", "UnlockFlag", "FlagLevelPurchased", "M1L");
    /// <summary>Bomb defusal: "Mode" value "BombDiffuse", analytics code "M2L".</summary>
    public static readonly GameMode BombDefuse = new("BombDiffuse", "Bomb", "BombLevel", "SelectedBombLevel", "UnlockBomb", "BombLevelPurchased", "M2L");
    /// <summary>Bomb planting: "Mode" value "BombPlant", analytics code "M3L".</summary>
    public static readonly GameMode BombPlant = new("BombPlant", "BombPlant", "BombPlantLevel", "SelectedBombPlantLevel", "UnlockBombPlant", "BombPlantLevelPurchased", "M3L");
    /// <summary>Hostage rescue: "Mode" value "HostageRescue", analytics code "M4L".</summary>
    public static readonly GameMode HostageRescue = new("HostageRescue", "HostageRescue", "HostageRescueLevel", "SelectedHostageRescueLevel", "UnlockHostageRescue", "HostageRescueLevelPurchased", "M4L");

    /// <summary>In the order of the mode table: flag collection, bomb defusal, bomb planting, hostage rescue.</summary>
    public static readonly IReadOnlyList<GameMode> All = new[] { FlagCollect, BombDefuse, BombPlant, HostageRescue };

    /// <summary>Levels of each mode, numbered 1 to 15.</summary>
    public const int LevelsPerMode = 15;

    /// <summary>The level a stored level key plays: a key outside 1 to 15 (16 after "next" on level 15) plays level 1.</summary>
    public static int PlayedLevel(int levelKey) => levelKey < 1 || levelKey > LevelsPerMode ? 1 : levelKey;

    private GameMode(string value, string statsSuffix, string levelKey, string selectedLevelKey, string unlockKey, string allLevelsKey, string analyticsCode)
    {
        Value = value;
        StatsSuffix = statsSuffix;
        LevelKey = levelKey;
        SelectedLevelKey = selectedLevelKey;
        UnlockKey = unlockKey;
        AllLevelsKey = allLevelsKey;
        AnalyticsCode = analyticsCode;
    }

    /// <summary>The "Mode" value.</summary>
    public string Value { get; }

    /// <summary>Appended to a statistic name to make the mode's statistic key ("ShotsFired" + "Flag").</summary>
    public string StatsSuffix { get; }

    /// <summary>1-based level to play next.</summary>
    public string LevelKey { get; }

    /// <summary>0-based level button the menu highlights.</summary>
    public string SelectedLevelKey { get; }

    /// <summary>Levels cleared in order.</summary>
    public string UnlockKey { get; }

    /// <summary>Present once every level of the mode is unlocked.</summary>
    public string AllLevelsKey { get; }

    /// <summary>Prefix of the mode's level events; the 1-based level follows ("M2L7").</summary>
    public string AnalyticsCode { get; }

    /// <summary>
    /// The mode's store key of <paramref name="statistic"/>, one of the per-mode names of <see cref="SaveKeys"/>.
    /// </summary>
    public string StatKey(string statistic) => statKeys.GetOrAdd(statistic, static (name, suffix) => name + suffix, StatsSuffix);

    // A head shot or a kill counts through its key every time: each key is made once per mode.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> statKeys = new(StringComparer.Ordinal);

    /// <summary>The mode whose value is exactly <paramref name="value"/>, or null.</summary>
    public static GameMode? FromValue(string? value)
    {
        // Indexed, not enumerated: a foreach over the read-only list boxes its enumerator on every count.
        for (var i = 0; i < All.Count; i++)
            if (All[i].Value == value) return All[i];
        return null;
    }

    /// <summary>The "Mode" value.</summary>
    public override string ToString() => Value;
}
