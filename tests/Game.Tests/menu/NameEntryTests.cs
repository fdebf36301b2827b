/*
 * Simulates keyboard input on the menu's name panel and checks the focus, the saved name and the
 * text shown. FreshMenu loads the menu with no stored name, so the panel is open; Type and Press
 * then queue input and step the game so that it is processed. The last two tests skip typing and
 * put a name in the store before loading, to check how any stored text is displayed.
 */
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;

namespace MissionShooter.Game.Tests.menu;

/// <summary>The first-run name entry typed on the keyboard, and the name shown whatever it holds.</summary>
public class NameEntryTests
{
    /// <summary>
    /// MenuScene runs this callback before it loads the scene, so the value is already stored when
    /// the menu starts.
    /// </summary>
    private static MenuScene FreshMenu() => new(store => store.SetString("DoNotShowAds", "Done"), named: false);

    /// <summary>
    /// The key is down for one stepped frame and up for the next, so two calls in a row count as
    /// two separate presses.
    /// </summary>
    private static void Press(MenuScene m, Key key)
    {
        m.Game.Input.SetKey(key, true);
        m.Step();
        m.Game.Input.SetKey(key, false);
        m.Step();
    }

    private static void Type(MenuScene m, string text)
    {
        m.Game.Input.Type(text);
        m.Step();
    }

    [Fact]
    public void The_field_has_the_caret_at_once_and_Enter_submits_the_typed_name()
    {
        using var m = FreshMenu();
        var field = m.Menu.playerNameInputField!;
        Assert.True(m.Menu.userNamePanel!.ActiveSelf);
        Assert.True(field.IsFocused);
        Assert.True(field.CaretVisible);

        Type(m, "Ghost");
        Press(m, Key.Enter);

        Assert.Equal("Ghost", m.Store.GetString(SaveKeys.PlayerName));
        Assert.False(m.Menu.userNamePanel.ActiveSelf);
        Assert.Equal("Ghost", m.Menu.playerNameTextView!.Text);
        m.Reload();
        Assert.False(m.Menu.userNamePanel!.ActiveSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_or_blank_name_keeps_the_default_and_asks_again_next_time(string typed)
    {
        using var m = FreshMenu();
        Type(m, typed);
        Press(m, Key.Enter);

        // The fallback differs from the expected text, so a missing key would fail here: a blank
        // entry must write an empty name, and three typed spaces must not be stored as they are.
        Assert.Equal("", m.Store.GetString(SaveKeys.PlayerName, "default"));
        Assert.False(m.Menu.userNamePanel!.ActiveSelf);
        m.Reload();
        Assert.True(m.Menu.userNamePanel!.ActiveSelf);
    }

    [Fact]
    public void Escape_while_typing_ends_the_edit_and_leaves_the_menu_where_it_is()
    {
        using var m = FreshMenu();
        Type(m, "Gh");
        Press(m, Key.Escape);
        // The first Escape ends the edit; the second arrives with the field unfocused and must not
        // close the panel either.
        Press(m, Key.Escape);

        Assert.False(m.Menu.playerNameInputField!.IsFocused);
        Assert.True(m.Menu.userNamePanel!.ActiveSelf);
        Assert.Equal(MenuManager.HomePanel, m.ShownPanel());
    }

    /// <summary>
    /// In the second row the line break and the tab each become a space and the escape character is
    /// dropped, leaving its "[0m" behind. The third row must pass through unchanged, including the
    /// surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("Ghost", "Ghost")]
    [InlineData("two\nlines\tand \u001b[0m escapes", "two lines and [0m escapes")]
    [InlineData("\u540d\u524d \U0001F600", "\u540d\u524d \U0001F600")]
    public void A_stored_name_is_shown_on_one_line(string stored, string shown)
    {
        using var m = new MenuScene(store => store.SetString(SaveKeys.PlayerName, stored));
        var view = m.Menu.playerNameTextView!;
        Assert.Equal(shown, view.Text);
        Assert.True(view.Ellipsis);
        Assert.False(view.Wrap);
    }

    [Fact]
    public void A_very_long_stored_name_is_cut_to_what_the_bar_can_show()
    {
        using var m = new MenuScene(store => store.SetString(SaveKeys.PlayerName, new string('W', 100_000)));
        Assert.Equal(MenuManager.ShownNameLength, m.Menu.playerNameTextView!.Text.Length);
    }
}
