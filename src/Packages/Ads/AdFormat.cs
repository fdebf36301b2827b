namespace MissionShooter.Packages.Ads;

/// <summary>The kinds of ad the service loads and shows.</summary>
public enum AdFormat
{
    /// <summary>A 320 x 50 strip shown beside the game.</summary>
    SmallBanner,
    /// <summary>A 300 x 250 rectangle shown beside the game.</summary>
    LargeBanner,
    /// <summary>A full-screen ad that can be closed after a delay.</summary>
    Interstitial,
    /// <summary>A full-screen video that earns a reward when watched to the end.</summary>
    Rewarded,
}
