/*
 * Runs the ad service frame by frame inside an AdWorld and checks when ads load, show, close and
 * pay. Each test makes its own world, usually steps it until the ads are ready, calls the service,
 * then reads its flags, the captured screen or the reward count. Screen contents are current only
 * after another frame, because ScreenCapture fills them in while rendering. The allocation test
 * instead drives the service's Tick and Draw directly, without the world's frame loop.
 */
using MissionShooter.Engine;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Packages.Tests.Ads;

public class AdServiceTests
{
    /// <summary>
    /// Seconds to step before showing an ad. The first test brackets the load time: not ready after
    /// 1 s (60 frames), ready after 2 s (120 frames).
    /// </summary>
    private const float Loaded = 2f;

    [Fact]
    public void EachFormatIsReadyShortlyAfterStartAndAgainAfterEachShow()
    {
        using var w = new AdWorld();
        w.StepSeconds(1f);
        Assert.False(w.Ads.IsReady(AdFormat.Interstitial));
        w.StepSeconds(1f);
        foreach (var format in Enum.GetValues<AdFormat>()) Assert.True(w.Ads.IsReady(format), format.ToString());

        w.Ads.ShowInterstitial();
        // Showing uses up the loaded interstitial; its successor becomes ready between one and two
        // seconds after the close.
        Assert.False(w.Ads.IsReady(AdFormat.Interstitial));
        w.Ads.CloseForTest();
        w.StepSeconds(1f);
        Assert.False(w.Ads.IsReady(AdFormat.Interstitial));
        w.StepSeconds(1f);
        Assert.True(w.Ads.IsReady(AdFormat.Interstitial));
    }

    [Fact]
    public void NothingShowsBeforeInitialisationOrWithoutAnSdkKey()
    {
        using var w = new AdWorld(initialize: false);
        w.StepSeconds(Loaded);
        ShowEverything(w.Ads);
        Assert.False(w.Ads.IsSmallBannerShown || w.Ads.IsLargeBannerShown || w.Ads.IsShowingFullScreen);

        // These settings carry no SDK key, so the Initialize call made by AdWorld leaves the
        // service uninitialised.
        using var keyless = new AdWorld(new AdServiceSettings());
        keyless.StepSeconds(Loaded);
        Assert.False(keyless.Ads.IsInitialized);
        keyless.Ads.ShowRewardedVideo();
        Assert.False(keyless.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void WithNoFillNothingShowsAndNothingIsReportedUntilFillReturns()
    {
        using var w = new AdWorld(new AdServiceSettings { SdkKey = "test", FillRate = 0 });
        w.StepSeconds(10f);
        ShowEverything(w.Ads);
        // No rewarded video is open, so completing one must earn nothing. The two frames give a
        // payout time to arrive, since rewards are raised on a later frame.
        w.Ads.CompleteRewardedForTest();
        w.Step(2);
        Assert.False(w.Ads.IsSmallBannerShown || w.Ads.IsShowingFullScreen);
        Assert.Equal(0, w.Rewards);

        w.Ads.FillRate = 100;
        w.StepSeconds(new AdServiceSettings().RetrySeconds + 0.1f);
        Assert.True(w.Ads.IsReady(AdFormat.Rewarded));
    }

    /// <summary>
    /// The presence of the key counts, not its value: int 0 and float 0 refuse ads just as int 1
    /// does.
    /// </summary>
    public static TheoryData<string, object> AdFreeValues => new()
    {
        { "int", 1 }, { "int", 0 }, { "string", "1" }, { "string", "" }, { "float", 0f },
    };

    [Theory]
    [MemberData(nameof(AdFreeValues))]
    public void AnyAdFreeKeyRefusesBannersAndInterstitialsButNotRewardedVideos(string kind, object value)
    {
        using var w = new AdWorld();
        w.StepSeconds(Loaded);
        var store = w.World.Store;
        // The value arrives boxed and can only be unboxed to its exact type, so the kind must
        // match the cast.
        switch (kind)
        {
            case "int": store.SetInt("DoNotShowAds", (int)value); break;
            case "float": store.SetFloat("DoNotShowAds", (float)value); break;
            default: store.SetString("DoNotShowAds", (string)value); break;
        }
        // The ads were loaded before the key was stored, so a refusal here comes from the key and
        // not from a missing ad.
        w.Ads.ShowBanner();
        w.Ads.ShowLargeBanner();
        w.Ads.ShowInterstitial();
        Assert.False(w.Ads.IsSmallBannerShown || w.Ads.IsLargeBannerShown || w.Ads.IsShowingFullScreen);
        w.Ads.ShowRewardedVideo();
        Assert.Equal(AdFormat.Rewarded, w.Ads.FullScreenFormat);
    }

    [Fact]
    public void BannersAreDrawnOverTheGameMarkedAsTestAds()
    {
        using var w = new AdWorld();
        w.StepSeconds(Loaded);
        w.Ads.ShowBanner();
        w.Ads.ShowLargeBanner();
        w.Step();
        Assert.Equal(2, w.Screen.Texts.Count(t => t.Text == "Test Ad" && t.Layer >= AdService.BannerLayer));

        w.Ads.HideBanner();
        w.Ads.HideLargeBanner();
        w.Step();
        // Nothing else in this bare world draws, so hiding both banners must bring the whole
        // command count to zero.
        Assert.Equal(0, w.Screen.Commands);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void InterstitialBlocksGameInputAndOffersItsCloseButtonAfterThreeRealSeconds(float timeScale)
    {
        using var w = new AdWorld();
        w.StepSeconds(Loaded);
        // With a scale of 0 game time stands still, so that case passes only if the ad counts real
        // time.
        w.World.Time.TimeScale = timeScale;
        Assert.True(w.World.Input.GetButton(AdWorld.GameButton));

        w.Ads.ShowInterstitial();
        // 2.9 s is 174 frames and the early click below takes two more, 176 in all, still short of
        // the 180 that make three seconds.
        w.StepSeconds(2.9f);
        Assert.False(w.World.Input.GetButton(AdWorld.GameButton));
        Assert.False(w.Ads.IsCloseButtonShown);
        w.ClickClose();
        Assert.True(w.Ads.IsShowingFullScreen);

        // Six more frames make 182, past the three-second mark.
        w.StepSeconds(0.1f);
        Assert.True(w.Ads.IsCloseButtonShown);
        Assert.True(w.Screen.Shows("Test Ad"));
        w.ClickClose();
        Assert.False(w.Ads.IsShowingFullScreen);
        // The closing click is the ad's: the game reads input again from the frame after it is let go.
        Assert.False(w.World.Input.GetButton(AdWorld.GameButton));
        w.Step();
        Assert.True(w.World.Input.GetButton(AdWorld.GameButton));
        Assert.Equal(0, w.Rewards);
    }

    [Fact]
    public void RewardedVideoPaysOnceAfterItsOverlayClosesWhenWatchedToTheEnd()
    {
        using var w = new AdWorld();
        w.StepSeconds(Loaded);
        w.Ads.ShowRewardedVideo();
        // 294 frames leave a tenth of a second of the five-second video, and the countdown still
        // reads 1. Six more frames reach 300 and earn the reward.
        w.StepSeconds(4.9f);
        Assert.False(w.Ads.IsRewardEarned);
        Assert.True(w.Screen.Shows("1"));
        w.StepSeconds(0.1f);
        Assert.True(w.Ads.IsRewardEarned);
        Assert.True(w.Screen.Shows("Reward earned"));
        w.Step(10);
        Assert.Equal(0, w.Rewards);

        w.Ads.CloseForTest();
        // Closing does not raise the event itself; the next frame does, and the ten frames after
        // that prove it is raised only once.
        Assert.Equal(0, w.Rewards);
        w.Step();
        Assert.Equal(1, w.Rewards);
        w.Step(10);
        Assert.Equal(1, w.Rewards);
    }

    [Fact]
    public void RewardedVideoClosedEarlyPaysNothing()
    {
        using var w = new AdWorld();
        w.StepSeconds(Loaded);
        w.Ads.ShowRewardedVideo();
        w.StepSeconds(2f);
        Assert.True(w.Ads.IsCloseButtonShown);
        w.ClickClose();
        // Runs well past the video's five seconds, so a reward timer left going after the close
        // would be caught.
        w.StepSeconds(10f);
        Assert.False(w.Ads.IsShowingFullScreen);
        Assert.Equal(0, w.Rewards);
    }

    [Fact]
    public void ServiceObjectSurvivesSceneLoads()
    {
        using var w = new AdWorld();
        w.World.Scenes.Add(new SceneDefinition("A", _ => { }));
        w.World.Scenes.Add(new SceneDefinition("B", _ => { }));
        w.World.LoadFirstScene(0);
        w.StepSeconds(Loaded);
        w.Ads.ShowBanner();
        w.World.Scenes.LoadScene(1);
        w.Step(2);
        Assert.NotNull(w.World.Find(AdService.RunnerObjectName));
        Assert.True(w.Ads.IsSmallBannerShown);
        Assert.True(w.Screen.Shows("Test Ad"));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void FramesWithAdsOnScreenAllocateNothing(AdFormat format)
    {
        using var w = new AdWorld();
        w.StepSeconds(Loaded);
        w.Ads.ShowBanner();
        w.Ads.ShowLargeBanner();
        if (format == AdFormat.Interstitial) w.Ads.ShowInterstitial();
        else w.Ads.ShowRewardedVideo();
        // A separate draw list keeps the world's own frame work out of the measurement. The ten
        // unmeasured frames let one-time allocations happen first.
        var screen = new ScreenDrawList();
        for (var i = 0; i < 10; i++) TickAndDraw(w.Ads, screen);

        Assert.Equal(0, MissionShooter.Tests.Shared.Allocations.Settled(() =>
        {
            for (var i = 0; i < 100; i++) TickAndDraw(w.Ads, screen);
        }));
    }

    private static void TickAndDraw(AdService ads, ScreenDrawList screen)
    {
        ads.Tick();
        ads.Draw(screen, 1280, 720);
        // Without this the list would pile up the commands of all the frames, and its growth could
        // count as an allocation.
        screen.Clear();
    }

    private static void ShowEverything(AdService ads)
    {
        ads.ShowBanner();
        ads.ShowLargeBanner();
        ads.ShowInterstitial();
        ads.ShowRewardedVideo();
    }
}
