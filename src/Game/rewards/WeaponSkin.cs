using MissionShooter.Game.Core;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// A weapon's upgraded skin earned with rewarded videos: the "Upgrade" value that selects it, its
/// video counter, the count that grants it, the shop model it dresses and its owned flag.
/// </summary>
public sealed record WeaponSkin(string Name, string CounterKey, int VideosNeeded, int ModelIndex, string FlagKey)
{
    /// <summary>The pistols' skin: two videos.</summary>
    public static readonly WeaponSkin Gun = new("Gun", SaveKeys.AdCountGun, 2, 0, SaveKeys.GunSkinBought);
    /// <summary>The submachine gun's skin: three videos.</summary>
    public static readonly WeaponSkin SMG = new("SMG", SaveKeys.AdCountSMG, 3, 1, SaveKeys.SMGSkinBought);
    /// <summary>The heavy machine gun's skin: four videos.</summary>
    public static readonly WeaponSkin HMG = new("HMG", SaveKeys.AdCountHMG, 4, 2, SaveKeys.HMGSkinBought);

    /// <summary>By weapon index.</summary>
    public static readonly IReadOnlyList<WeaponSkin> All = new[] { Gun, SMG, HMG };
}
