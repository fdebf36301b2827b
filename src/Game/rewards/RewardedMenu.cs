using System.Collections;
using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// The menu's rewarded offers: free cash, four cash packs, all weapons, no ads, and everything.
/// A request records what the next completed video is for in a pending flag; the gate's reward
/// callback serves exactly one flag per video (<see cref="ServePendingReward"/>). Counts and
/// completion marks live in the store; the flags live only in memory.
/// </summary>
public sealed partial class RewardedMenu : Behaviour
{
    /// <summary>Cash paid for one free-cash video.</summary>
    public const int FreeCashAmount = 100;
    /// <summary>Cash of the first pack; pack n (0-based) pays n + 1 times this.</summary>
    public const int GoldPackCashStep = 3000;
    /// <summary>Game seconds the no-internet notice stays up.</summary>
    public const float NoInternetSeconds = 3f;
    /// <summary>Number of cash packs.</summary>
    public const int GoldPackCount = 4;
    /// <summary>Number of player weapons the all-weapons offer owns.</summary>
    public const int WeaponCount = 3;

    /// <summary>Unlock-all writes this integer to each ownership key; ownership is tested by presence only.</summary>
    public const int AllWeaponsUnlockValue = 4;

    /// <summary>The offers of the loaded menu, set at creation.</summary>
    public static RewardedMenu? Instance;

    /// <summary>The notice shown when an offer is asked for offline.</summary>
    public GameObject? noInternet;

    /// <summary>Pending: the next completed video pays free cash.</summary>
    public bool freeReward;
    /// <summary>Pending: the next completed video counts towards removing ads.</summary>
    public bool removeAdsrewarded;
    /// <summary>Pending: the next completed video counts towards all weapons.</summary>
    public bool weaponRewarded;
    /// <summary>Pending: the next completed video counts towards everything.</summary>
    public bool allGameRewarded;
    /// <summary>Pending: the next completed video counts towards the cash pack last opened.</summary>
    public bool isGettingGoldPack;

    /// <summary>The cash pack last opened, 0 to 3; -1 until one is opened.</summary>
    public int goldPackNo = -1;

    /// <summary>The advertising gate, cached at start.</summary>
    public AdsCall? adsCall;

    /// <summary>The message panel, which types the offer texts and holds the offer records.</summary>
    public ItemPurchasingHandler? itemPurchasingHandler;

    /// <summary>Records used when the scene has no message panel (nothing is then shown, but counting works).</summary>
    private ItemPurchasingHandler? recordsWithoutPanel;

    /// <summary>Raised after a served video or an opened offer changed what the offers show.</summary>
    public event Action? OffersChanged;

    /// <summary>The remove-ads offer record, held by the message panel.</summary>
    public ItemData removeAds => Records.removeAds;

    /// <summary>The everything offer record.</summary>
    public ItemData unlockGame => Records.unlockGame;

    /// <summary>The all-weapons offer record.</summary>
    public ItemData unlockWeapons => Records.unlockWeapons;

    /// <summary>The four cash-pack records.</summary>
    public ItemData[] goldPack => Records.goldPack;

    /// <summary>Makes this the offers <see cref="Instance"/> returns.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Finds the message panel and the advertising gate.</summary>
    protected override void Start()
    {
        Instance = this;
        if (!Exists(itemPurchasingHandler)) itemPurchasingHandler = ItemPurchasingHandler.Instance;
        adsCall = AdsCall.Instance;
    }

    /// <summary>Videos still needed for <paramref name="offer"/>, whose count is stored under <paramref name="countKey"/>; never below 0.</summary>
    public int RemainingVideos(ItemData offer, string countKey) => Math.Max(0, offer.noOfAds - Store.GetInt(countKey));

    /// <summary>Serves the first pending flag in the order free cash, remove ads, everything, all weapons, cash pack; the others stay set.</summary>
    public void ServePendingReward()
    {
        if (freeReward)
        {
            freeReward = false;
            AddFreeCashReward(FreeCashAmount);
        }
        else if (removeAdsrewarded)
        {
            removeAdsrewarded = false;
            AdsCountForRemoveAds();
        }
        else if (allGameRewarded)
        {
            allGameRewarded = false;
            AdsCountForUnlockGame();
        }
        else if (weaponRewarded)
        {
            weaponRewarded = false;
            AdsCountForUnlockAllWeapon();
        }
        else if (isGettingGoldPack)
        {
            isGettingGoldPack = false;
            AdsCountForGoldPack();
        }
        OffersChanged?.Invoke();
    }

    /// <summary>One video for 100 cash; offline, the no-internet notice instead.</summary>
    public void GetFreeCash()
    {
        if (!World.Device.InternetReachable)
        {
            ShowNoInternetPanel();
            return;
        }
        freeReward = true;
        if (Gate() is { } gate) gate.ShowRewardedVideo();
    }

    /// <summary>Opens cash pack <paramref name="n"/>: the next completed video counts toward it. A pack that does not exist is not opened.</summary>
    public void GetGoldPack(int n)
    {
        if (n < 0 || n >= goldPack.Length) return;
        goldPackNo = n;
        isGettingGoldPack = true;
        var pack = goldPack[n];
        ShowMessage(pack.itemName + " can be yours by watching " + Text(Remaining(pack.itemName, pack.noOfAds)) + " ADs", pack.itemName);
        OffersChanged?.Invoke();
    }

    /// <summary>Adds <paramref name="amount"/> to the stored cash and redraws the menu's counters.</summary>
    public void AddFreeCashReward(int amount)
    {
        Store.AddInt(SaveKeys.Cash, amount);
        RedrawMenuCounters();
    }

    /// <summary>
    /// Counts one video towards all weapons; at the needed count owns them all and closes the message.
    /// </summary>
    public void AdsCountForUnlockAllWeapon()
    {
        if (!CountVideo(SaveKeys.AdsCountForUnlockWeapons, unlockWeapons, out var remaining))
        {
            ShowMessage(" Remaining " + Text(remaining) + " ADs To Unlock Weapons", unlockWeapons.itemName);
            return;
        }
        PurchaseAllWeapons();
        Store.SetInt(SaveKeys.UnlockedWeapon, 1);
        HideMessagePanel();
    }

    /// <summary>Counts one video towards removing ads; at the needed count turns ads off for good.</summary>
    public void AdsCountForRemoveAds()
    {
        if (!CountVideo(SaveKeys.AdsCountForRemoveAds, removeAds, out var remaining))
        {
            ShowMessage(" Remaining " + Text(remaining) + " ADs To Remove Ads", removeAds.itemName);
            return;
        }
        Store.SetInt(SaveKeys.DoNotShowAds, 1);
        if (Gate() is { } gate)
        {
            gate.HideSmallBanner();
            gate.HideLargeBanner();
        }
        HideMessagePanel();
    }

    /// <summary>Completion leaves the small banner on screen (the gate refuses the next show); the large one goes with the message panel.</summary>
    public void AdsCountForUnlockGame()
    {
        if (!CountVideo(SaveKeys.AdsCountForUnlockGame, unlockGame, out var remaining))
        {
            ShowMessage(" Remaining " + Text(remaining) + " ADs To Unlock All Items", unlockGame.itemName);
            return;
        }
        PurchaseAllWeapons();
        UnlockAllLevels();
        Store.SetInt(SaveKeys.DoNotShowAds, 1);
        Store.SetInt(SaveKeys.UnlockAllGameRewarded, 1);
        Store.SetInt(SaveKeys.UnlockedWeapon, 1);
        HideMessagePanel();
    }

    /// <summary>Counts toward the pack last opened; with no valid pack open nothing is counted.</summary>
    public void AdsCountForGoldPack()
    {
        if (goldPackNo < 0 || goldPackNo >= goldPack.Length) return;
        var pack = goldPack[goldPackNo];
        if (!CountVideo(pack.itemName, pack, out var remaining))
        {
            ShowMessage(string.Format(CultureInfo.InvariantCulture, " Remaining {0} ADs To {1}", remaining, pack.itemName), pack.itemName);
            return;
        }
        if (goldPackNo < GoldPackCount) AddFreeCashReward(GoldPackCashStep * (goldPackNo + 1));
        ResetAdsCountForGoldPack();
        HideMessagePanel();
    }

    /// <summary>Sets the video count of the cash pack last opened back to 0.</summary>
    public void ResetAdsCountForGoldPack()
    {
        if (goldPackNo < 0 || goldPackNo >= goldPack.Length) return;
        Store.SetInt(goldPack[goldPackNo].itemName, 0);
    }

    /// <summary>Shows the no-internet notice for <see cref="NoInternetSeconds"/>.</summary>
    public void ShowNoInternetPanel() => StartCoroutine(NoAccess());

    /// <summary>Shows the no-internet notice for 3 s of game time.</summary>
    public IEnumerator NoAccess()
    {
        if (Exists(noInternet)) noInternet.SetActive(true);
        yield return new WaitForSeconds(NoInternetSeconds);
        if (Exists(noInternet)) noInternet.SetActive(false);
    }

    /// <summary>Adds one video under <paramref name="key"/>; true when the offer's count is reached.</summary>
    private bool CountVideo(string key, ItemData offer, out int remaining)
    {
        var count = Store.AddInt(key, 1);
        remaining = offer.noOfAds - count;
        return count >= offer.noOfAds;
    }

    private int Remaining(string key, int needed) => needed - Store.GetInt(key);

    private AdsCall? Gate()
    {
        if (!Exists(adsCall)) adsCall = AdsCall.Instance;
        return Exists(adsCall) ? adsCall : null;
    }

    /// <summary>The weapon shop's unlock-all, so its panel shows the weapons owned at once; without a shop, its store side.</summary>
    private void PurchaseAllWeapons()
    {
        if (World.GetService<IShopMenu>()?.PurchaseAllWeapons() == true) return;
        for (var n = 0; n < WeaponCount; n++)
        {
            Store.SetInt(SaveKeys.WeaponIsUnlock(n), AllWeaponsUnlockValue);
            Store.SetString(SaveKeys.AllWeaponsPurchased, SaveKeys.Done);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The main menu, where there is one, redraws its cash and diamond counters.</summary>
    private void RedrawMenuCounters() => World.GetService<IShopMenu>()?.RedrawCounters();

    /// <summary>
    /// The menu's unlock-all of every mode (flag, defusal, planting, rescue, in that order), so its
    /// level buttons open at once; where no menu is loaded, the same store writes.
    /// </summary>
    private void UnlockAllLevels()
    {
        if (World.GetService<IShopMenu>()?.UnlockAllLevels() == true) return;
        foreach (var mode in GameMode.All)
        {
            Store.SetInt(mode.UnlockKey, GameMode.LevelsPerMode);
            Store.SetString(mode.AllLevelsKey, SaveKeys.Done);
        }
    }
}
