/*
 * Builds a fixed page of widgets through UiFactory, with nothing to update per frame: what changes
 * later does so in listeners attached here. Build creates the event system, canvas, backdrop and
 * title, then AddTexts, AddImages and AddControls each fill their own area under the canvas's
 * transform. Positions are hand-placed offsets, mostly from the top left corner: texts at x = 40
 * from y = 100, images at x = 440 beside them, controls from y = 380 down. Moving or enlarging one
 * block therefore means checking its neighbours.
 */
using System.Numerics;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Diagnostics;

/// <summary>
/// A showcase of every widget on one canvas, for screenshots and manual checks of the interface
/// layer: texts in three alignments, plain, rounded, sprite and filled images (horizontal, vertical,
/// radial pie and ring), a button that counts its clicks, a slider with its value, a toggle, an input
/// field and a dropdown. Objects are named after the widget ("Button", "Slider", ...).
/// </summary>
public static class UiDemo
{
    /// <summary>Name of the showcase canvas.</summary>
    public const string CanvasName = "Widget Showcase";
    /// <summary>
    /// Side of one checker cell in pixels.
    /// </summary>
    private const int CheckerSize = 8;
    private static readonly Color Backdrop = new(0.1f, 0.11f, 0.14f);

    /// <summary>Builds the showcase into <paramref name="world"/> and returns its canvas.</summary>
    public static Canvas Build(World world)
    {
        // The return below leaves through this using, so the build scope is already disposed when
        // the caller receives the canvas.
        using (world.Build())
        {
            UiFactory.CreateEventSystem(world);
            var canvas = UiFactory.CreateCanvas(world, CanvasName);
            var root = canvas.Transform;
            UiFactory.CreatePanel(root, "Backdrop", Backdrop);
            var title = UiFactory.CreateText(root, "Title", "Interface widgets", UiAnchor.Top, new Vector2(0f, 20f), new Vector2(600f, 50f), 36f);
            title.Color = Color.White;
            AddTexts(root);
            AddImages(root);
            AddControls(root);
            return canvas;
        }
    }

    private static void AddTexts(Transform root)
    {
        var aligns = new[] { TextAlign.Left, TextAlign.Center, TextAlign.Right };
        for (var i = 0; i < aligns.Length; i++)
        {
            // The enum value's name becomes part of the object names and the caption:
            // "TextBoxLeft", "TextLeft", "Left aligned". The rows start at y = 100, 150 and 200.
            var box = UiFactory.CreateImage(root, "TextBox" + aligns[i], UiAnchor.TopLeft, new Vector2(40f, 100f + i * 50f), new Vector2(360f, 40f),
                new Color(1f, 1f, 1f, 0.08f));
            // 340 wide and centred in a 360 box, which leaves 10 on each side so that left and
            // right aligned text keeps off the edges.
            var text = UiFactory.CreateText(box.Transform, "Text" + aligns[i], aligns[i] + " aligned", UiAnchor.Center, Vector2.Zero,
                new Vector2(340f, 40f), UiFactory.DefaultFontSize, aligns[i]);
            text.Color = Color.White;
        }
        var para = UiFactory.CreateText(root, "WrappedText",
            "A longer paragraph wraps inside its box when it does not fit on a single line.",
            UiAnchor.TopLeft, new Vector2(40f, 260f), new Vector2(360f, 80f), 18f, TextAlign.Left);
        para.Color = new Color(0.8f, 0.85f, 0.9f);
    }

    private static void AddImages(Transform root)
    {
        var at = new Vector2(440f, 100f);
        // A step of 130 with images 110 wide leaves gaps of 20; the columns start at x = 440, 570,
        // 700 and 830.
        var step = new Vector2(130f, 0f);
        var size = new Vector2(110f, 110f);
        UiFactory.CreateImage(root, "PlainImage", UiAnchor.TopLeft, at, size, UiFactory.ButtonColor);
        UiFactory.CreateImage(root, "RoundedImage", UiAnchor.TopLeft, at + step, size, UiFactory.AccentColor).CornerRadius = 18f;
        // The texture is 32 by 24 and the box is square, so it can be seen whether the 4:3 shape
        // is kept. The white colour is the neutral tint.
        var sprite = UiFactory.CreateImage(root, "SpriteImage", UiAnchor.TopLeft, at + step * 2f, size, Color.White, Checker());
        sprite.PreserveAspect = true;
        var pie = UiFactory.CreateImage(root, "RadialImage", UiAnchor.TopLeft, at + step * 3f, size, Color.Green);
        pie.FillMethod = FillMethod.Radial360;
        pie.FillAmount = 0.7f;

        var row2 = at + new Vector2(0f, 130f);
        var horizontal = UiFactory.CreateImage(root, "HorizontalFill", UiAnchor.TopLeft, row2, new Vector2(240f, 40f), Color.Red);
        horizontal.FillMethod = FillMethod.Horizontal;
        horizontal.FillAmount = 0.6f;
        // Sits in the third column because the horizontal bar is 240 wide and ends at x = 680,
        // across the first two.
        var vertical = UiFactory.CreateImage(root, "VerticalFill", UiAnchor.TopLeft, row2 + step * 2f, new Vector2(40f, 110f), Color.Yellow);
        vertical.FillMethod = FillMethod.Vertical;
        vertical.FillOrigin = FillOrigin.Bottom;
        vertical.FillAmount = 0.4f;
        var ring = UiFactory.CreateImage(root, "RingImage", UiAnchor.TopLeft, row2 + step * 3f, size, Color.White);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.35f;
        // The thickness is what sets this apart from the pie above, which uses the same radial
        // fill.
        ring.RingThickness = 12f;
    }

    private static void AddControls(Transform root)
    {
        var left = new Vector2(40f, 380f);
        var button = UiFactory.CreateButton(root, "Button", "Click me", UiAnchor.TopLeft, left, new Vector2(220f, 56f));
        var counter = UiFactory.CreateText(root, "ClickCount", "Clicks: 0", UiAnchor.TopLeft, left + new Vector2(240f, 0f), new Vector2(160f, 56f),
            UiFactory.DefaultFontSize, TextAlign.Left);
        counter.Color = Color.White;
        // The listener captures this local, so the count lives as long as the listener and each
        // Build starts again from zero. The increment comes before the read: the first click shows
        // "Clicks: 1".
        var clicks = 0;
        button.OnClick.AddListener(() => counter.Text = "Clicks: " + ++clicks);

        var disabled = UiFactory.CreateButton(root, "DisabledButton", "Disabled", UiAnchor.TopLeft, left + new Vector2(0f, 70f), new Vector2(220f, 56f));
        disabled.Interactable = false;

        // Range 0 to 100, starting at 40. The readout's literal "40" below has to match that
        // start, as its listener is attached only after the slider exists.
        var slider = UiFactory.CreateSlider(root, "Slider", UiAnchor.TopLeft, left + new Vector2(0f, 160f), new Vector2(300f, 16f), 0f, 100f, 40f);
        slider.WholeNumbers = true;
        // At 148 with height 40 its middle is at 168, the same as the slider's at 160 with height
        // 16.
        var readout = UiFactory.CreateText(root, "SliderValue", "40", UiAnchor.TopLeft, left + new Vector2(320f, 148f), new Vector2(80f, 40f),
            UiFactory.DefaultFontSize, TextAlign.Left);
        readout.Color = Color.White;
        // The cast drops any fraction, which loses nothing while WholeNumbers keeps the values
        // whole. The invariant culture keeps the text the same on every machine.
        slider.OnValueChanged.AddListener(v => readout.Text = ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture));

        UiFactory.CreateToggle(root, "Toggle", "Music on", UiAnchor.TopLeft, left + new Vector2(0f, 210f), new Vector2(260f, 36f), isOn: true);

        // Clear of the left column, whose widest row, the slider with its readout, ends at x =
        // 440.
        var right = new Vector2(700f, 380f);
        UiFactory.CreateInputField(root, "InputField", "Type a name...", UiAnchor.TopLeft, right, new Vector2(360f, 50f)).CharacterLimit = 24;
        UiFactory.CreateDropdown(root, "Dropdown", UiAnchor.TopLeft, right + new Vector2(0f, 80f), new Vector2(360f, 50f),
            "Easy", "Normal", "Hard", "Insane");
    }

    /// <summary>A two-tone checker drawn by code, to show sprites and their tint.</summary>
    private static Texture Checker()
    {
        // Four cells by three: 32 by 24 pixels.
        const int w = CheckerSize * 4, h = CheckerSize * 3;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Cells whose column and row add up to an even number are light: x = 9, y = 0 is
                // cell 1 + 0, so dark.
                var light = ((x / CheckerSize) + (y / CheckerSize)) % 2 == 0;
                // Rows follow one another with four bytes a pixel, red, green, blue, alpha: x = 9,
                // y = 1 starts at (32 + 9) * 4 = 164.
                var o = (y * w + x) * 4;
                pixels[o] = light ? (byte)230 : (byte)60;
                pixels[o + 1] = light ? (byte)230 : (byte)90;
                pixels[o + 2] = light ? (byte)230 : (byte)160;
                pixels[o + 3] = 255;
            }
        }
        return new Texture("ui-showcase-checker", w, h, pixels);
    }
}
