/*
 * Checks how a partly filled UI image is drawn, by rendering a frame in a UiHarness and reading
 * the captured draw commands. An image without a sprite is cut by shrinking its rectangle or by
 * drawing a circle with a fill fraction; one with a sprite also has its texture source cropped.
 * Each frame replaces the captured commands, so an assertion sees only the latest one.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Tests.UI;

public class ImageFillTests
{
    // The image covers (100, 100) to (300, 200).
    public static TheoryData<FillMethod, FillOrigin, float, DrawCommandKind, Vector2, Vector2> Cases => new()
    {
        { FillMethod.None, FillOrigin.Left, 0.25f, DrawCommandKind.Rect, new(100, 100), new(200, 100) },
        { FillMethod.Horizontal, FillOrigin.Left, 0.25f, DrawCommandKind.Rect, new(100, 100), new(50, 100) },
        { FillMethod.Horizontal, FillOrigin.Right, 0.25f, DrawCommandKind.Rect, new(250, 100), new(50, 100) },
        { FillMethod.Vertical, FillOrigin.Bottom, 0.5f, DrawCommandKind.Rect, new(100, 150), new(200, 50) },
        { FillMethod.Vertical, FillOrigin.Top, 0.5f, DrawCommandKind.Rect, new(100, 100), new(200, 50) },
        { FillMethod.Radial360, FillOrigin.Top, 0.3f, DrawCommandKind.Circle, new(200, 150), new(50, 50) },
    };

    /// <summary>
    /// The cut keeps the origin's edge in place: 0.25 of 200 px is 50 px, so a fill from the right
    /// starts at 300 - 50 = 250. FillMethod.None ignores the amount.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Fill_cuts_the_drawn_shape(FillMethod method, FillOrigin origin, float amount, DrawCommandKind kind, Vector2 position, Vector2 size)
    {
        using var ui = new UiHarness();
        var image = UiFactory.CreateImage(ui.Root, "Bar", UiAnchor.TopLeft, new(100, 100), new(200, 100), Color.Red);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        ui.Frame();

        var c = Assert.Single(ui.Screen.Commands);
        Assert.Equal(kind, c.Kind);
        Assert.Equal(position, c.Position);
        Assert.Equal(size, c.Size);
        // A radial fill keeps its full size, so the amount has to travel in the command itself.
        if (kind == DrawCommandKind.Circle) Assert.Equal(amount, c.Fill);
    }

    [Fact]
    public void Sprite_fill_crops_the_source_and_empty_fill_draws_nothing()
    {
        using var ui = new UiHarness();
        var image = UiFactory.CreateImage(ui.Root, "Bar", UiAnchor.TopLeft, new(100, 100), new(200, 100), Color.White, new Texture("t", 4, 4));
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.25f;

        ui.Frame();
        var c = Assert.Single(ui.Screen.Commands);
        Assert.Equal(DrawCommandKind.Image, c.Kind);
        // The source is in fractions of the texture, so a quarter fill ends at 0.25 across.
        Assert.Equal(new Vector4(0, 0, 0.25f, 1), c.Source);

        // Zero must give no command at all, not one of zero width.
        image.FillAmount = 0f;
        ui.Frame();
        Assert.Empty(ui.Screen.Commands);
    }
}
