using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Services;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// On the home panel: the share, rate and more-games buttons in a row under the mode cards (the
/// daily-reward button sits at its left), the share notice, and the row of the thirteen
/// promoted titles above the bottom banner.
/// </summary>
public static class UtmButtonsBuilder
{
    /// <summary>Height of the share, rate and more row, reference units from the centre.</summary>
    public const float RowY = 216f;
    /// <summary>Width of a row button, reference units.</summary>
    public const float RowButtonWidth = 96f;
    /// <summary>Gap between row buttons, reference units.</summary>
    public const float RowGap = 12f;
    private const float PromotionWidth = 80f;
    private const float PromotionGap = 8f;

    /// <summary>The promotion row stands clear of the small banner along the bottom edge (50 units high).</summary>
    private const float PromotionRowBottom = -68f;

    /// <summary>Where the daily-reward button goes: the left end of the row.</summary>
    public static Vector2 DailyButtonPosition => new(RowX(3), RowY);

    /// <summary>Size of a row button, reference units.</summary>
    public static Vector2 RowButtonSize => new(RowButtonWidth, 48f);

    /// <summary>
    /// Builds the share, rate, more and promotion buttons on <paramref name="home"/> for <paramref name="data"/>.
    /// </summary>
    public static UTM_Manager Build(World world, Transform home, UTM_Data data)
    {
        var utm = new GameObject(world, "UTM_Manager").AddComponent<UTM_Manager>();
        utm.container = data;
        MenuLook.Button(home, "Share", "SHARE", UiAnchor.Right, new Vector2(RowX(2), RowY), RowButtonSize, HudStyle.ButtonBlue, utm.Share);
        MenuLook.Button(home, "Rate", "RATE", UiAnchor.Right, new Vector2(RowX(1), RowY), RowButtonSize, HudStyle.ButtonBlue, utm.RateUs);
        MenuLook.Button(home, "More", "MORE", UiAnchor.Right, new Vector2(RowX(0), RowY), RowButtonSize, HudStyle.ButtonBlue, utm.More);
        var notice = HudStyle.Label(home, "ShareNotice", "", UiAnchor.Right, new Vector2(RowX(0), RowY - 38f), new Vector2(420f, 22f),
            HudStyle.Body, TextAlign.Right, HudStyle.Good);
        notice.GameObject.SetActive(false);
        utm.shareNotice = notice;

        var panelName = home.Name;
        utm.allUTM = new GameObject?[UTM_Data.TitleCount];
        var left = -(UTM_Data.TitleCount * PromotionWidth + (UTM_Data.TitleCount - 1) * PromotionGap) * 0.5f + PromotionWidth * 0.5f;
        for (var k = 0; k < UTM_Data.TitleCount; k++)
        {
            var title = k + 1;
            var button = MenuLook.Button(home, "Promotion" + title, data.Captions[k], UiAnchor.Bottom,
                new Vector2(left + k * (PromotionWidth + PromotionGap), PromotionRowBottom), new Vector2(PromotionWidth, 36f), MenuLook.CardFace,
                () => utm.PromotedTitle(title, panelName));
            if (button.GetComponentInChildren<UiText>() is { } caption) caption.FontSize = HudStyle.Small;
            utm.allUTM[k] = button.GameObject;
        }
        return utm;
    }

    /// <summary>The right-anchored offset of row slot <paramref name="fromRight"/> (0 is the rightmost).</summary>
    private static float RowX(int fromRight) => -MenuLook.Margin - 20f - fromRight * (RowButtonWidth + RowGap);
}
