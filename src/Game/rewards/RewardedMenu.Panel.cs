using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Rewards;

/// <summary>The offers' side of the message panel: opening the three unlock offers, and the panel that types their texts and holds their records.</summary>
public sealed partial class RewardedMenu
{
    /// <summary>Opens the all-weapons offer, or says it is already done.</summary>
    public void UnlockAllWeapons() =>
        OpenOffer(Store.GetInt(SaveKeys.UnlockedWeapon) == 1, " Already All Weapons Unlocked ",
            "Unlock every weapon by watching ", unlockWeapons, SaveKeys.AdsCountForUnlockWeapons);

    /// <summary>Opens the remove-ads offer, or says it is already done.</summary>
    public void RemoveAdsFromGame() =>
        OpenOffer(Store.GetInt(SaveKeys.DoNotShowAds) == 1, " Already ADs Removed ",
            "Remove banners and full-screen ads by watching ", removeAds, SaveKeys.AdsCountForRemoveAds);

    /// <summary>Opens the everything offer, or says it is already done.</summary>
    public void UnlockCompleteGameItems() =>
        OpenOffer(Store.HasKey(SaveKeys.UnlockAllGameRewarded), " Already Unlocked All Items ",
            "Unlock all weapons, all levels and no ads by watching ", unlockGame, SaveKeys.AdsCountForUnlockGame);

    /// <summary>The offer's text, or the already-done text with the watch button's input taken away.</summary>
    private void OpenOffer(bool done, string doneText, string leadIn, ItemData offer, string countKey)
    {
        SetWatchInteractable(!done);
        if (done) ShowMessage(doneText, unlockGame.itemName);
        else ShowMessage(leadIn + Text(offer.noOfAds - Store.GetInt(countKey)) + " ADs", offer.itemName);
        OffersChanged?.Invoke();
    }

    private void SetWatchInteractable(bool interactable)
    {
        if (Panel() is { } panel && Exists(panel.watchAds)) panel.watchAds.Interactable = interactable;
    }

    private void ShowMessage(string message, string title)
    {
        if (Panel() is { } panel) panel.DisplayMessagePanel(message, title);
    }

    /// <summary>A completed offer disables the panel's canvas.</summary>
    private void HideMessagePanel()
    {
        if (Panel() is { } panel) panel.HideMessagePanel();
    }

    private ItemPurchasingHandler? Panel()
    {
        if (!Exists(itemPurchasingHandler)) itemPurchasingHandler = ItemPurchasingHandler.Instance;
        return Exists(itemPurchasingHandler) && itemPurchasingHandler.World == World ? itemPurchasingHandler : null;
    }

    private ItemPurchasingHandler Records
    {
        get
        {
            if (Panel() is { } panel) return panel;
            return recordsWithoutPanel ??= new ItemPurchasingHandler();
        }
    }
}
