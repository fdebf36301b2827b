/*
 * Lets gate tests compare whole sequences of ad requests: it reports itself initialized and every
 * format ready, and each Show or Hide call adds its own method name to Calls in order of arrival.
 */
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Tests.rewards;

/// <summary>An ad service that only records the requests that reach it.</summary>
internal sealed class RecordingAdService : IAdService
{
    public List<string> Calls { get; } = new();

    public bool IsInitialized => true;

    public bool IsReady(AdFormat format) => true;

    public event Action? RewardEarned;

    public void ShowBanner() => Calls.Add(nameof(ShowBanner));

    public void HideBanner() => Calls.Add(nameof(HideBanner));

    public void ShowLargeBanner() => Calls.Add(nameof(ShowLargeBanner));

    public void HideLargeBanner() => Calls.Add(nameof(HideLargeBanner));

    public void ShowInterstitial() => Calls.Add(nameof(ShowInterstitial));

    public void ShowRewardedVideo() => Calls.Add(nameof(ShowRewardedVideo));

    /// <summary>
    /// Raises the event by hand and records nothing; without subscribers it does nothing.
    /// </summary>
    public void EarnReward() => RewardEarned?.Invoke();
}
