/*
 * Checks which ad requests AdsCall passes on to the ad service, depending on the connection and
 * the stored ad-free switch. A table pairs each gate operation with the service call it should
 * cause, and Cases crosses it with the online and ad-free states. Most tests put a
 * RecordingAdService into the world before the menu scene loads and compare the recorded calls.
 * Where the service's own refusal or its banner state matters, the world's real AdService is used
 * instead.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Rewards;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Tests.rewards;

public class AdsGateTests
{
    /// <summary>
    /// Written in two forms by these tests: as the integer 1, which the gate honours, and as the
    /// text "1", which only the service honours.
    /// </summary>
    private const string DoNotShowAds = "DoNotShowAds";

    // Gate operation, the service call it forwards to (null: none), whether the ad-free switch refuses it.
    private static readonly (string Operation, string? Call, bool AdFreeRefuses)[] operations =
    {
        ("ShowSmallBanner", "ShowBanner", true),
        ("HideSmallBanner", "HideBanner", false),
        ("ShowLargeBanner", "ShowLargeBanner", true),
        ("HideLargeBanner", "HideLargeBanner", false),
        ("ShowInterstitialMainMenu", "ShowInterstitial", true),
        ("ShowInterstitialGamePlay", "ShowInterstitial", true),
        ("ShowMixedInterstitialMainMenu", "ShowInterstitial", true),
        ("ShowMixedInterstitialGamePlay", "ShowInterstitial", true),
        ("ShowShuffleInterstitial", "ShowInterstitial", true),
        ("ShowVideoInterstitial", "ShowInterstitial", true),
        ("ShowRewardedVideo", "ShowRewardedVideo", false),
        ("ShowAppOpenAd", null, false),
    };

    /// <summary>
    /// Gives 48 rows: 12 operations, each online and offline, each with and without the ad-free
    /// switch.
    /// </summary>
    public static TheoryData<string, bool, bool> Cases()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (var op in operations)
            foreach (var online in new[] { true, false })
                foreach (var adFree in new[] { false, true })
                    data.Add(op.Operation, online, adFree);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void GateForwardsOnlyWhenOnlineAndForDisplayAdsOnlyWhenNotAdFree(string operation, bool online, bool adFree)
    {
        var (_, call, adFreeRefuses) = Array.Find(operations, o => o.Operation == operation);
        using var g = new GameWorld(new FixedDeviceInfo { InternetReachable = online });
        var fake = new RecordingAdService();
        // The service and the switch are set before the scene loads, so they are in place when the
        // scene's gate first runs.
        g.World.SetService<IAdService>(fake);
        if (adFree) g.World.Store.SetInt(DoNotShowAds, 1);
        g.World.LoadFirstScene(GameScenes.Menu);

        Invoke(AdsCall.Instance!, operation);

        // With the switch on and a connection, ShowSmallBanner must record nothing while
        // HideSmallBanner still records HideBanner. ShowAppOpenAd has no service call, so its four
        // rows all expect an empty list.
        var forwarded = call is not null && online && !(adFree && adFreeRefuses);
        Assert.Equal(forwarded ? new[] { call! } : Array.Empty<string>(), fake.Calls);
    }

    [Fact]
    public void StringFormOfTheSwitchPassesTheGateButTheServiceRefusesIt()
    {
        using (var g = new GameWorld())
        {
            var fake = new RecordingAdService();
            g.World.SetService<IAdService>(fake);
            g.World.Store.SetString(DoNotShowAds, "1");
            g.World.LoadFirstScene(GameScenes.Menu);
            AdsCall.Instance!.ShowSmallBanner();
            AdsCall.Instance.ShowMixedInterstitialMainMenu();
            Assert.Equal(new[] { "ShowBanner", "ShowInterstitial" }, fake.Calls);
        }

        using (var g = new GameWorld())
        {
            g.World.Store.SetString(DoNotShowAds, "1");
            g.World.LoadFirstScene(GameScenes.Menu);
            // Lets the real service load its ads first. Otherwise the refusals below could come
            // from having nothing to show.
            g.Step(120);
            var ads = g.World.GetService<AdService>()!;
            AdsCall.Instance!.ShowSmallBanner();
            AdsCall.Instance.ShowMixedInterstitialMainMenu();
            Assert.False(ads.IsSmallBannerShown || ads.IsShowingFullScreen);
            // Rewarded videos are exempt from the switch. That this one opens also proves the
            // service was able to show ads while it refused the other two.
            AdsCall.Instance.ShowRewardedVideo();
            Assert.Equal(AdFormat.Rewarded, ads.FullScreenFormat);
        }
    }

    [Fact]
    public void GateReachesTheSameServiceInTheMenuAndTheMission()
    {
        using var g = new GameWorld();
        g.World.LoadFirstScene(GameScenes.Menu);
        g.Step(120);
        AdsCall.Instance!.ShowSmallBanner();
        // The banner shown from the menu must still be up in the mission, and the gate is read
        // again from Instance after the load so that the mission's one is asked to hide it.
        g.World.Scenes.LoadScene(GameScenes.GamePlay);
        g.Step();
        var ads = g.World.GetService<AdService>()!;
        Assert.True(ads.IsSmallBannerShown);
        AdsCall.Instance!.HideSmallBanner();
        Assert.False(ads.IsSmallBannerShown);
    }

    [Fact]
    public void BannerComponentBypassesTheGateAndGameBannerUsesIt()
    {
        using var g = new GameWorld(new FixedDeviceInfo { InternetReachable = false });
        var fake = new RecordingAdService();
        g.World.SetService<IAdService>(fake);
        g.World.LoadFirstScene(GameScenes.Menu);

        var panel = new GameObject(g.World, "Panel");
        panel.AddComponent<Banner>();
        panel.AddComponent<GameBanner>();
        panel.SetActive(false);
        // The world is offline, so the gate blocks GameBanner in both directions and all four
        // calls come from Banner alone.
        Assert.Equal(new[] { "ShowLargeBanner", "ShowBanner", "HideLargeBanner", "HideBanner" }, fake.Calls);

        g.Device.InternetReachable = true;
        fake.Calls.Clear();
        panel.SetActive(true);
        panel.SetActive(false);
        // Online, GameBanner's requests pass as well: they are the third and the last entry, a
        // large banner shown and hidden after Banner's own pair.
        Assert.Equal(new[] { "ShowLargeBanner", "ShowBanner", "ShowLargeBanner", "HideLargeBanner", "HideBanner", "HideLargeBanner" }, fake.Calls);
    }

    /// <summary>
    /// Finds the method by name, so each name in the table must match a public AdsCall method
    /// without parameters. A misspelt or renamed one gives null here and fails with an exception,
    /// not with a wrong list.
    /// </summary>
    private static void Invoke(AdsCall gate, string operation) =>
        typeof(AdsCall).GetMethod(operation)!.Invoke(gate, null);
}
