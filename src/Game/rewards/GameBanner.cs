using MissionShooter.Engine;

namespace MissionShooter.Game.Rewards;

/// <summary>Shows the large banner through the gate while its panel is visible.</summary>
public sealed class GameBanner : Behaviour
{
    protected override void OnEnable()
    {
        if (Exists(AdsCall.Instance)) AdsCall.Instance.ShowLargeBanner();
    }

    protected override void OnDisable()
    {
        if (Exists(AdsCall.Instance)) AdsCall.Instance.HideLargeBanner();
    }
}
