using MissionShooter.Engine;

namespace MissionShooter.Game.Rewards;

/// <summary>Shows the large banner through the gate while its panel is visible.</summary>
public sealed class GameBanner : Behaviour
{
    /// <summary>Shows the large banner as the panel appears.</summary>
    protected override void OnEnable()
    {
        if (Exists(AdsCall.Instance)) AdsCall.Instance.ShowLargeBanner();
    }

    /// <summary>Hides the large banner as the panel goes.</summary>
    protected override void OnDisable()
    {
        if (Exists(AdsCall.Instance)) AdsCall.Instance.HideLargeBanner();
    }
}
