/*
 * Checks that anchored rectangles end up at the right window pixels, both directly under the
 * canvas and nested. Layout happens during a frame, so each test sets its rectangles first, runs
 * one frame and then reads Rect. The canvas is designed for 1280 x 720 and scales by the smaller
 * of the width and height ratios.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Tests.UI;

public class UiRectLayoutTests
{
    /// <summary>
    /// Offsets run from the anchor to the matching corner of the rectangle: bottom right gives 1280
    /// - 10 - 100 = 1170 and 720 - 20 - 50 = 650. In the 640 x 720 window the scale is the smaller
    /// of 0.5 and 1, so the size halves to 50 x 25 and x is 640 - 5 - 50 = 585.
    /// </summary>
    public static TheoryData<string, int, int, Action<UiRect>, ScreenRect> Cases => new()
    {
        { "top-left corner", 1280, 720, r => r.Place(UiAnchor.TopLeft, new(10, 20), new(100, 50)), new(10, 20, 100, 50) },
        { "bottom-right corner", 1280, 720, r => r.Place(UiAnchor.BottomRight, new(-10, -20), new(100, 50)), new(1170, 650, 100, 50) },
        { "centred", 1280, 720, r => r.Place(UiAnchor.Center, Vector2.Zero, new(200, 100)), new(540, 310, 200, 100) },
        { "stretched with insets", 1280, 720, r => r.Stretch(10, 20, 30, 40), new(10, 20, 1240, 660) },
        { "top stretch bar", 1280, 720, r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(0, 60); }, new(0, 0, 1280, 60) },
        { "double-size window scales offsets and sizes", 2560, 1440, r => r.Place(UiAnchor.TopLeft, new(10, 20), new(100, 50)), new(20, 40, 200, 100) },
        { "wide window fits the height", 1920, 720, r => r.Place(UiAnchor.Center, Vector2.Zero, new(200, 100)), new(860, 310, 200, 100) },
        { "narrow window fits the width", 640, 720, r => r.Place(UiAnchor.BottomRight, new(-10, -20), new(100, 50)), new(585, 685, 50, 25) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rect_is_placed_in_window_pixels(string name, int width, int height, Action<UiRect> setup, ScreenRect expected)
    {
        using var ui = new UiHarness();
        // The resolution is set before the frame, since the canvas scale depends on it.
        ui.World.Display.SetResolution(width, height, false, 60);
        var rect = UiFactory.CreateRect(ui.Root, name, UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        setup(rect);

        ui.Frame();

        AssertRect(expected, rect.Rect);
    }

    [Fact]
    public void Nested_rects_lay_out_inside_their_parent()
    {
        using var ui = new UiHarness();
        var panel = UiFactory.CreateRect(ui.Root, "Panel", UiAnchor.TopLeft, new(100, 100), new(400, 200));
        var inset = UiFactory.CreateRect(panel.Transform, "Inset", UiAnchor.Center, Vector2.Zero, Vector2.Zero).Stretch(10, 10, 10, 10);
        var corner = UiFactory.CreateRect(inset.Transform, "Corner", UiAnchor.BottomRight, new(-5, -5), new(20, 20));
        var plain = new GameObject(ui.World, "NoRect");
        plain.Transform.SetParent(inset.Transform, false);
        var image = plain.AddComponent<UiImage>();

        ui.Frame();

        // The panel is 400 x 200 at (100, 100), and 10 px off each side leaves 380 x 180.
        AssertRect(new(110, 110, 380, 180), inset.Rect);
        // The inset ends at (490, 290); 5 px of margin and 20 px of size put the corner at (465,
        // 265).
        AssertRect(new(465, 265, 20, 20), corner.Rect);
        // An image on an object that was given no rectangle of its own fills its parent's.
        AssertRect(inset.Rect, image.Rect);
    }

    /// <summary>
    /// Compares to three decimals, because scaling can leave small rounding errors.
    /// </summary>
    private static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
