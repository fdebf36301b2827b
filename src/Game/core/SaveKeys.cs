namespace MissionShooter.Game.Core;

/// <summary>
/// Every key of the saved progress, spelled exactly as stored (odd casing and spelling included:
/// these strings are the file format). Per-mode families are formed with <see cref="GameMode"/>.
/// </summary>
public static class SaveKeys
{
    public const string Mode = "Mode";

    // Per-mode statistic names; append GameMode.StatsSuffix.
    public const string ShotsFired = "ShotsFired";
    public const string EnemyHit = "EnemyHit";
    public const string Accuracy = "Accuracy";
    public const string EnemiesKilled = "EnemiesKilled";
    public const string HeadshotCount = "HeadshotCount";

    public const string TotalBodyShoot = "TotalBodyShoot";
    public const string RankUp = "RankUp";
    public const string TotalFlags = "TotalFlags";
    public const string TotalBombs = "TotalBombs";
    public const string TotalBombsPlantedVal = "TotalBombsPlantedVal";

    public const string GrenadeCount = "GrenadeCount";
    public const string BombCountForLevel = "BombCountForLevel";
    public const string BombPlantedCount = "BombPlantedCount";
    public const string BombPlantCountMiniMap = "BombPlantCountMiniMap";

    public const string Cash = "Cash";
    public const string DiamondCount = "DiamondCount";
    public const string Weapon = "Weapon";
    public const string WeaponIsUnlockPrefix = "WeaponIsUnlock";
    public const string WeaponsBought = "WeaponsBought";
    public const string AllWeaponsPurchased = "AllWeaponsPurchased";
    public const string UnlockedWeapon = "UnlockedWeapon";
    public const string Upgrade = "Upgrade";
    public const string AdCountGun = "AdCountGun";
    public const string AdCountSMG = "AdCountSMG";
    public const string AdCountHMG = "AdCountHMG";
    public const string GunSkinBought = "GunSkinBought";
    public const string SMGSkinBought = "SMGSkinBought";
    public const string HMGSkinBought = "HMGSkinBought";

    public const string AdsCountForRemoveAds = "AdsCountForRemoveAds";
    public const string AdsCountForUnlockGame = "AdsCountForUnlockGame";
    public const string AdsCountForUnlockWeapons = "AdsCountForUnlockWeapons";
    public const string DoNotShowAds = "DoNotShowAds";
    public const string UnlockAllGameRewarded = "UnlockAllGameRewarded";

    public const string MusicVolume = "musicvolume";
    public const string MusicVolumeFirst = "musicvolumeFirst";
    public const string SfxVolume = "sfxvolume";
    public const string SfxVolumeFirst = "sfxvolumeFirst";
    public const string AutoShoot = "AutoShoot";
    public const string PlayerName = "PlayerName";

    public const string DailyRewardsFirstDay = "DailyRewardsFirstDay";
    public const string DailyRewardsFirstDayAssigned = "DailyRewardsFirstDayAssigned";

    /// <summary>The first day's full local date (yyyy-MM-dd), so the days count across a year's end.</summary>
    public const string DailyRewardsFirstDate = "DailyRewardsFirstDate";

    /// <summary>The latest day index ever opened; a clock set back never lowers it.</summary>
    public const string DailyRewardsLatestOpen = "DailyRewardsLatestOpen";

    /// <summary>1 (or absent): reminders go to the desktop while the game is in the background; 0: none.</summary>
    public const string RemindersOn = "RemindersOn";
    public const string RewardClaimDatetime = "Reward_Claim_Datetime";
    public const string NotifyTime = "NotifyTime";
    public const string Notify = "Notify";
    public const string ApiLevel27 = "APILevel27";

    /// <summary>Done is the value of every owned-item flag.</summary>
    public const string Done = "Done";

    public static string WeaponIsUnlock(int index) => WeaponIsUnlockPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string DailyRewardClaimed(int day) => "DailyRewardsDay" + day.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Claimed";
}
