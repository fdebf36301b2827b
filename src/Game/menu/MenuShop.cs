/*
 * Passes reward results on to the scene's Weapon_Manager and MenuManager and keeps no state
 * itself. Targets are looked up on every call, so a call that finds none is skipped, which the two
 * bool methods report as false.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Rewards;

namespace MissionShooter.Game.Menu;

/// <summary>The main menu's side of the rewards: the loaded shop and menu, found when asked.</summary>
public sealed class MenuShop : IShopMenu
{
    /// <inheritdoc/>
    public void ShowGrantedSkin(int modelIndex)
    {
        // With no shop, the weapon panel below stays unopened too.
        if (Weapon_Manager.Instance is not { } shop) return;
        shop.ApplySkin(modelIndex);
        // ApplySkin has just disabled this slot's upgrade button, so its panel is closed as well.
        if (modelIndex < shop.weaponUpgradePanel.Length && shop.weaponUpgradePanel[modelIndex] is { } panel && EngineObject.Exists(panel))
            panel.SetActive(false);
        if (MenuManager.Instance is { } menu) menu.EnablePanel(MenuManager.WeaponPanel);
    }

    /// <inheritdoc/>
    public bool PurchaseAllWeapons()
    {
        // The shop itself stores the ownership keys, so false means none were written.
        if (Weapon_Manager.Instance is not { } shop || !EngineObject.Exists(shop)) return false;
        shop.PurchaseAllWeapons();
        return true;
    }

    /// <inheritdoc/>
    public bool UnlockAllLevels()
    {
        // Tested before the four purchases, so false means none of them ran.
        if (MenuManager.Instance is not { } menu || !EngineObject.Exists(menu)) return false;
        menu.BuyFlagLevels();
        menu.BuyBombLevels();
        menu.BuyBombPlantLevels();
        menu.BuyHostageRescueLevels();
        return true;
    }

    /// <inheritdoc/>
    public void RedrawCounters()
    {
        if (MenuManager.Instance is { } menu) menu.CashShown();
    }
}
