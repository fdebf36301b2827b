/*
 * Plays the store's rewarded offers, the message panel, the skin panel and the weapon shop by
 * clicking their buttons, then reads stored counts, cash and drawn texts. Menu prepares the store,
 * loads the menu scene and waits until the first ads are ready; OpenStore, ClickOffer and
 * WatchFromPanel then follow the order a player would. Panels and handlers are reached through
 * static instances, so a game must have loaded the menu before the helpers are used. Timing
 * carries much of the logic: a video must run 5 s to pay, and the next one is ready only 1.5 s
 * after the last closed.
 */
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Tests.ads;

/// <summary>The store's offers and the message panel, played through the pointer in the real menu with the test-mode ad service.</summary>
public class RewardedOfferPanelTests
{
    /// <summary>A rewarded video plays 5 s before it pays.</summary>
    private const float VideoSeconds = 5.1f;

    /// <summary>The next ad of a format is loaded 1.5 s after the last one closed.</summary>
    private const float ReloadSeconds = 1.6f;

    /// <summary>
    /// Both effects keys get the same value, and all keys are written before the scene loads. The
    /// closing wait makes a rewarded video available to the first offer; a test that needs none
    /// ready has to build its game itself.
    /// </summary>
    private static PointerGame Menu(int sfx = 1, int cash = 0)
    {
        var g = new PointerGame(s =>
        {
            s.SetString(SaveKeys.PlayerName, "Tester");
            DailyRewardsStore.AllClaimed(s);
            s.SetInt(SaveKeys.SfxVolume, sfx);
            s.SetInt(SaveKeys.SfxVolumeFirst, sfx);
            s.SetInt(SaveKeys.Cash, cash);
        });
        g.Load(GameScenes.Menu);
        g.Seconds(ReloadSeconds);
        return g;
    }

    private static GameObject Panel(int panel) => MenuManager.Instance!.reference[panel]!;

    /// <summary>
    /// Read afresh at each use, because every test loads its own menu and with it another handler.
    /// </summary>
    private static ItemPurchasingHandler Messages => ItemPurchasingHandler.Instance!;

    private static void OpenStore(PointerGame g)
    {
        g.Click(Panel(MenuManager.HomePanel), "Store");
        Assert.True(Panel(MenuManager.StorePanel).ActiveSelf);
    }

    /// <summary>
    /// The card is found first because each card has its own "Watch"; searching the whole store
    /// panel would return the first active one.
    /// </summary>
    private static void ClickOffer(PointerGame g, string card) => g.Click(PointerGame.Find(Panel(MenuManager.StorePanel), card), "Watch");

    private static string Price(string card) => PointerGame.Find(Panel(MenuManager.StorePanel), card).Transform.Find("Price")!.GameObject.GetComponent<UiText>()!.Text;

    /// <summary>
    /// The message appears one character at a time and index counts those typed. The limit of 600
    /// frames is 10 s, room for about 200 characters at twenty a second.
    /// </summary>
    private static void TypedOut(PointerGame g) => g.StepUntil(() => Messages.index >= Messages.message.Length, 600);

    /// <summary>The player presses the panel's WATCH, sits through the video and closes it.</summary>
    private static void WatchFromPanel(PointerGame g)
    {
        g.Click(Messages.canvas!.GameObject, "Watch");
        Assert.Equal(AdFormat.Rewarded, g.Ads.FullScreenFormat);
        g.Seconds(VideoSeconds);
        g.ClickAdClose();
        g.Step(2);
    }

    /// <summary>
    /// Each row holds the card's name, the store key that counts its videos and the text expected
    /// after one of two videos. The cash pack's key is its item name.
    /// </summary>
    public static TheoryData<string, string, string> MultiVideoOffers => new()
    {
        { "UnlockWeapons", "AdsCountForUnlockWeapons", " Remaining 1 ADs To Unlock Weapons" },
        { "RemoveAds", "AdsCountForRemoveAds", " Remaining 1 ADs To Remove Ads" },
        { "UnlockAll", "AdsCountForUnlockGame", " Remaining 1 ADs To Unlock All Items" },
        { "GoldPack3", "Cash Pack 3", " Remaining 1 ADs To Cash Pack 3" },
    };

    [Theory]
    [MemberData(nameof(MultiVideoOffers))]
    public void EachOfferCountsItsVideosUnderItsKeyTellsWhatIsLeftAndCompletesWithTheScreensRefreshed(string card, string countKey, string progressText)
    {
        using var g = Menu();
        var store = g.World.Store;
        // The default arm stands for GoldPack3, the record at index 2; a row for another pack
        // would need its own arm.
        var record = card switch
        {
            "UnlockWeapons" => Messages.unlockWeapons,
            "RemoveAds" => Messages.removeAds,
            "UnlockAll" => Messages.unlockGame,
            _ => Messages.goldPack[2],
        };
        // Two videos are the fewest that show both the progress text after the first and the
        // completion after the second.
        record.noOfAds = 2;
        // Puts a weapon that is still for sale on display, so the cases below can tell whether the
        // shop is redrawn after an unlock.
        Weapon_Manager.Instance!.CustomSelect(2);
        // The last of the listed flag levels starts locked, which makes it a witness that the
        // level list is redrawn by UnlockAll.
        var lastFlagLevel = MenuManager.Instance!.flagLevelsBtn[14]!.GetComponent<UiButton>()!;
        Assert.False(lastFlagLevel.Interactable);

        OpenStore(g);
        ClickOffer(g, card);
        Assert.True(Messages.IsOpen);
        Assert.Equal(record.itemName, Messages.titleText);
        TypedOut(g);
        Assert.EndsWith("2 ADs", Messages.messageText!.Text);
        Assert.Equal("2 videos left", Price(card));

        WatchFromPanel(g);
        Assert.Equal(1, store.GetInt(countKey));
        Assert.True(Messages.IsOpen);
        TypedOut(g);
        Assert.Equal(progressText, Messages.messageText.Text);
        Assert.Equal("1 video left", Price(card));

        // WATCH would find no video before the next one has loaded.
        g.Seconds(ReloadSeconds);
        // A cash pack counts only the video asked for after opening it again: close the panel (and
        // the interstitial its close asks for), then open the pack.
        if (card.StartsWith("GoldPack", StringComparison.Ordinal))
        {
            g.Click(Messages.canvas!.GameObject, "Close");
            g.StepUntil(() => g.Ads.IsShowingFullScreen, 120);
            g.Seconds(3.2f);
            g.ClickAdClose();
            // The loading overlay outlasts the interstitial for a moment, and the store's card can
            // be clicked only once it is gone.
            g.StepUntil(() => !Messages.loadingPanel!.ActiveSelf, 120);
            ClickOffer(g, card);
        }
        WatchFromPanel(g);
        Assert.False(Messages.IsOpen, "a completed offer leaves its panel up");
        var shop = Weapon_Manager.Instance!;
        switch (card)
        {
            case "UnlockWeapons":
                Assert.Equal(1, store.GetInt(SaveKeys.UnlockedWeapon));
                Assert.True(shop.equiped!.ActiveSelf && !shop.buy!.ActiveSelf, "the shop still sells the weapon on display");
                Assert.Equal("Unlocked", Price(card));
                break;
            case "RemoveAds":
                Assert.Equal(1, store.GetInt(SaveKeys.DoNotShowAds));
                Assert.False(g.Ads.IsSmallBannerShown);
                Assert.Equal("Removed", Price(card));
                break;
            // This offer includes the removal of ads, so both flags are expected.
            case "UnlockAll":
                Assert.Equal(1, store.GetInt(SaveKeys.UnlockAllGameRewarded));
                Assert.Equal(1, store.GetInt(SaveKeys.DoNotShowAds));
                Assert.True(lastFlagLevel.Interactable, "the level list was not redrawn");
                Assert.True(shop.equiped!.ActiveSelf && !shop.buy!.ActiveSelf, "the shop still sells the weapon on display");
                Assert.Equal("Unlocked", Price(card));
                break;
            default:
                // Cash started at 0, so 9000 is the pack's payment alone. The count returns to 0
                // and the price to two videos, because a cash pack can be earned again, unlike the
                // unlocks.
                Assert.Equal(9000, store.GetInt(SaveKeys.Cash));
                Assert.Equal("9000", MenuManager.Instance.cashText!.Text);
                Assert.Equal(0, store.GetInt(countKey));
                Assert.Equal("2 videos left", Price(card));
                break;
        }
    }

    [Fact]
    public void FreeCashIsOneVideoThatPaysAHundredOnceAndRedrawsTheCounter()
    {
        using var g = Menu();
        OpenStore(g);
        ClickOffer(g, "FreeCash");
        // Free cash starts its video straight from the card, with no message panel between.
        Assert.Equal(AdFormat.Rewarded, g.Ads.FullScreenFormat);
        g.Seconds(VideoSeconds);
        g.ClickAdClose();
        // The extra frames would let a second payment show: the total must stay at 100, not 200.
        g.Step(5);
        Assert.Equal(100, g.World.Store.GetInt(SaveKeys.Cash));
        Assert.Equal("100", MenuManager.Instance!.cashText!.Text);
    }

    [Fact]
    public void OfflineEveryVideoOfferShowsTheNoInternetNoticeForThreeSecondsAndNoPanel()
    {
        using var g = Menu();
        OpenStore(g);
        // The connection drops only after the menu has loaded its ads, so a ready video does not
        // get an offer past the check.
        g.Device.InternetReachable = false;
        var notice = RewardedMenu.Instance!.noInternet!;
        foreach (var card in new[] { "FreeCash", "GoldPack1", "GoldPack4", "UnlockWeapons", "RemoveAds", "UnlockAll" })
        {
            ClickOffer(g, card);
            Assert.True(notice.ActiveSelf, card);
            Assert.False(Messages.IsOpen, card);
            Assert.False(g.Ads.IsShowingFullScreen, card);
            // Waiting out the 3 s notice makes the next card start with it hidden, so each card
            // has to show it anew.
            g.Seconds(3.1f);
            Assert.False(notice.ActiveSelf, card);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheMessageIsTypedAtTwentyCharactersASecondAndOnlyTheFirstClickIsSilentWithEffectsOn(int sfx)
    {
        using var g = Menu(sfx);
        OpenStore(g);
        // Sounds played before the offer is opened are left out of the count below.
        var clicks = g.Audio.History.Count;
        ClickOffer(g, "RemoveAds");
        var text = Messages.message;
        // The click itself runs a few frames, and a character takes about three, so one to three
        // are typed already. Half a second later about ten more have followed, hence 9 to 12.
        Assert.InRange(Messages.messageText!.Text.Length, 1, 3);
        g.Seconds(0.5f);
        Assert.InRange(Messages.messageText.Text.Length, 9, 12);
        // Waits for the rest of the text plus a margin. At 0.05 s a character, 60 characters take
        // 3 s; with 0.5 s spent, 2.55 s remain.
        g.Seconds(text.Length * Messages.typingspeed - 0.5f + 0.05f);
        Assert.Equal(text, Messages.messageText.Text);

        // Only the typing clip counts, as other sounds may play in the same span.
        var typing = g.Audio.History.Skip(clicks).Where(h => h.Clip == Messages.typingClip).Select(h => h.Volume).ToList();
        Assert.Equal(text.Length, typing.Count);
        Assert.Equal(0f, typing[0]);
        // The stored effects value serves as the expected volume: 1 when on, 0 when off. The first
        // character is silent in both cases.
        Assert.All(typing.Skip(1), v => Assert.Equal(sfx, v));
    }

    [Fact]
    public void WatchOnACashPackSetsNoOtherFlagAndSaysSoWhenNoVideoIsReadyYet()
    {
        using var g = Menu();
        var offers = RewardedMenu.Instance!;
        OpenStore(g);
        ClickOffer(g, "GoldPack2");
        g.Click(Messages.canvas!.GameObject, "Watch");
        // A cash pack's flag comes from opening it; WATCH sets no other.
        Assert.True(offers.isGettingGoldPack);
        Assert.False(offers.removeAdsrewarded || offers.weaponRewarded || offers.allGameRewarded);
        Assert.Equal(AdFormat.Rewarded, g.Ads.FullScreenFormat);
        // Closes the video long before its 5 s are over, so the pack's count must stay at 0.
        g.ClickAdClose();
        Assert.Equal(0, g.World.Store.GetInt("Cash Pack 2"));

        // Closed early: nothing is paid, and the next video is still loading when WATCH is pressed again.
        g.Click(Messages.canvas.GameObject, "Watch");
        Assert.False(g.Ads.IsShowingFullScreen);
        Assert.True(offers.isGettingGoldPack);
        // The notice is typed like any other message and can be compared only once it is complete.
        TypedOut(g);
        Assert.Equal(ItemPurchasingHandler.NoVideoYetText, Messages.messageText!.Text);
    }

    [Fact]
    public void AnOfferAlreadyDoneSaysSoAndTakesTheInputFromWatch()
    {
        using var g = Menu();
        // Set after the menu has loaded, so the panel has to read the flag when the offer is
        // opened.
        g.World.Store.SetInt(SaveKeys.UnlockedWeapon, 1);
        OpenStore(g);
        ClickOffer(g, "UnlockWeapons");
        TypedOut(g);
        Assert.Equal(" Already All Weapons Unlocked ", Messages.messageText!.Text);
        Assert.False(Messages.watchAds!.Interactable);
        // A disabled button must also ignore a real click, not just report itself as not
        // interactable.
        g.Click(Messages.canvas!.GameObject, "Watch");
        Assert.False(g.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void CloseHidesThePanelAndHoldsTheLoadingOverlayAroundTheInterstitialItAsksFor()
    {
        using var g = Menu();
        OpenStore(g);
        ClickOffer(g, "RemoveAds");
        g.Click(Messages.canvas!.GameObject, "Close");
        var overlay = Messages.loadingPanel!;
        Assert.False(Messages.IsOpen);
        Assert.True(overlay.ActiveSelf);
        // The interstitial is asked for half a second after the close; 0.55 s is 33 frames, just
        // past it.
        g.Seconds(0.55f);
        Assert.Equal(AdFormat.Interstitial, g.Ads.FullScreenFormat);
        // Game time stands still under the ad, so the overlay waits for it.
        g.Seconds(3.2f);
        Assert.True(overlay.ActiveSelf);
        g.ClickAdClose();
        // The overlay's remaining time runs in game time, which moves again only after the ad has
        // closed.
        g.Seconds(0.6f);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void TheSkinPanelCountsItsVideosAndSaysWhenWatchFindsNoVideoReady()
    {
        // Built without the Menu helper, whose wait would load a video; here the first press must
        // come before one is ready.
        using var g = new PointerGame(s =>
        {
            s.SetString(SaveKeys.PlayerName, "Tester");
            DailyRewardsStore.AllClaimed(s);
        });
        g.Load(GameScenes.Menu);
        MenuManager.Instance!.EnablePanel(MenuManager.FlagLevelsPanel);
        MenuManager.Instance.FlagCollection();
        g.Step(2);
        var weaponPanel = Panel(MenuManager.WeaponPanel);
        g.Click(weaponPanel, "UpgradeButton");
        var skinPanel = Weapon_Manager.Instance!.weaponUpgradePanel[0]!;
        Assert.True(skinPanel.ActiveSelf);
        var progress = skinPanel.GetComponentInChildren<SkinProgressText>()!;
        Assert.Equal("Videos watched: 0 of 2 - 2 left", progress.text!.Text);

        // The service has loaded nothing yet.
        g.Click(skinPanel, "WatchVideo");
        Assert.False(g.Ads.IsShowingFullScreen);
        Assert.Equal(Weapon_Manager.NoVideoYetText, progress.notice!.Text);

        g.Seconds(ReloadSeconds);
        g.Click(skinPanel, "WatchVideo");
        Assert.Equal(AdFormat.Rewarded, g.Ads.FullScreenFormat);
        // A video that starts clears the earlier notice, so the panel does not go on saying that
        // none is ready.
        Assert.Equal("", progress.notice.Text);
        g.Seconds(VideoSeconds);
        g.ClickAdClose();
        g.Step(3);
        Assert.Equal("Videos watched: 1 of 2 - 1 left", progress.text.Text);
    }

    [Fact]
    public void ADoubleClickOnBuyBuysTheWeaponAndNeitherEquipsItNorStartsAMission()
    {
        // Enough cash for the weapon, so BUY goes through on the first click.
        using var g = Menu(cash: 100000);
        var menu = MenuManager.Instance!;
        menu.EnablePanel(MenuManager.FlagLevelsPanel);
        menu.FlagCollection();
        g.Step(2);
        var shop = Weapon_Manager.Instance!;
        shop.CustomSelect(2);
        g.Step();
        var buy = PointerGame.Find(shop.buy!, "Buy").GetComponent<UiButton>()!.Rect;
        // The point is kept from before the purchase, because both clicks must land there even
        // after BUY has given way to EQUIP.
        var at = buy.Center;
        g.Click(at);
        g.Click(at);
        Assert.True(g.World.Store.HasKey(SaveKeys.WeaponIsUnlock(2)));
        var equip = PointerGame.Find(shop.equiped!, "Equip").GetComponent<UiButton>()!.Rect;
        // If the two buttons shared this place, the second click would equip the weapon at once;
        // the checks after it confirm that it neither did so nor began loading a mission.
        Assert.False(equip.Contains(at), "the equip button took BUY's place");
        Assert.NotEqual(2, g.World.Store.GetInt(SaveKeys.Weapon));
        Assert.False(menu.loadingPanel!.ActiveSelf, "a mission is loading");
    }
}
