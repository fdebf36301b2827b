using MissionShooter.Engine;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// Keeps the large banner off a panel whose buttons lie where it is drawn: hides it through the
/// gate whenever the panel is shown, whichever panel asked for it before.
/// </summary>
public sealed class LargeBannerClear : Behaviour
{
    /// <summary>Hides the large banner as the panel appears.</summary>
    protected override void OnEnable()
    {
        if (Exists(AdsCall.Instance)) AdsCall.Instance.HideLargeBanner();
    }
}
