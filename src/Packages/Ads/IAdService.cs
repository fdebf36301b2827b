namespace MissionShooter.Packages.Ads;

/// <summary>
/// What a game may ask of an advertising service. Every operation returns at once; showing is
/// asynchronous. A show request while nothing is loaded, or before the service is initialised,
/// does nothing and is never reported. Banners and interstitials are refused while the ad-free key
/// exists in the store; rewarded videos stay available. <see cref="RewardEarned"/> is raised on
/// the main thread, inside a frame, once per video watched to the end and only after its overlay
/// has closed.
/// </summary>
public interface IAdService
{
    /// <summary>True once the network started; before that nothing loads or shows.</summary>
    bool IsInitialized { get; }

    /// <summary>An ad of <paramref name="format"/> is loaded, so a show request would show it now (banners and interstitials still obey the ad-free key).</summary>
    bool IsReady(AdFormat format);

    /// <summary>Shows the small banner when one is loaded; it stays until hidden.</summary>
    void ShowBanner();

    /// <summary>Hides the small banner.</summary>
    void HideBanner();

    /// <summary>Shows the large banner when one is loaded; it stays until hidden.</summary>
    void ShowLargeBanner();

    /// <summary>Hides the large banner.</summary>
    void HideLargeBanner();

    /// <summary>Covers the screen with an interstitial when one is loaded; the player closes it.</summary>
    void ShowInterstitial();

    /// <summary>Covers the screen with a rewarded video when one is loaded; watched to the end, it raises <see cref="RewardEarned"/> after it closes.</summary>
    void ShowRewardedVideo();

    /// <summary>Raised once per rewarded video watched to the end, after its overlay has closed.</summary>
    event Action? RewardEarned;
}
