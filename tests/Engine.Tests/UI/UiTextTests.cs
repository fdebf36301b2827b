/*
 * Checks the text commands that labels produce: position, size, font size and characters. Two
 * tests register a measurer with simple widths so that expected sizes can be worked out by hand.
 * Unwrapped text may grow past its box, while wrapped text keeps the box.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Tests.UI;

public class UiTextTests
{
    /// <summary>Ten pixels per character whatever the size, so widths are easy to read.</summary>
    private sealed class TenPixelMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Ignores the font size, so seven characters are 70 px.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * 10f;

        public float LineHeight(float fontSize) => fontSize;
    }

    // A 100 px box at x = 100; the 30-character text is 300 px wide.
    [Theory]
    [InlineData(TextAlign.Left, 100f)]
    [InlineData(TextAlign.Center, 0f)]
    [InlineData(TextAlign.Right, -100f)]
    public void Unwrapped_text_overflows_away_from_its_aligned_side(TextAlign align, float expectedX)
    {
        using var ui = new UiHarness();
        ui.World.SetService<ITextMeasurer>(new TenPixelMeasurer());
        // The text goes on a canvas created after the measurer was registered, not on ui.Root,
        // which the harness made earlier.
        var canvas = UiFactory.CreateCanvas(ui.World, "Measured");
        var text = UiFactory.CreateText(canvas.Transform, "Long", new string('x', 30), UiAnchor.TopLeft, new(100, 0), new(100, 40), 20f, align);
        text.Wrap = false;

        ui.Frame();

        var c = Assert.Single(ui.Screen.Commands, c => c.Kind == DrawCommandKind.Text);
        // The box spans 100 to 200. Centred text starts at 150 - 150 = 0, and right-aligned text
        // at 200 - 300 = -100.
        Assert.Equal(new Vector2(expectedX, 0f), c.Position);
        Assert.Equal(new Vector2(300f, 40f), c.Size);
        Assert.Equal(align, c.Align);
    }

    [Fact]
    public void Wrapped_text_keeps_its_box_and_font_scales_with_the_window()
    {
        using var ui = new UiHarness();
        ui.World.Display.SetResolution(2560, 1440, false, 60);
        UiFactory.CreateText(ui.Root, "Long", new string('x', 30), UiAnchor.TopLeft, new(100, 0), new(100, 40), 20f, TextAlign.Left);

        ui.Frame();

        var c = Assert.Single(ui.Screen.Commands);
        Assert.Equal(new Vector2(200f, 0f), c.Position);
        Assert.Equal(new Vector2(200f, 80f), c.Size);
        // The window is twice the design size, so Param, the font size here, goes from 20 to 40
        // along with the box.
        Assert.Equal(40f, c.Param);
    }

    [Fact]
    public void Characters_set_from_a_span_draw_and_measure_as_that_text_and_a_change_makes_no_string()
    {
        using var ui = new UiHarness();
        ui.World.SetService<ITextMeasurer>(new TenPixelMeasurer());
        var canvas = UiFactory.CreateCanvas(ui.World, "Measured");
        var text = UiFactory.CreateText(canvas.Transform, "Health", "1000", UiAnchor.TopLeft, new(100, 0), new(40, 40), 20f, TextAlign.Left);
        text.Wrap = false;
        ui.Frame();
        // Sets a text of the same length first, so the measured change does not include growing
        // any storage for a longer one.
        text.SetText("977.037");
        Span<char> figure = stackalloc char[8];
        "968.074".CopyTo(figure);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only seven of the eight characters are filled, so the slice keeps the unused one out of
        // the text.
        text.SetText(figure[..7]);
        // Read before the frame and before text.Text, so that neither adds to the count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        ui.Frame();

        Assert.Equal(0, allocated);
        var c = Assert.Single(ui.Screen.Commands, c => c.Kind == DrawCommandKind.Text);
        Assert.Equal("968.074", c.Text);
        Assert.Equal(new Vector2(70f, 40f), c.Size);
        Assert.Equal("968.074", text.Text);
        text.Text = "12";
        ui.Frame();
        // Two characters need 20 px, less than the 40 px box, so the size falls back to the box
        // instead of keeping the earlier 70.
        Assert.Equal(new Vector2(40f, 40f), Assert.Single(ui.Screen.Commands, c => c.Kind == DrawCommandKind.Text).Size);
    }
}
