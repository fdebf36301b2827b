/*
 * Follows a rewarded video from the request to what it leaves in the store. The first tests call
 * WeaponSkinStep.CountVideo directly to pin down the skin counters. The others load a scene, wait
 * LoadFrames for the ads, request a video and then finish it, close it early or have none to show.
 * In the menu a finished video both counts towards a weapon skin and serves the pending menu
 * reward; in the mission only the skin step runs.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Tests.rewards;

/// <summary>Rewarded videos through the real test-mode service, from the gate's request to the payout.</summary>
public class RewardedVideoTests
{
    /// <summary>
    /// Frames to step after a scene load before a video is requested, so that the service has had
    /// time to load one.
    /// </summary>
    private const int LoadFrames = 120;

    /// <summary>
    /// Each weapon is tried one video short of its number and exactly at it: Gun needs 2, SMG 3 and
    /// HMG 4.
    /// </summary>
    [Theory]
    [InlineData("Gun", 1, false)]
    [InlineData("Gun", 2, true)]
    [InlineData("SMG", 2, false)]
    [InlineData("SMG", 3, true)]
    [InlineData("HMG", 3, false)]
    [InlineData("HMG", 4, true)]
    public void SkinIsGrantedWhenItsCounterReachesItsNumber(string upgrade, int videos, bool granted)
    {
        using var g = new GameWorld();
        var store = g.World.Store;
        store.SetString("Upgrade", upgrade);
        WeaponSkin? last = null;
        for (var i = 0; i < videos; i++) last = WeaponSkinStep.CountVideo(store);

        Assert.Equal(videos, store.GetInt("AdCount" + upgrade));
        Assert.Equal(granted ? "Done" : "", store.GetString(upgrade + "SkinBought"));
        // CountVideo returns the skin only for the video that grants it. For Gun the first call
        // gives null and the second gives the skin.
        Assert.Equal(granted ? upgrade : null, last?.Name);
        foreach (var other in new[] { "Gun", "SMG", "HMG" })
            if (other != upgrade) Assert.False(store.HasKey("AdCount" + other));
    }

    [Fact]
    public void VideosPastTheGrantCountButGrantNothingMore()
    {
        using var g = new GameWorld();
        var store = g.World.Store;
        store.SetString("Upgrade", "HMG");
        for (var i = 0; i < 4; i++) WeaponSkinStep.CountVideo(store);
        // The fifth video still raises the counter from 4 to 5 but returns null, because the grant
        // belongs to the fourth alone.
        Assert.Null(WeaponSkinStep.CountVideo(store));
        Assert.Equal(5, store.GetInt("AdCountHMG"));
        Assert.Equal("Done", store.GetString("HMGSkinBought"));
    }

    [Fact]
    public void CompletedVideoInTheMenuCountsTheSkinAndPaysTheFreeCashOnceAfterTheOverlayCloses()
    {
        using var g = MenuReady();
        g.World.Store.SetString("Upgrade", "HMG");
        RewardedMenu.Instance!.GetFreeCash();
        var ads = Ads(g);
        Assert.Equal(AdFormat.Rewarded, ads.FullScreenFormat);

        g.Step(300);
        Assert.True(ads.IsRewardEarned);
        // The reward is already earned, but nothing is paid while the overlay is still open; the
        // payout follows its closing.
        Assert.Equal(0, g.World.Store.GetInt("Cash"));
        ads.CloseForTest();
        g.Step();
        // Extra frames would bring out a second payout; the cash must stay at 100 and the skin
        // counter at 1.
        g.Step(10);
        Assert.Equal(100, g.World.Store.GetInt("Cash"));
        Assert.Equal(1, g.World.Store.GetInt("AdCountHMG"));
        Assert.False(RewardedMenu.Instance.freeReward);
    }

    [Fact]
    public void VideoClosedEarlyPaysNothingAndLeavesTheFlagPending()
    {
        using var g = MenuReady();
        g.World.Store.SetString("Upgrade", "Gun");
        RewardedMenu.Instance!.GetFreeCash();
        // The video is on screen for 120 frames and closed before the reward is earned, so neither
        // the cash nor the skin counter may move.
        g.Step(120);
        Ads(g).CloseForTest();
        g.Step(10);
        Assert.Equal(0, g.World.Store.GetInt("Cash"));
        Assert.Equal(0, g.World.Store.GetInt("AdCountGun"));
        Assert.True(RewardedMenu.Instance.freeReward);
    }

    [Fact]
    public void WithNothingLoadedARequestShowsNothingAndCallsNothingBack()
    {
        using var g = new GameWorld();
        // Set before the scene loads and the loading time passes, so that no ad is ever ready.
        Ads(g).FillRate = 0;
        g.World.LoadFirstScene(GameScenes.Menu);
        g.Step(LoadFrames);
        RewardedMenu.Instance!.GetFreeCash();
        // Completing a video that is not showing must have no effect; the free cash request simply
        // stays pending.
        Ads(g).CompleteRewardedForTest();
        g.Step(10);
        Assert.False(Ads(g).IsShowingFullScreen);
        Assert.Equal(0, g.World.Store.GetInt("Cash"));
        Assert.True(RewardedMenu.Instance.freeReward);
    }

    [Fact]
    public void CompletedVideoInTheMissionRunsOnlyTheSkinStep()
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.GamePlay);
        g.Step(LoadFrames);
        g.World.Store.SetString("Upgrade", "Gun");
        // One video is already counted, so the next reaches Gun's number, 2, and grants the skin.
        g.World.Store.SetInt("AdCountGun", 1);
        AdsCall.Instance!.ShowRewardedVideo();
        Ads(g).CompleteRewardedForTest();
        g.Step();
        Assert.Equal("Done", g.World.Store.GetString("GunSkinBought"));
        // The key must not exist at all, which shows that no cash was paid in the mission.
        Assert.False(g.World.Store.HasKey("Cash"));
    }

    [Fact]
    public void OfflineTheFreeCashOfferShowsTheNoticeForThreeSecondsInsteadOfAVideo()
    {
        using var g = new GameWorld(new FixedDeviceInfo { InternetReachable = false });
        g.World.LoadFirstScene(GameScenes.Menu);
        g.Step(LoadFrames);
        var notice = new GameObject(g.World, "NoInternet");
        notice.SetActive(false);
        // The test gives the menu its own notice object, inactive at first, so that its showing
        // and hiding can be watched.
        RewardedMenu.Instance!.noInternet = notice;
        RewardedMenu.Instance.GetFreeCash();
        Assert.True(notice.ActiveSelf);
        Assert.False(Ads(g).IsShowingFullScreen);
        Assert.False(RewardedMenu.Instance.freeReward);
        // Three seconds are 180 frames at sixty a second. The notice must still be up after 179
        // and gone after 181, which leaves one frame of slack for the timer.
        g.Step(179);
        Assert.True(notice.ActiveSelf);
        g.Step(2);
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>
    /// Returns a world with the menu loaded and its ads given time to load. The caller owns it and
    /// has to dispose it.
    /// </summary>
    private static GameWorld MenuReady()
    {
        var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Menu);
        g.Step(LoadFrames);
        return g;
    }

    private static AdService Ads(GameWorld g) => g.World.GetService<AdService>()!;
}
