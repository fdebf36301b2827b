/*
 * Builds the daily-reward panel as a hidden tree of UI objects and hands its changing pieces to a
 * DailyRewardsSystem. Build makes that system first and gives it the four face pictures, because
 * DayButton reads them back, along with the cash amounts, while the row is laid out. Each day's
 * button and claimed mark go into the system's arrays under the same zero-based day, and a click
 * passes that day to Claim. The panel reference is stored last, and the button made by Opener
 * looks it up when clicked.
 */
using System.Globalization;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Rewards;
using MissionShooter.Packages.Tweening;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The daily-reward panel over the menu: seven day buttons (the seventh wider, with its own
/// pictures), each with its claimed mark and a pulsing attention tween, the status line and a
/// close button; and the home panel's button that opens it again.
/// </summary>
public static class DailyRewardsPanelBuilder
{
    private const float DayWidth = 130f;
    private const float LastDayWidth = 220f;
    private const float DayHeight = 170f;
    private const float Gap = 14f;
    private const float PulseSeconds = 0.6f;
    /// <summary>
    /// At full pulse an ordinary button is 130 * 1.08 = 140.4 wide, 10.4 more than at rest, which
    /// stays below the 14 gap.
    /// </summary>
    private const float PulseScale = 1.08f;

    /// <summary>Builds the daily-reward panel on <paramref name="canvas"/> and returns its system.</summary>
    public static DailyRewardsSystem Build(World world, Transform canvas)
    {
        // The system sits on its own object rather than under the panel, so hiding the panel does
        // not deactivate it.
        var rewards = new GameObject(world, "DailyRewardsSystem").AddComponent<DailyRewardsSystem>();
        rewards.ClaimSprite = DailyRewardPictures.Claim;
        rewards.NormalSprite = DailyRewardPictures.Normal;
        rewards.DAY7ClaimSprite = DailyRewardPictures.Day7Claim;
        rewards.DAY7NormalSprite = DailyRewardPictures.Day7Normal;

        var panel = UiFactory.CreatePanel(canvas, "DailyRewardsPanel", HudStyle.Dim).GameObject;
        // The first days lie where the large banner is drawn; the panel may open over any screen.
        panel.AddComponent<LargeBannerClear>();
        var card = MenuLook.CardPlate(panel.Transform, "Plate", UiAnchor.Center, new Vector2(0f, 20f), new Vector2(1140f, 440f), HudStyle.Accent);
        // Alpha is forced to 1 so that nothing beneath shows through the card.
        card.Color = HudStyle.PlateSolid with { A = 1f };
        var plate = card.Transform;
        HudStyle.Label(plate, "Title", "DAILY REWARDS", UiAnchor.Top, new Vector2(0f, 28f), new Vector2(800f, 44f), 38f);
        HudStyle.Label(plate, "Subtitle", "A new reward opens every day for seven days.", UiAnchor.Top, new Vector2(0f, 74f), new Vector2(800f, 24f),
            HudStyle.Body, TextAlign.Center, HudStyle.Muted);

        // Six ordinary days, the wide one and the six gaps between seven buttons: 780 + 220 + 84 =
        // 1084, which leaves 28 on each side of the 1140 card. The sixes must change together with
        // the number of days.
        var total = 6 * DayWidth + LastDayWidth + 6 * Gap;
        // x is the left edge of the next button, measured from the card's centre, while buttons
        // are placed by their middle. It starts at -542, so day 0 is centred at -477; the last day
        // starts at 322 and ends at 542.
        var x = -total * 0.5f;
        for (var day = 0; day < DailyRewardsSystem.DayCount; day++)
        {
            var width = day == DailyRewardCalendar.LastDay ? LastDayWidth : DayWidth;
            var button = DayButton(rewards, plate, day, new Vector2(x + width * 0.5f, 0f), new Vector2(width, DayHeight));
            rewards.dailyRewardsButtons[day] = button;
            rewards.rewardClaimedSprites[day] = ClaimedMark(button.Transform, width);
            x += width + Gap;
        }

        rewards.timeRemainingText = HudStyle.Label(plate, "TimeRemaining", "", UiAnchor.Bottom, new Vector2(0f, -92f), new Vector2(800f, 32f),
            HudStyle.Large, TextAlign.Center, HudStyle.Accent);
        MenuLook.Button(plate, "Close", "CLOSE", UiAnchor.Bottom, new Vector2(0f, -22f), new Vector2(200f, 54f), HudStyle.ButtonGrey, () => panel.SetActive(false))
            .IsCancelButton = true;
        // Hidden only once everything is built; closing also just deactivates the panel, so the
        // same objects are shown again next time.
        panel.SetActive(false);
        rewards.panel = panel;
        return rewards;
    }

    /// <summary>The home panel's button that shows the daily rewards again.</summary>
    public static UiButton Opener(Transform home, DailyRewardsSystem rewards, Vector2 position, Vector2 size) =>
        MenuLook.Button(home, "DailyRewards", "DAILY", UiAnchor.Right, position, size, HudStyle.ButtonGreen, () => SceneObjects.Show(rewards.panel, true));

    /// <summary>
    /// Needs the system's face pictures and cash amounts to be set already, since it copies them
    /// into the button here.
    /// </summary>
    private static UiButton DayButton(DailyRewardsSystem rewards, Transform plate, int day, Vector2 position, Vector2 size)
    {
        // Object names count from zero and the visible captions from one: "Day0" reads "DAY 1".
        var button = UiFactory.CreateButton(plate, "Day" + Number(day), "", UiAnchor.Center, position, size);
        if (button.TargetGraphic is UiImage face)
        {
            // Locked until the refresh opens it.
            face.Sprite = day == DailyRewardCalendar.LastDay ? rewards.DAY7NormalSprite : rewards.NormalSprite;
            face.Color = Color.White;
            face.CornerRadius = HudStyle.Corner;
        }
        var t = button.Transform;
        // The labels ignore raycasts so that they do not take the pointer from the button under
        // them.
        HudStyle.Label(t, "DayName", "DAY " + Number(day + 1), UiAnchor.Top, new Vector2(0f, 16f), new Vector2(size.X, 28f), HudStyle.Large - 4f)
            .RaycastTarget = false;
        HudStyle.Label(t, "Sign", "$", UiAnchor.Center, new Vector2(0f, -4f), new Vector2(size.X, 48f), 46f).RaycastTarget = false;
        HudStyle.Label(t, "Amount", Number(rewards.rewardCash[day]), UiAnchor.Bottom, new Vector2(0f, -18f), new Vector2(size.X, 30f), HudStyle.Large)
            .RaycastTarget = false;

        var pulse = button.GameObject.AddComponent<ScaleTween>();
        pulse.From = 1f;
        pulse.To = PulseScale;
        // Keeps the pulse running even when game time is slowed or stopped.
        pulse.IgnoreTimeScale = true;
        pulse.Timeline = new TweenTimeline(PulseSeconds, Ease.InOutSine, TweenTimeline.Infinite, LoopType.PingPong);

        var index = day;
        MenuLook.Bind(button, () => rewards.Claim(index));
        return button;
    }

    /// <summary>A dark cover over the whole button with the word CLAIMED: the day is done.</summary>
    private static GameObject ClaimedMark(Transform button, float width)
    {
        var cover = UiFactory.CreateImage(button, "Claimed", UiAnchor.Center, Vector2.Zero, new Vector2(width, DayHeight), new Color(0.03f, 0.05f, 0.04f, 0.9f));
        cover.CornerRadius = HudStyle.Corner;
        // Clicks pass through the cover to the button, so the mark is only visual.
        cover.RaycastTarget = false;
        HudStyle.Label(cover.Transform, "Text", "CLAIMED", UiAnchor.Center, Vector2.Zero, new Vector2(width, 30f), HudStyle.Large - 2f, TextAlign.Center, HudStyle.Good)
            .RaycastTarget = false;
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    /// <summary>
    /// The invariant culture keeps object names and amounts the same whatever the player's regional
    /// settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
