/*
 * Checks how finished rewarded videos become cash and unlocks in RewardedMenu. Each test loads the
 * menu scene, marks rewards as pending or calls a counting method, and reads the outcome from the
 * store. A finished video is played by AdsCall.OnCompleteRewarded or by ServePendingReward
 * directly, and one such call serves at most one pending reward. The noOfAds values set how many
 * videos a reward needs.
 */
using MissionShooter.Game.Core;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.rewards;

public class RewardDispatchTests
{
    [Fact]
    public void EachVideoServesTheFirstPendingFlagInOrderAndLeavesTheOthers()
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Menu);
        var menu = RewardedMenu.Instance!;
        var store = g.World.Store;
        // With three videos needed, the single count each of these gets cannot complete it, so no
        // unlock mixes into the expected numbers.
        menu.removeAds.noOfAds = menu.unlockGame.noOfAds = menu.unlockWeapons.noOfAds = 3;
        // The cash pack is asked for first yet served last: the order is fixed and does not follow
        // the requests.
        menu.GetGoldPack(0);
        menu.weaponRewarded = menu.allGameRewarded = menu.removeAdsrewarded = menu.freeReward = true;

        // After each served video: cash, then the remove-ads, everything and weapons counts.
        var expected = new[] { (100, 0, 0, 0), (100, 1, 0, 0), (100, 1, 1, 0), (100, 1, 1, 1), (3100, 1, 1, 1), (3100, 1, 1, 1) };
        foreach (var (cash, removeAds, game, weapons) in expected)
        {
            AdsCall.Instance!.OnCompleteRewarded();
            Assert.Equal(cash, store.GetInt("Cash"));
            Assert.Equal(removeAds, store.GetInt("AdsCountForRemoveAds"));
            Assert.Equal(game, store.GetInt("AdsCountForUnlockGame"));
            Assert.Equal(weapons, store.GetInt("AdsCountForUnlockWeapons"));
        }
        Assert.False(menu.freeReward || menu.removeAdsrewarded || menu.allGameRewarded || menu.weaponRewarded || menu.isGettingGoldPack);
    }

    [Fact]
    public void RemoveAdsCompletesAtItsCountAndHidesBothBanners()
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Menu);
        // Lets the ads load, so that both banners are really up and hiding them can be seen.
        g.Step(120);
        var menu = RewardedMenu.Instance!;
        menu.removeAds.noOfAds = 2;
        AdsCall.Instance!.ShowSmallBanner();
        AdsCall.Instance.ShowLargeBanner();

        menu.AdsCountForRemoveAds();
        // One video of two must not write the key at all; the second writes 1 and takes both
        // banners down.
        Assert.False(g.World.Store.HasKey("DoNotShowAds"));
        menu.AdsCountForRemoveAds();
        Assert.Equal(1, g.World.Store.GetInt("DoNotShowAds"));
        var ads = g.World.GetService<MissionShooter.Packages.Ads.AdService>()!;
        Assert.False(ads.IsSmallBannerShown || ads.IsLargeBannerShown);
    }

    [Fact]
    public void UnlockingEverythingWritesWeaponsAdFreeAndItsMarks()
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Menu);
        var menu = RewardedMenu.Instance!;
        var store = g.World.Store;
        menu.unlockGame.noOfAds = 2;
        menu.AdsCountForUnlockGame();
        Assert.False(store.HasKey("UnlockAllGameRewarded"));
        menu.AdsCountForUnlockGame();

        // Weapons 0 to 2 each get the value 4, and the loop below expects 15 for each game mode.
        for (var n = 0; n < 3; n++) Assert.Equal(4, store.GetInt("WeaponIsUnlock" + n));
        Assert.Equal("Done", store.GetString("AllWeaponsPurchased"));
        Assert.Equal(1, store.GetInt("DoNotShowAds"));
        Assert.Equal(1, store.GetInt("UnlockAllGameRewarded"));
        Assert.Equal(1, store.GetInt("UnlockedWeapon"));
        foreach (var mode in GameMode.All)
        {
            Assert.Equal(15, store.GetInt(mode.UnlockKey));
            Assert.Equal("Done", store.GetString(mode.AllLevelsKey));
        }
    }

    [Fact]
    public void CashPackPaysAtItsCountResetsItAndMustBeOpenedAgainForEachVideo()
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Menu);
        var menu = RewardedMenu.Instance!;
        var store = g.World.Store;
        // The pack's itemName is also the store key of its video counter.
        var key = menu.goldPack[2].itemName;
        menu.goldPack[2].noOfAds = 2;

        menu.GetGoldPack(2);
        menu.ServePendingReward();
        Assert.Equal(1, store.GetInt(key));
        // Served again without opening the pack, so the counter must stay at 1.
        menu.ServePendingReward();
        Assert.Equal(1, store.GetInt(key));

        menu.GetGoldPack(2);
        menu.ServePendingReward();
        // The reopened pack reaches its second video, pays 9000 and starts again from 0.
        Assert.Equal(9000, store.GetInt("Cash"));
        Assert.Equal(0, store.GetInt(key));
    }

    [Fact]
    public void NoCashPackOpenedCountsNothing()
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Menu);
        var menu = RewardedMenu.Instance!;
        // Sets the flag without choosing a pack, so goldPackNo is still -1 and serving must not
        // use it as an index.
        menu.isGettingGoldPack = true;
        menu.ServePendingReward();
        // A number outside the list of packs must be ignored and leave goldPackNo at -1.
        menu.GetGoldPack(7);
        Assert.Equal(-1, menu.goldPackNo);
        Assert.False(g.World.Store.HasKey("Cash"));
    }
}
