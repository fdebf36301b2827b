namespace MissionShooter.Game.Rewards;

/// <summary>
/// What the rewards ask of the main menu where one is loaded: its weapon shop, its level buttons and its
/// counters. Each call does nothing (or answers false) where no menu is loaded.
/// </summary>
public interface IShopMenu
{
    /// <summary>The granted skin's texture goes on weapon <paramref name="modelIndex"/>, its upgrade panel hides and the menu shows its weapon panel.</summary>
    void ShowGrantedSkin(int modelIndex);

    /// <summary>The shop's unlock-all, so its panel shows the weapons owned at once; false where no shop is loaded.</summary>
    bool PurchaseAllWeapons();

    /// <summary>The menu's unlock-all of every mode (flag, defusal, planting, rescue, in that order); false where no menu is loaded.</summary>
    bool UnlockAllLevels();

    /// <summary>The menu redraws its cash and diamond counters.</summary>
    void RedrawCounters();
}
