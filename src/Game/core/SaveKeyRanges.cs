using MissionShooter.Engine.Store;

namespace MissionShooter.Game.Core;

/// <summary>
/// The values the game's counters may hold. A stored value outside them (a hand-edited or foreign
/// store) reads as the key's default, with one log line naming the key, instead of reaching the
/// menus and results as negative cash or a seventeenth cleared level.
/// </summary>
public static class SaveKeyRanges
{
    /// <summary>Counters that only ever grow from 0 (cash goes down on purchases, never below 0).</summary>
    public static readonly string[] Counters =
    {
        SaveKeys.Cash, SaveKeys.DiamondCount, SaveKeys.WeaponsBought, SaveKeys.TotalBodyShoot, SaveKeys.RankUp,
        SaveKeys.TotalFlags, SaveKeys.TotalBombs, SaveKeys.TotalBombsPlantedVal,
        SaveKeys.AdCountGun, SaveKeys.AdCountSMG, SaveKeys.AdCountHMG,
        SaveKeys.AdsCountForRemoveAds, SaveKeys.AdsCountForUnlockGame, SaveKeys.AdsCountForUnlockWeapons,
    };

    /// <summary>Lifetime statistics of every mode that count events: finite and not negative.</summary>
    public static readonly string[] Statistics =
    {
        SaveKeys.ShotsFired, SaveKeys.EnemyHit, SaveKeys.EnemiesKilled, SaveKeys.HeadshotCount,
    };

    /// <summary>Declares the ranges on <paramref name="store"/>.</summary>
    public static void Register(SaveStore store)
    {
        foreach (var key in Counters) store.SetIntRange(key, 0, int.MaxValue);
        foreach (var mode in GameMode.All)
        {
            store.SetIntRange(mode.UnlockKey, 0, GameMode.LevelsPerMode);
            foreach (var statistic in Statistics) store.SetFloatRange(mode.StatKey(statistic), 0f, float.MaxValue);
        }
    }
}
