using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// The game's only gate to the advertising service. Every forwarding operation needs the device
/// online; banner and interstitial shows also need the game not to be ad-free ("DoNotShowAds"
/// reading as the integer 1). Rewarded videos ignore the ad-free switch. The service reports an
/// earned reward through <see cref="OnCompleteRewarded"/> of the current instance.
/// </summary>
public sealed class AdsCall : Behaviour
{
    /// <summary>
    /// The gate of the loaded scene, set at creation; callers test it with <c>Exists</c> first.
    /// </summary>
    public static AdsCall? Instance;

    private IAdService? service;

    private bool Online => World.Device.InternetReachable;

    private bool AdFree => Store.GetInt(SaveKeys.DoNotShowAds) == 1;

    private bool MayShowDisplayAds => Online && !AdFree;

    /// <summary>Makes this the gate <see cref="Instance"/> returns and finds the advertising service.</summary>
    protected override void Awake()
    {
        Instance = this;
        service = World.GetService<IAdService>();
    }

    /// <summary>Finds the advertising service again, in case it was installed after creation.</summary>
    protected override void OnEnable() => service = World.GetService<IAdService>();

    /// <summary>The reward listener of <paramref name="world"/>'s service: hands the reward to the gate its loaded scene holds, if any.</summary>
    public static void RewardEarned(World world)
    {
        if (Exists(Instance) && Instance.World == world) Instance.OnCompleteRewarded();
    }

    /// <summary>Shows the small banner when online and not ad-free.</summary>
    public void ShowSmallBanner()
    {
        var ads = Service;
        if (MayShowDisplayAds) ads?.ShowBanner();
    }

    /// <summary>Hides the small banner when online.</summary>
    public void HideSmallBanner()
    {
        var ads = Service;
        if (Online) ads?.HideBanner();
    }

    /// <summary>Shows the large banner when online and not ad-free.</summary>
    public void ShowLargeBanner()
    {
        var ads = Service;
        if (MayShowDisplayAds) ads?.ShowLargeBanner();
    }

    /// <summary>Hides the large banner when online.</summary>
    public void HideLargeBanner()
    {
        var ads = Service;
        if (Online) ads?.HideLargeBanner();
    }

    /// <summary>The main menu's interstitial; every interstitial placement shows the same one.</summary>
    public void ShowInterstitialMainMenu() => ShowInterstitial();

    /// <summary>The mission's interstitial; every interstitial placement shows the same one.</summary>
    public void ShowInterstitialGamePlay() => ShowInterstitial();

    /// <summary>The main menu's mixed interstitial; every interstitial placement shows the same one.</summary>
    public void ShowMixedInterstitialMainMenu() => ShowInterstitial();

    /// <summary>The mission's mixed interstitial; every interstitial placement shows the same one.</summary>
    public void ShowMixedInterstitialGamePlay() => ShowInterstitial();

    /// <summary>The shuffle interstitial; every interstitial placement shows the same one.</summary>
    public void ShowShuffleInterstitial() => ShowInterstitial();

    /// <summary>The video interstitial; every interstitial placement shows the same one.</summary>
    public void ShowVideoInterstitial() => ShowInterstitial();

    /// <summary>
    /// Shows a rewarded video when online, ad-free or not; the reward comes back through <see cref="OnCompleteRewarded"/>.
    /// </summary>
    public void ShowRewardedVideo()
    {
        var ads = Service;
        if (Online) ads?.ShowRewardedVideo();
    }

    /// <summary>Online with a rewarded video loaded: <see cref="ShowRewardedVideo"/> would show one now.</summary>
    public bool IsRewardedVideoReady => Online && Service is { } ads && ads.IsReady(AdFormat.Rewarded);

    /// <summary>Only refreshes the cached service reference: no app-open placement is served.</summary>
    public void ShowAppOpenAd() => _ = Service;

    /// <summary>One earned reward: it counts toward the skin last asked for, then serves the first pending offer of the menu.</summary>
    public void OnCompleteRewarded()
    {
        var granted = WeaponSkinStep.CountVideo(Store);
        if (granted is { } skin) ShowGrantedSkinInShop(skin);
        if (Exists(RewardedMenu.Instance)) RewardedMenu.Instance.ServePendingReward();
    }

    /// <summary>The cached service, fetched again whenever it is missing.</summary>
    private IAdService? Service => service ??= World.GetService<IAdService>();

    private void ShowInterstitial()
    {
        var ads = Service;
        if (MayShowDisplayAds) ads?.ShowInterstitial();
    }

    /// <summary>
    /// Where a shop is loaded: the granted skin's texture goes on its model, that weapon's upgrade
    /// button loses its input and its upgrade panel hides (the granted weapon's, not the one on
    /// display: the player may have browsed on since asking), and the menu shows its weapon panel.
    /// The "Done" flag is already written by then.
    /// </summary>
    private void ShowGrantedSkinInShop(WeaponSkin skin) => World.GetService<IShopMenu>()?.ShowGrantedSkin(skin.ModelIndex);
}
