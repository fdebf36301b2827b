using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// A store card's line of what an offer still needs ("3 videos left"), redrawn when its panel
/// shows and whenever the offers change (a served video, an opened offer).
/// </summary>
public sealed class OfferProgressText : Behaviour
{
    /// <summary>The card's line.</summary>
    public UiText? text;

    /// <summary>Makes the line from the offers' current state; set by the panel's builder.</summary>
    public Func<RewardedMenu, string>? describe;

    private RewardedMenu? offers;

    /// <summary>Follows the offers and draws the line.</summary>
    protected override void OnEnable()
    {
        offers = RewardedMenu.Instance;
        if (!Exists(offers)) return;
        offers.OffersChanged += Refresh;
        Refresh();
    }

    /// <summary>Stops following the offers.</summary>
    protected override void OnDisable()
    {
        if (Exists(offers)) offers.OffersChanged -= Refresh;
    }

    /// <summary>"1 video left", "N videos left", or the done text once nothing is left.</summary>
    public static string VideosLeft(int remaining, string doneText) =>
        remaining <= 0 ? doneText
        : remaining == 1 ? "1 video left"
        : remaining.ToString(System.Globalization.CultureInfo.InvariantCulture) + " videos left";

    private void Refresh()
    {
        if (Exists(text) && Exists(offers) && describe is not null) text.Text = describe(offers);
    }
}
