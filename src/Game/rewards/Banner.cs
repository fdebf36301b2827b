using MissionShooter.Engine;
using MissionShooter.Packages.Ads;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// Shows both banners while its panel is visible. It talks to the service directly, past the
/// gate: only the service's own ad-free test applies, and no network test.
/// </summary>
public sealed class Banner : Behaviour
{
    private IAdService? service;

    private IAdService? Service => service ??= World.GetService<IAdService>();

    /// <summary>Shows the large and small banners as the panel appears.</summary>
    protected override void OnEnable()
    {
        var ads = Service;
        ads?.ShowLargeBanner();
        ads?.ShowBanner();
    }

    /// <summary>Hides both banners as the panel goes.</summary>
    protected override void OnDisable()
    {
        var ads = Service;
        ads?.HideLargeBanner();
        ads?.HideBanner();
    }
}
