namespace MissionShooter.Packages.Ads;

/// <summary>Configuration of the test-mode ad network; every duration is real time in seconds.</summary>
public sealed class AdServiceSettings
{
    /// <summary>Initialisation fails without a key, as a real network's would.</summary>
    public string SdkKey { get; init; } = "";

    /// <summary>The player id a real network would attribute rewards to; the test-mode network does not read it.</summary>
    public string UserId { get; init; } = "";

    /// <summary>Ad unit id of the small banner.</summary>
    public string BannerId { get; init; } = "";

    /// <summary>Ad unit id of the large banner.</summary>
    public string LargeBannerId { get; init; } = "";

    /// <summary>Ad unit id of the interstitial.</summary>
    public string InterstitialId { get; init; } = "";

    /// <summary>Ad unit id of the rewarded video.</summary>
    public string RewardedId { get; init; } = "";

    /// <summary>Where the small banner sits.</summary>
    public AdPosition BannerPosition { get; init; } = AdPosition.Bottom;

    /// <summary>Where the large banner sits.</summary>
    public AdPosition LargeBannerPosition { get; init; } = AdPosition.UpperLeft;

    /// <summary>Percent of load attempts that get an ad, 0 to 100.</summary>
    public int FillRate { get; init; } = 100;

    /// <summary>Time from the start of a load to a ready ad.</summary>
    public float LoadSeconds { get; init; } = 1.5f;

    /// <summary>Wait after a load that got no ad before the next attempt.</summary>
    public float RetrySeconds { get; init; } = 5f;

    /// <summary>Seconds an interstitial is up before it offers its close button.</summary>
    public float InterstitialCloseDelay { get; init; } = 3f;

    /// <summary>Length of a rewarded video; it earns its reward when played to the end.</summary>
    public float RewardedVideoSeconds { get; init; } = 5f;

    /// <summary>A visible banner shows a new creative this often.</summary>
    public float BannerRefreshSeconds { get; init; } = 30f;

    /// <summary>Store key whose mere presence switches banners and interstitials off.</summary>
    public string AdFreeKey { get; init; } = "DoNotShowAds";

    /// <summary>Seed of the fill rolls and of the creatives picked.</summary>
    public int Seed { get; init; } = 1;
}
