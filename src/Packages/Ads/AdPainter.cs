/*
 * Paints ads into a ScreenDrawList from nothing but its arguments: the caller supplies the elapsed
 * time, the creative's index and the state of the ad, and the same arguments give the same
 * picture. Banner draws on the banner layer; Interstitial and RewardedVideo draw on the overlay
 * layer, both starting with FullScreenBackground. Within a layer the code relies on call order,
 * with backgrounds first and text, marks and buttons over them. Sizes follow the banner's
 * rectangle or AdLayout.Scale, so the drawing grows with the window.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.Ads;

/// <summary>
/// Draws the test creatives: animated gradients and shapes, a made-up product, and the "Test Ad"
/// mark every ad of this network carries. Allocates nothing: every text is a constant or cached.
/// </summary>
internal static class AdPainter
{
    public const string TestAdLabel = "Test Ad";
    public const string RewardEarnedText = "Reward earned";
    public const string RewardInText = "Reward in";
    public const string InstallText = "Install now";

    private const int GradientStrips = 12;
    private const int OrbitingShapes = 5;
    /// <summary>
    /// Highest number with a cached text; a longer wait is shown as 99 until it drops below that.
    /// </summary>
    private const int MaxCountdown = 99;
    /// <summary>
    /// The initializer calls a method that reads MaxCountdown, which works regardless of field
    /// order because that is a constant.
    /// </summary>
    private static readonly string[] countdownTexts = MakeCountdownTexts();
    private static readonly Color backdrop = new(0.04f, 0.04f, 0.06f);
    private static readonly Color badge = new(1f, 0.85f, 0.1f);
    /// <summary>
    /// Translucent black that darkens the moving background behind text and buttons so they stay
    /// legible.
    /// </summary>
    private static readonly Color shade = new(0f, 0f, 0f, 0.45f);
    private static readonly Color glow = new(1f, 1f, 1f, 0.22f);

    public static void Banner(ScreenDrawList screen, AdRect rect, int creativeIndex, float time, bool large)
    {
        var creative = AdCreative.All[creativeIndex];
        const int layer = AdService.BannerLayer;
        Gradient(screen, layer, rect, creative, time, vertical: false);
        var size = rect.Size;
        // Swings between 0 and 1, taking about 3.7 seconds for a full cycle (2 pi / 1.7).
        var bob = 0.5f + 0.5f * MathF.Sin(time * 1.7f);
        var radius = (large ? size.X * 0.18f : size.Y * 0.35f);
        // The centre travels between 15% and 85% of the width, which is 48 to 272 pixels in on a
        // 320-pixel banner.
        screen.Circle(layer, new Vector2(rect.Position.X + size.X * (0.15f + 0.7f * bob), rect.Centre.Y), radius, glow);
        var font = large ? size.Y * 0.11f : size.Y * 0.34f;
        // The large banner keeps the name in its upper half to leave room for the tagline and
        // button; the small one has only the name and gives it the whole strip.
        var nameBox = large ? new Vector2(size.X, size.Y * 0.5f) : size;
        screen.Text(layer, creative.Product, rect.Position, nameBox, font, Color.White, TextAlign.Center);
        if (large)
        {
            screen.Text(layer, creative.Tagline, rect.Position + new Vector2(0f, size.Y * 0.45f), new Vector2(size.X, size.Y * 0.2f), font * 0.6f, Color.White, TextAlign.Center);
            var button = new AdRect(rect.Position + new Vector2(size.X * 0.25f, size.Y * 0.7f), new Vector2(size.X * 0.5f, size.Y * 0.18f));
            // A corner radius of half the height gives the button fully rounded ends.
            screen.Rect(layer, button.Position, button.Size, Color.White, button.Size.Y * 0.5f);
            screen.Text(layer, InstallText, button.Position, button.Size, font * 0.6f, creative.From, TextAlign.Center);
        }
        // Drawn after the gradient and the moving circle so neither covers it. The floor of 10
        // matters for small windows: a 25-pixel-high banner would otherwise get a font size of 6.
        Badge(screen, layer, rect.Position, MathF.Max(10f, (large ? size.Y * 0.06f : size.Y * 0.24f)));
        screen.RectOutline(layer, rect.Position, size, Color.Black, 2f);
    }

    /// <summary>
    /// The caller decides when closing is allowed and passes it as closeShown; closeDelay is used
    /// here only to draw the progress towards it.
    /// </summary>
    public static void Interstitial(ScreenDrawList screen, int width, int height, int creativeIndex, float elapsed, bool closeShown, float closeDelay)
    {
        var creative = AdCreative.All[creativeIndex];
        FullScreenBackground(screen, width, height, creative, elapsed);
        var scale = AdLayout.Scale(width, height);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        // The rows are placed around the window's centre: at scale 1 the name spans 60 pixels
        // above it to the centre, the tagline 5 to 35 below and the button 60 to 104 below.
        screen.Text(AdService.OverlayLayer, creative.Product, new Vector2(0f, centre.Y - 60f * scale), new Vector2(width, 60f * scale), 44f * scale, Color.White, TextAlign.Center);
        screen.Text(AdService.OverlayLayer, creative.Tagline, new Vector2(0f, centre.Y + 5f * scale), new Vector2(width, 30f * scale), 22f * scale, Color.White, TextAlign.Center);
        var button = new Vector2(180f, 44f) * scale;
        var buttonAt = new Vector2(centre.X - button.X * 0.5f, centre.Y + 60f * scale);
        screen.Rect(AdService.OverlayLayer, buttonAt, button, Color.White, button.Y * 0.5f);
        screen.Text(AdService.OverlayLayer, InstallText, buttonAt, button, 20f * scale, creative.From, TextAlign.Center);
        var close = AdLayout.CloseButton(width, height);
        // Until closing is allowed, a ring in the button's place shows the wait: 2 seconds into a
        // delay of 5 gives 0.4. The clamp keeps it at full if elapsed passes the delay.
        if (closeShown) CloseButton(screen, close);
        else screen.Ring(AdService.OverlayLayer, close.Centre, close.Size.X * 0.4f, 3f * scale, Color.White, Math.Clamp(elapsed / closeDelay, 0f, 1f));
    }

    /// <summary>
    /// The finished flag alone switches from the countdown to the reward message; the progress bar
    /// and close button are drawn in both states.
    /// </summary>
    public static void RewardedVideo(ScreenDrawList screen, int width, int height, int creativeIndex, float elapsed, float secondsLeft, bool finished, float length)
    {
        var creative = AdCreative.All[creativeIndex];
        FullScreenBackground(screen, width, height, creative, elapsed);
        var scale = AdLayout.Scale(width, height);
        const int layer = AdService.OverlayLayer;
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        if (finished)
        {
            screen.Rect(layer, new Vector2(0f, centre.Y - 50f * scale), new Vector2(width, 100f * scale), shade);
            screen.Text(layer, RewardEarnedText, new Vector2(0f, centre.Y - 50f * scale), new Vector2(width, 100f * scale), 48f * scale, badge, TextAlign.Center);
        }
        else
        {
            screen.Text(layer, creative.Product, new Vector2(0f, centre.Y - 40f * scale), new Vector2(width, 60f * scale), 44f * scale, Color.White, TextAlign.Center);
            var label = new Vector2(140f, 30f) * scale;
            var labelAt = new Vector2(12f * scale, height - 70f * scale);
            // The panel is 50 units wider than the label, leaving room for the number drawn at the
            // label's right end.
            screen.Rect(layer, labelAt, label + new Vector2(50f * scale, 0f), shade, 6f * scale);
            screen.Text(layer, RewardInText, labelAt + new Vector2(8f * scale, 0f), label, 20f * scale, Color.White);
            // Rounding up keeps the count at 1 until the time is really over: 4.2 shows 5 and 0.1
            // shows 1. The clamp also keeps the index inside the cached texts when secondsLeft is
            // negative or above 99.
            var left = Math.Clamp((int)MathF.Ceiling(secondsLeft), 0, MaxCountdown);
            screen.Text(layer, countdownTexts[left], labelAt + new Vector2(label.X, 0f), new Vector2(40f * scale, label.Y), 22f * scale, badge);
        }
        // A length of zero or less counts as complete, which avoids dividing by zero; otherwise 15
        // of 30 seconds gives a bar across half the width.
        var progress = length <= 0f ? 1f : Math.Clamp(elapsed / length, 0f, 1f);
        var barHeight = 6f * scale;
        screen.Rect(layer, new Vector2(0f, height - barHeight), new Vector2(width, barHeight), shade);
        // Drawn over the full-width track, so the order of these two rectangles matters.
        screen.Rect(layer, new Vector2(0f, height - barHeight), new Vector2(width * progress, barHeight), badge);
        CloseButton(screen, AdLayout.CloseButton(width, height));
    }

    private static void FullScreenBackground(ScreenDrawList screen, int width, int height, AdCreative creative, float time)
    {
        const int layer = AdService.OverlayLayer;
        var full = AdLayout.FullScreen(width, height);
        screen.Rect(layer, full.Position, full.Size, backdrop);
        Gradient(screen, layer, full, creative, time, vertical: true);
        var centre = full.Centre;
        // At 0.32 of the shorter side plus the largest circle radius, the shapes stay inside the
        // window: with a side of 720 they reach about 267 pixels from the centre, short of the 360
        // available.
        var orbit = MathF.Min(width, height) * 0.32f;
        for (var i = 0; i < OrbitingShapes; i++)
        {
            // Spaces the shapes evenly, 72 degrees apart for five, and turns them once in about
            // 7.9 seconds.
            var angle = time * 0.8f + i * MathF.Tau / OrbitingShapes;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * orbit;
            // The radius pulses between 0.08 and 0.16 of the orbit; adding i shifts the phase so
            // the circles do not swell together.
            screen.Circle(layer, at, orbit * (0.12f + 0.04f * MathF.Sin(time * 2f + i)), glow);
        }
        var scale = AdLayout.Scale(width, height);
        Badge(screen, layer, new Vector2(12f * scale, 12f * scale), 18f * scale);
    }

    /// <summary>Strips blending the creative's two colours, the blend drifting over time.</summary>
    private static void Gradient(ScreenDrawList screen, int layer, AdRect rect, AdCreative creative, float time, bool vertical)
    {
        // Strips are stacked down the height when vertical and set side by side across the width
        // otherwise; each fills the other dimension.
        var strip = vertical ? new Vector2(rect.Size.X, rect.Size.Y / GradientStrips) : new Vector2(rect.Size.X / GradientStrips, rect.Size.Y);
        for (var i = 0; i < GradientStrips; i++)
        {
            // The blend stays between 0 and 1. Each strip is 0.45 radians ahead of the one before,
            // so the twelve span about 4.95 radians, less than one full wave, and the colours
            // appear to flow as time advances.
            var t = 0.5f + 0.5f * MathF.Sin(time * 1.3f + i * 0.45f);
            var at = rect.Position + (vertical ? new Vector2(0f, strip.Y * i) : new Vector2(strip.X * i, 0f));
            // One pixel of overlap hides seams between strips at fractional sizes.
            screen.Rect(layer, at, strip + Vector2.One, Color.Lerp(creative.From, creative.To, t));
        }
    }

    private static void Badge(ScreenDrawList screen, int layer, Vector2 at, float fontSize)
    {
        // The box is a multiple of the font size, not a measurement of the text: size 12 gives
        // 50.4 by 18. A longer TestAdLabel would need a wider factor.
        var size = new Vector2(fontSize * 4.2f, fontSize * 1.5f);
        screen.Rect(layer, at, size, badge, fontSize * 0.3f);
        screen.Text(layer, TestAdLabel, at, size, fontSize, Color.Black, TextAlign.Center);
    }

    private static void CloseButton(ScreenDrawList screen, AdRect button)
    {
        const int layer = AdService.OverlayLayer;
        // Half the width serves as the radius in both directions because AdLayout.CloseButton
        // returns a square.
        var r = button.Size.X * 0.5f;
        screen.Circle(layer, button.Centre, r, shade);
        screen.Ring(layer, button.Centre, r, MathF.Max(1f, r * 0.08f), Color.White);
        // The cross ends at about 0.64 of the radius from the centre, so it stays within the ring.
        var arm = r * 0.45f;
        var c = button.Centre;
        // The minimum keeps the cross visible on small buttons: a radius of 11 would give 1.54 and
        // is raised to 2, while 22 gives 3.08.
        var thickness = MathF.Max(2f, r * 0.14f);
        screen.Line(layer, c + new Vector2(-arm, -arm), c + new Vector2(arm, arm), Color.White, thickness);
        screen.Line(layer, c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), Color.White, thickness);
    }

    private static string[] MakeCountdownTexts()
    {
        // One more than MaxCountdown because both 0 and 99 need an entry, and each text sits at
        // the index equal to its number.
        var texts = new string[MaxCountdown + 1];
        for (var i = 0; i <= MaxCountdown; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}
