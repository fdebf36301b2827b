/*
 * Tests a UiDropdown with three options through harness clicks: picking a row, closing the list
 * with a press elsewhere, and where the open list is drawn. Create puts the dropdown in the
 * top-left corner, and the click points are worked out from that layout, so they must change with
 * its size or position.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Tests.UI;

public class DropdownTests
{
    // 200 x 40 at the top-left corner of the window; the list opens below, one 40 px row per option.
    private static readonly Vector2 Caption = new(100, 20);

    private static UiDropdown Create(UiHarness ui)
    {
        var dropdown = UiFactory.CreateDropdown(ui.Root, "Difficulty", UiAnchor.TopLeft, Vector2.Zero, new(200, 40), "Easy", "Normal", "Hard");
        ui.Frame();
        return dropdown;
    }

    [Fact]
    public void Picking_an_option_sets_the_value_and_closes_the_list()
    {
        using var ui = new UiHarness();
        var dropdown = Create(ui);
        var reported = new List<int>();
        dropdown.OnValueChanged.AddListener(reported.Add);

        ui.Click(Caption);
        Assert.True(dropdown.IsExpanded);
        // The y is 40 for the caption, 80 for two rows and 20 for half a row: 140, the middle of
        // the third row, "Hard", at index 2.
        ui.Click(new(100, 40 + 2 * 40 + 20));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Hard", dropdown.CaptionText);
        Assert.Equal(new[] { 2 }, reported);
    }

    [Fact]
    public void Press_outside_closes_the_list_and_reaches_nothing_below()
    {
        using var ui = new UiHarness();
        var dropdown = Create(ui);
        var button = UiFactory.CreateButton(ui.Root, "Behind", "Behind", UiAnchor.Center, Vector2.Zero, new(200, 60));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Click(Caption);

        // This point lies on the button, but the press is used up by closing the list.
        ui.Click(new(640, 360));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Open_list_is_drawn_above_the_canvas()
    {
        using var ui = new UiHarness();
        var dropdown = Create(ui);

        ui.Click(Caption);

        var overlay = ui.Canvas.DrawLayer + 1;
        // One text per option; the caption is not counted, as it is not on the overlay layer.
        Assert.Equal(3, ui.Screen.Commands.Count(c => c.Kind == DrawCommandKind.Text && c.Layer == overlay));
        // The list starts at y 40, right below the caption, and three rows of 40 make its height
        // of 120.
        Assert.Equal(new ScreenRect(0, 40, 200, 120), dropdown.ListRect);
    }
}
