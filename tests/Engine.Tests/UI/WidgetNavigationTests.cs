/*
 * Checks which keys a focused slider, toggle, dropdown or text field keeps for itself and which it
 * passes on to navigation. Escape matters most: an open list or an active edit uses it first, and
 * only the next press may reach the screen's cancel button. The last tests cover how text is
 * filtered on its way in, by typing or through DisplayText.SingleLine, and how a label shortens
 * what it draws.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Tests.UI;

/// <summary>What the ordinary widgets do with the navigation keys when they have the focus.</summary>
public class WidgetNavigationTests
{
    [Fact]
    public void A_focused_slider_takes_left_and_right_and_passes_up_and_down_to_the_focus()
    {
        using var ui = new UiHarness();
        var slider = UiFactory.CreateSlider(ui.Root, "Volume", UiAnchor.Center, new Vector2(0, -60), new(300, 30), 0f, 10f, 5f);
        slider.WholeNumbers = true;
        var below = UiFactory.CreateButton(ui.Root, "Below", "Below", UiAnchor.Center, new Vector2(0, 60), new(200, 50));
        ui.Frame();
        ui.Events.SetSelectedGameObject(slider.GameObject);

        ui.Tap(Key.Right);
        ui.Tap(Key.Right);
        ui.Tap(Key.Left);
        // Whole-number steps of one: 5, 6, 7 and back to 6.
        Assert.Equal(6f, slider.Value);
        Assert.True(slider.IsSelected);

        ui.Tap(Key.Down);
        Assert.True(below.IsSelected);
        // The button now has the focus, so Right must no longer change the slider.
        ui.Tap(Key.Right);
        Assert.Equal(6f, slider.Value);
    }

    [Fact]
    public void A_focused_toggle_flips_on_submit()
    {
        using var ui = new UiHarness();
        var toggle = UiFactory.CreateToggle(ui.Root, "Vsync", "Vsync", UiAnchor.Center, Vector2.Zero, new(200, 40));
        ui.Frame();
        // The toggle is the only widget, so the first Tab focuses it.
        ui.Tap(Key.Tab);
        Assert.True(toggle.IsSelected);

        ui.Tap(Key.Enter);
        Assert.True(toggle.IsOn);
        ui.Tap(Key.Space);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_dropdown_opens_on_submit_chooses_with_the_arrows_and_closes_on_Escape_before_the_screen_goes_back()
    {
        using var ui = new UiHarness();
        var dropdown = UiFactory.CreateDropdown(ui.Root, "Size", UiAnchor.TopLeft, Vector2.Zero, new(200, 40), "Small", "Medium", "Large");
        var next = UiFactory.CreateButton(ui.Root, "Next", "Next", UiAnchor.TopLeft, new Vector2(0, 300), new(200, 50));
        var back = UiFactory.CreateButton(ui.Root, "Back", "Back", UiAnchor.BottomLeft, new Vector2(0, -60), new(200, 50));
        back.IsCancelButton = true;
        var backs = 0;
        back.OnClick.AddListener(() => backs++);
        ui.Frame();
        ui.Events.SetSelectedGameObject(dropdown.GameObject);

        // Closed, a step down leaves it.
        ui.Tap(Key.Down);
        Assert.True(next.IsSelected);
        ui.Tap(Key.Up);
        Assert.True(dropdown.IsSelected);

        // Enter only opens the list. After that the arrows change the value straight away, from 0
        // to 2, and the focus stays on the dropdown.
        ui.Tap(Key.Enter);
        Assert.True(dropdown.IsExpanded);
        ui.Tap(Key.Down);
        ui.Tap(Key.Down);
        Assert.Equal(2, dropdown.Value);
        Assert.True(dropdown.IsSelected);
        // The open list uses up this Escape, so the back button must not be clicked yet.
        ui.Tap(Key.Escape);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, backs);

        ui.Tap(Key.Escape);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void A_text_field_keeps_arrows_and_Space_while_editing_Enter_submits_and_Escape_only_ends_the_edit()
    {
        using var ui = new UiHarness();
        var field = UiFactory.CreateInputField(ui.Root, "Name", "Name", UiAnchor.Center, Vector2.Zero, new(300, 50));
        var other = UiFactory.CreateButton(ui.Root, "Other", "Other", UiAnchor.Center, new Vector2(0, 100), new(200, 50));
        var back = UiFactory.CreateButton(ui.Root, "Back", "Back", UiAnchor.BottomLeft, new Vector2(0, -60), new(200, 50));
        back.IsCancelButton = true;
        var submitted = new List<string>();
        var backs = 0;
        field.OnSubmit.AddListener(submitted.Add);
        back.OnClick.AddListener(() => backs++);
        ui.Frame();
        ui.Events.SetSelectedGameObject(field.GameObject);
        // Selecting a text field starts editing at once, without a frame or a key press.
        Assert.True(field.IsFocused);

        // Space is held as a key while its character arrives as text. The key must not act as a
        // submit, and the space must still be typed.
        ui.Device.SetKey(Key.Space, true);
        ui.Type("a b");
        ui.Device.SetKey(Key.Space, false);
        ui.Tap(Key.Down);
        Assert.True(field.IsSelected);
        Assert.Equal("a b", field.Text);

        ui.Tap(Key.Escape);
        Assert.False(field.IsFocused);
        Assert.Equal(0, backs);
        Assert.Empty(submitted);

        // The field kept the selection when the edit ended, so the first Enter starts editing
        // again and the second one submits.
        ui.Tap(Key.Enter);
        Assert.True(field.IsFocused);
        ui.Tap(Key.Enter);
        Assert.Equal(new[] { "a b" }, submitted);
        Assert.False(field.IsFocused);
        // The earlier Down was kept by the field, so the focus never reached the button below.
        Assert.False(other.IsSelected);
    }

    /// <summary>
    /// The limit counts UTF-16 units and the emoji takes two: after "abc" it fills the limit of 5
    /// exactly, but after "abcd" only one unit is left, so the whole pair is refused.
    /// </summary>
    [Theory]
    [InlineData("abc\U0001F600", 5, "abc\U0001F600")]
    [InlineData("abcd\U0001F600", 5, "abcd")]
    [InlineData("ab\nc\td\u0007", 0, "abcd")]
    public void Typing_keeps_surrogate_pairs_whole_and_drops_control_characters(string typed, int limit, string expected)
    {
        using var ui = new UiHarness();
        var field = UiFactory.CreateInputField(ui.Root, "Name", "Name", UiAnchor.Center, Vector2.Zero, new(300, 50));
        field.CharacterLimit = limit;
        ui.Frame();
        ui.Events.SetSelectedGameObject(field.GameObject);

        ui.Type(typed);
        Assert.Equal(expected, field.Text);

        ui.Tap(Key.Backspace);
        // Backspace removes a pair as one character, so two units go when the text ends in a low
        // surrogate.
        Assert.Equal(expected[..^(char.IsLowSurrogate(expected[^1]) ? 2 : 1)], field.Text);
    }

    /// <summary>
    /// Runs of white space become one space and the ends are trimmed. The escape character is
    /// dropped but the printable "[31m" after it stays. A cut that would split a pair drops it
    /// whole, and null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("Ghost", 32, "Ghost")]
    [InlineData("  two\n\nlines\there \u001b[31m ", 32, "two lines here [31m")]
    [InlineData("abcdefghij", 4, "abcd")]
    [InlineData("abc\U0001F600", 4, "abc")]
    [InlineData("\n\t ", 8, "")]
    [InlineData(null, 8, "")]
    public void Outside_text_becomes_one_clean_line(string? text, int max, string expected) =>
        Assert.Equal(expected, DisplayText.SingleLine(text, max));

    /// <summary>
    /// The half is replaced, not removed, so the letters around it keep their places.
    /// </summary>
    [Fact]
    public void A_lone_half_of_a_surrogate_pair_shows_as_a_question_mark() =>
        Assert.Equal("a?b", DisplayText.SingleLine("a" + '\uD800' + "b", 8));

    [Fact]
    public void A_label_with_an_ellipsis_cuts_what_does_not_fit()
    {
        using var ui = new UiHarness();
        // The headless measurer gives each character 0.55 of the font size: 11 px at 20 px.
        var label = UiFactory.CreateText(ui.Root, "Name", "ABCDEFGHIJKLMNOPQRSTUVWXYZ", UiAnchor.TopLeft, Vector2.Zero, new(110, 30), 20f);
        label.Wrap = false;
        label.Ellipsis = true;
        ui.Frame();

        var drawn = Assert.Single(ui.Screen.Commands, c => c.Kind == DrawCommandKind.Text).Text;
        // Ten characters of 11 px fill the 110 px box, and the ellipsis takes one of those places,
        // leaving nine letters.
        Assert.Equal("ABCDEFGHI\u2026", drawn);

        // Five characters need 55 px, so a text that fits is drawn whole even with Ellipsis on.
        label.Text = "SHORT";
        ui.Frame();
        Assert.Equal("SHORT", Assert.Single(ui.Screen.Commands, c => c.Kind == DrawCommandKind.Text).Text);
    }
}
