using MissionShooter.Engine.Store;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// Counts one completed rewarded video toward the skin named by "Upgrade". "Upgrade" is never
/// cleared, so every later video counts toward the skin last asked for. The skin is granted when
/// its counter becomes its number exactly; counts beyond it change nothing more.
/// </summary>
public static class WeaponSkinStep
{
    /// <summary>Returns the skin granted by this video, if any.</summary>
    public static WeaponSkin? CountVideo(SaveStore store)
    {
        var upgrade = store.GetString(SaveKeys.Upgrade);
        WeaponSkin? granted = null;
        foreach (var skin in WeaponSkin.All)
        {
            if (upgrade != skin.Name) continue;
            var count = store.AddInt(skin.CounterKey, 1);
            if (count != skin.VideosNeeded) continue;
            // Written here, not by the shop: a video completed where no shop exists (a mission) must not lose the skin.
            store.SetString(skin.FlagKey, SaveKeys.Done);
            granted = skin;
        }
        return granted;
    }
}
