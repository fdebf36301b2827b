namespace MissionShooter.Game.Core;

/// <summary>
/// One of the four mission modes and the keys stored for it. The stored "Mode" value is compared
/// exactly; any other value (the menu's first "Flag" included) is no mode at all.
/// </summary>
public sealed class GameMode
{
    public static readonly GameMode FlagCollect = new("FlagCollectMode", "Flag", "FlagLevel", "SelectedFlagLevel", "UnlockFlag", "FlagLevelPurchased", "M1L");
    public static readonly GameMode BombDefuse = new("BombDiffuse", "Bomb", "BombLevel", "SelectedBombLevel", "UnlockBomb", "BombLevelPurchased", "M2L");
    public static readonly GameMode BombPlant = new("BombPlant", "BombPlant", "BombPlantLevel", "SelectedBombPlantLevel", "UnlockBombPlant", "BombPlantLevelPurchased", "M3L");
    public static readonly GameMode HostageRescue = new("HostageRescue", "HostageRescue", "HostageRescueLevel", "SelectedHostageRescueLevel", "UnlockHostageRescue", "HostageRescueLevelPurchased", "M4L");

    /// <summary>In the order of the mode table: flag collection, bomb defusal, bomb planting, hostage rescue.</summary>
    public static readonly IReadOnlyList<GameMode> All = new[] { FlagCollect, BombDefuse, BombPlant, HostageRescue };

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

    public string StatsSuffix { get; }

    /// <summary>1-based level to play next.</summary>
    public string LevelKey { get; }

    /// <summary>0-based level button the menu highlights.</summary>
    public string SelectedLevelKey { get; }

    /// <summary>Levels cleared in order.</summary>
    public string UnlockKey { get; }

    /// <summary>Present once every level of the mode is unlocked.</summary>
    public string AllLevelsKey { get; }

    public string AnalyticsCode { get; }

    public string StatKey(string statistic) => statistic + StatsSuffix;

    /// <summary>The mode whose value is exactly <paramref name="value"/>, or null.</summary>
    public static GameMode? FromValue(string? value)
    {
        foreach (var m in All)
            if (m.Value == value) return m;
        return null;
    }

    public override string ToString() => Value;
}
