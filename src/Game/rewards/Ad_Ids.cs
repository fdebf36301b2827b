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

    public string BannerId = "";
    public string LargeBannerId = "";
    public string interstitialId = "";
    public string RewardedId = "";
    public string SdkKey = "";
    public string UserId = "";
    public AdPosition bannerPosition = AdPosition.Bottom;
    public AdPosition LargebannerPosition = AdPosition.UpperLeft;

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
