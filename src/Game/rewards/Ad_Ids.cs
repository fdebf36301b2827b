using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Rewards;

/// <summary>The advertising service's configuration: unit identifiers, access key, user id and banner positions.</summary>
public sealed class Ad_Ids
{
    /// <summary>The configuration of our own test-mode network; nothing is fetched from anywhere.</summary>
    public static Ad_Ids TestMode => new()
    {
        BannerId = "test-banner",
        LargeBannerId = "test-mrec",
        interstitialId = "test-interstitial",
        RewardedId = "test-rewarded",
        SdkKey = "test-mode",
        UserId = "local-player",
    };

    /// <summary>Unit identifier of the small banner.</summary>
    public string BannerId = "";
    /// <summary>Unit identifier of the large (rectangle) banner.</summary>
    public string LargeBannerId = "";
    /// <summary>Unit identifier of the interstitial.</summary>
    public string interstitialId = "";
    /// <summary>Unit identifier of the rewarded video.</summary>
    public string RewardedId = "";
    /// <summary>Access key of the advertising service.</summary>
    public string SdkKey = "";
    /// <summary>The user the service reports rewards for.</summary>
    public string UserId = "";
    /// <summary>Where the small banner is drawn.</summary>
    public AdPosition bannerPosition = AdPosition.Bottom;
    /// <summary>Where the large banner is drawn.</summary>
    public AdPosition LargebannerPosition = AdPosition.UpperLeft;

    /// <summary>The configuration in the form the advertising service is started with.</summary>
    public AdServiceSettings ToSettings() => new()
    {
        BannerId = BannerId,
        LargeBannerId = LargeBannerId,
        InterstitialId = interstitialId,
        RewardedId = RewardedId,
        SdkKey = SdkKey,
        UserId = UserId,
        BannerPosition = bannerPosition,
        LargeBannerPosition = LargebannerPosition,
    };
}
