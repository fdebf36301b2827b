namespace MissionShooter.Game.Core;

/// <summary>
/// Every key of the saved progress, spelled exactly as stored (odd casing and spelling included:
/// these strings are the file format). Per-mode families are formed with <see cref="GameMode"/>.
/// </summary>
public static class SaveKeys
{
    /// <summary>The selected mode: one of the four <see cref="GameMode"/> values (string).</summary>
    public const string Mode = "Mode";

    // Per-mode statistic names; append GameMode.StatsSuffix.
    /// <summary>Shots the player fired in the mode, all missions (float).</summary>
    public const string ShotsFired = "ShotsFired";
    /// <summary>Hits on enemies in the mode, all missions (float).</summary>
    public const string EnemyHit = "EnemyHit";
    /// <summary>Accuracy in percent over all missions of the mode, written at each victory (float).</summary>
    public const string Accuracy = "Accuracy";
    /// <summary>Enemies killed in the mode, all missions (float).</summary>
    public const string EnemiesKilled = "EnemiesKilled";
    /// <summary>Head shots in the mode, all missions (float).</summary>
    public const string HeadshotCount = "HeadshotCount";

    /// <summary>
    /// Flag-mode kills over all missions; a flag victory ranks up when it is a multiple of 5 (int).
    /// </summary>
    public const string TotalBodyShoot = "TotalBodyShoot";
    /// <summary>The player's rank number, 1 "BRONZE" upwards (int).</summary>
    public const string RankUp = "RankUp";
    /// <summary>Flags collected over all missions; nothing reads it (int).</summary>
    public const string TotalFlags = "TotalFlags";
    /// <summary>Defusal total of the victory panel: each defusal adds the mission's defusals so far (int).</summary>
    public const string TotalBombs = "TotalBombs";
    /// <summary>Bombs planted over all missions (int).</summary>
    public const string TotalBombsPlantedVal = "TotalBombsPlantedVal";

    /// <summary>Grenades left in this mission; 10 at every set-up (int).</summary>
    public const string GrenadeCount = "GrenadeCount";
    /// <summary>Bombs to plant in this mission (int).</summary>
    public const string BombCountForLevel = "BombCountForLevel";
    /// <summary>Bombs planted in this mission, compared with <see cref="BombCountForLevel"/> (int).</summary>
    public const string BombPlantedCount = "BombPlantedCount";
    /// <summary>The same count as <see cref="BombPlantedCount"/>, for the planted-bombs text (int).</summary>
    public const string BombPlantCountMiniMap = "BombPlantCountMiniMap";

    /// <summary>The player's cash (int).</summary>
    public const string Cash = "Cash";
    /// <summary>Diamonds collected (int).</summary>
    public const string DiamondCount = "DiamondCount";
    /// <summary>Slot of the equipped weapon, 0 to 2 (int).</summary>
    public const string Weapon = "Weapon";
    /// <summary>Prefix of a weapon's ownership key; see <see cref="WeaponIsUnlock"/>.</summary>
    public const string WeaponIsUnlockPrefix = "WeaponIsUnlock";
    /// <summary>Weapons bought; only its own increment reads it (int).</summary>
    public const string WeaponsBought = "WeaponsBought";
    /// <summary>"Done" once all weapons were unlocked at once; never read (string).</summary>
    public const string AllWeaponsPurchased = "AllWeaponsPurchased";
    /// <summary>1 once the all-weapons offer is fulfilled (int).</summary>
    public const string UnlockedWeapon = "UnlockedWeapon";
    /// <summary>Which skin the pending rewarded video counts for: "Gun", "SMG" or "HMG" (string).</summary>
    public const string Upgrade = "Upgrade";
    /// <summary>Videos counted towards the pistols' skin (int).</summary>
    public const string AdCountGun = "AdCountGun";
    /// <summary>Videos counted towards the submachine gun's skin (int).</summary>
    public const string AdCountSMG = "AdCountSMG";
    /// <summary>Videos counted towards the heavy machine gun's skin (int).</summary>
    public const string AdCountHMG = "AdCountHMG";
    /// <summary>"Done" once the pistols' skin is owned (string).</summary>
    public const string GunSkinBought = "GunSkinBought";
    /// <summary>"Done" once the submachine gun's skin is owned (string).</summary>
    public const string SMGSkinBought = "SMGSkinBought";
    /// <summary>"Done" once the heavy machine gun's skin is owned (string).</summary>
    public const string HMGSkinBought = "HMGSkinBought";

    /// <summary>Videos counted towards removing ads (int).</summary>
    public const string AdsCountForRemoveAds = "AdsCountForRemoveAds";
    /// <summary>Videos counted towards unlocking the whole game (int).</summary>
    public const string AdsCountForUnlockGame = "AdsCountForUnlockGame";
    /// <summary>Videos counted towards unlocking all weapons (int).</summary>
    public const string AdsCountForUnlockWeapons = "AdsCountForUnlockWeapons";
    /// <summary>
    /// The ad-free switch: int 1 (or string "1" on small-memory devices) means no banners or interstitials.
    /// </summary>
    public const string DoNotShowAds = "DoNotShowAds";
    /// <summary>1 once the whole game is unlocked; read by presence (int).</summary>
    public const string UnlockAllGameRewarded = "UnlockAllGameRewarded";

    /// <summary>Music switch: 1 on, 0 off (int).</summary>
    public const string MusicVolume = "musicvolume";
    /// <summary>Present once the music switch was first applied; while absent music is switched on (int).</summary>
    public const string MusicVolumeFirst = "musicvolumeFirst";
    /// <summary>Sound-effects switch: 1 on, 0 off (int).</summary>
    public const string SfxVolume = "sfxvolume";
    /// <summary>
    /// Present once the effects switch was first applied; while absent effects are switched on (int).
    /// </summary>
    public const string SfxVolumeFirst = "sfxvolumeFirst";
    /// <summary>Auto-shoot switch: 1 on, anything else off (int).</summary>
    public const string AutoShoot = "AutoShoot";
    /// <summary>The player's name; empty shows the name panel at menu start (string).</summary>
    public const string PlayerName = "PlayerName";

    /// <summary>Day of the year (1 to 366) the reward cycle started, kept for older stores (int).</summary>
    public const string DailyRewardsFirstDay = "DailyRewardsFirstDay";
    /// <summary>1 once the reward cycle's first day is set (int).</summary>
    public const string DailyRewardsFirstDayAssigned = "DailyRewardsFirstDayAssigned";

    /// <summary>The first day's full local date (yyyy-MM-dd), so the days count across a year's end.</summary>
    public const string DailyRewardsFirstDate = "DailyRewardsFirstDate";

    /// <summary>The latest day index ever opened; a clock set back never lowers it.</summary>
    public const string DailyRewardsLatestOpen = "DailyRewardsLatestOpen";

    /// <summary>1 (or absent): reminders go to the desktop while the game is in the background; 0: none.</summary>
    public const string RemindersOn = "RemindersOn";
    /// <summary>Time of the last reward claim as text; nothing writes it (string).</summary>
    public const string RewardClaimDatetime = "Reward_Claim_Datetime";
    /// <summary>Hours until the next reminder; never read (int).</summary>
    public const string NotifyTime = "NotifyTime";
    /// <summary>The reminder state: 2 daily reward, 1 free offer, 0 game; never read (int).</summary>
    public const string Notify = "Notify";
    /// <summary>"Done" once the one-time device check ran; never read (string).</summary>
    public const string ApiLevel27 = "APILevel27";

    /// <summary>Done is the value of every owned-item flag.</summary>
    public const string Done = "Done";

    /// <summary>
    /// Ownership key of weapon slot <paramref name="index"/>; a weapon is owned while the key exists.
    /// </summary>
    public static string WeaponIsUnlock(int index) => WeaponIsUnlockPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"Done" once reward day <paramref name="day"/> (0 to 6) is claimed.</summary>
    public static string DailyRewardClaimed(int day) => "DailyRewardsDay" + day.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Claimed";
}
