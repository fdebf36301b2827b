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
    bool IsInitialized { get; }

    /// <summary>An ad of <paramref name="format"/> is loaded, so a show request would show it now (banners and interstitials still obey the ad-free key).</summary>
    bool IsReady(AdFormat format);

    void ShowBanner();

    void HideBanner();

    void ShowLargeBanner();

    void HideLargeBanner();

    void ShowInterstitial();

    void ShowRewardedVideo();

    event Action? RewardEarned;
}
