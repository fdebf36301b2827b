/*
 * Runs the event system's navigation against real widgets in a UiHarness. Most tests start from
 * Grid, move the focus with virtual keys or a gamepad, then read the selected object and a log of
 * clicks. Input is seen only when a frame runs, so a key must be set before the frame that should
 * notice it, and new widgets need a frame before they can be reached. The later tests cover what
 * takes keys away from navigation: dialogs, consumed keys, a locked cursor, blocked input and
 * suspension.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Tests.UI;

/// <summary>Keyboard and gamepad navigation: focus by direction and Tab, submit, cancel, and what keeps it off.</summary>
public class NavigationTests
{
    // A 3 x 2 grid of 120 x 60 buttons, 200 px apart sideways and 100 px down, centred on the window.
    private static readonly string[] GridNames = { "A", "B", "C", "D", "E", "F" };

    /// <summary>
    /// Builds the buttons in reading order, A B C above D E F, which is also the Tab order. The
    /// caller must dispose the returned harness.
    /// </summary>
    private static (UiHarness Ui, UiButton[] Buttons, List<string> Clicks) Grid()
    {
        var ui = new UiHarness();
        var clicks = new List<string>();
        var buttons = new UiButton[GridNames.Length];
        for (var i = 0; i < GridNames.Length; i++)
        {
            var name = GridNames[i];
            // Column and row come from i % 3 and i / 3: E is i = 4, so it sits at (0, 50) from the
            // centre. Y grows downwards.
            var b = UiFactory.CreateButton(ui.Root, name, name, UiAnchor.Center, new Vector2((i % 3 - 1) * 200f, (i / 3) * 100f - 50f), new Vector2(120, 60));
            // The entry records what was selected at the moment of the click, so a test can tell
            // whether selection came before the click handler ran.
            b.OnClick.AddListener(() => clicks.Add(name + " selected:" + ui.Events.CurrentSelectedGameObject?.Name));
            buttons[i] = b;
        }
        // Lays the buttons out; directional moves and pointer clicks depend on their rectangles.
        ui.Frame();
        return (ui, buttons, clicks);
    }

    private static string? Focused(UiHarness ui) => ui.Events.CurrentSelectedGameObject?.Name;

    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("B", Key.Right, "C")]
    [InlineData("C", Key.Right, "C")]
    [InlineData("B", Key.Down, "E")]
    [InlineData("E", Key.Up, "B")]
    [InlineData("F", Key.Left, "E")]
    [InlineData("D", Key.Up, "A")]
    [InlineData("A", Key.Left, "A")]
    public void Arrows_move_the_focus_to_the_nearest_widget_that_way(string from, Key key, string expected)
    {
        var (ui, buttons, _) = Grid();
        // A deconstructed variable cannot be declared with using, so this second name disposes the
        // harness.
        using var _ui = ui;
        ui.Events.SetSelectedGameObject(buttons[Array.IndexOf(GridNames, from)].GameObject);

        ui.Tap(key);

        // With nothing further that way the focus stays put: Right from C gives C, without
        // wrapping to the next row or back to A.
        Assert.Equal(expected, Focused(ui));
        Assert.True(ui.Events.FocusVisible);
    }

    [Fact]
    public void A_widget_far_off_to_the_side_does_not_count_as_lying_that_way()
    {
        using var ui = new UiHarness();
        var from = UiFactory.CreateButton(ui.Root, "From", "From", UiAnchor.Center, new Vector2(-500, 0), new Vector2(100, 40));
        UiFactory.CreateButton(ui.Root, "FarRight", "FarRight", UiAnchor.Center, new Vector2(500, 60), new Vector2(100, 40));
        ui.Frame();
        ui.Events.SetSelectedGameObject(from.GameObject);

        // FarRight is 60 px down but 1000 px across, far more than twice 60, so Down finds
        // nothing.
        ui.Tap(Key.Down);
        Assert.Equal("From", Focused(ui));

        // Off to the side but within twice the distance ahead: that is still down.
        UiFactory.CreateButton(ui.Root, "Under", "Under", UiAnchor.Center, new Vector2(-300, 140), new Vector2(200, 40));
        ui.Frame();
        // Under is 200 px across and 140 px down, and 200 is less than 280, so it counts.
        ui.Tap(Key.Down);
        Assert.Equal("Under", Focused(ui));
    }

    [Fact]
    public void The_first_press_shows_the_first_widget_then_Tab_walks_in_order_and_wraps()
    {
        var (ui, _, clicks) = Grid();
        using var _ui = ui;
        Assert.Null(Focused(ui));

        // With nothing focused, a direction key only brings up the first widget; it does not also
        // move on from it.
        ui.Tap(Key.Down);
        Assert.Equal("A", Focused(ui));
        var seen = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            ui.Tap(Key.Tab);
            seen.Add(Focused(ui));
        }
        Assert.Equal(new[] { "B", "C", "D", "E", "F", "A" }, seen);

        // Shift stays down for both frames of the Tab tap, which reverses the walk: from A it
        // wraps back to F.
        ui.Device.SetKey(Key.LeftShift, true);
        ui.Tap(Key.Tab);
        ui.Device.SetKey(Key.LeftShift, false);
        Assert.Equal("F", Focused(ui));
        // Moving the focus must not click anything.
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Submit_clicks_the_focused_button_with_it_selected(Key key)
    {
        var (ui, buttons, clicks) = Grid();
        using var _ui = ui;
        // The first press focuses A and the second moves to B.
        ui.Tap(Key.Right);
        ui.Tap(Key.Right);

        ui.Tap(key);

        // One entry only: the press clicks once, and the release frame adds nothing.
        Assert.Equal(new[] { "B selected:B" }, clicks);
        Assert.True(buttons[1].IsSelected);
    }

    [Fact]
    public void Alt_Enter_is_left_to_the_window()
    {
        var (ui, buttons, clicks) = Grid();
        using var _ui = ui;
        // A has the focus, so Enter without Alt would click it and fail the test.
        ui.Events.SetSelectedGameObject(buttons[0].GameObject);

        ui.Device.SetKey(Key.LeftAlt, true);
        ui.Tap(Key.Enter);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_highlight_and_the_keyboard_shows_it_again()
    {
        var (ui, buttons, _) = Grid();
        using var _ui = ui;
        ui.Tap(Key.Right);
        Assert.Contains(ui.Screen.Commands, IsFocusRing(ui, buttons[0]));

        // The press moves the selection to E while hiding the ring, so the next Left starts from E
        // and lands on D.
        ui.Click(buttons[4].Rect.Center);
        Assert.False(ui.Events.FocusVisible);
        Assert.DoesNotContain(ui.Screen.Commands, c => c.Kind == DrawCommandKind.RectOutline && c.Color == ui.Events.FocusColor);

        ui.Tap(Key.Left);
        Assert.Equal("D", Focused(ui));
        Assert.Contains(ui.Screen.Commands, IsFocusRing(ui, buttons[3]));
    }

    /// <summary>
    /// Matches an outline in the focus colour that lies strictly outside the button on all four
    /// sides, so a ring around another button does not match.
    /// </summary>
    private static Predicate<DrawCommand> IsFocusRing(UiHarness ui, UiButton around) => c =>
        c.Kind == DrawCommandKind.RectOutline && c.Color == ui.Events.FocusColor
        && c.Position.X < around.Rect.X && c.Position.Y < around.Rect.Y
        && c.Position.X + c.Size.X > around.Rect.Right && c.Position.Y + c.Size.Y > around.Rect.Bottom;

    [Fact]
    public void Widgets_under_a_dialog_are_out_of_reach_and_the_focus_moves_into_the_dialog()
    {
        var (ui, buttons, _) = Grid();
        using var _ui = ui;
        ui.Tap(Key.Right);
        Assert.Equal("A", Focused(ui));

        var dialog = UiFactory.CreatePanel(ui.Root, "Dialog", new Color(0f, 0f, 0f, 0.5f));
        var ok = UiFactory.CreateButton(dialog.Transform, "Ok", "OK", UiAnchor.Bottom, new Vector2(0, -40), new Vector2(120, 60));
        // The focus moves without any key press: a frame with the dialog up is enough to take it
        // from A.
        ui.Frame();
        Assert.Equal("Ok", Focused(ui));
        // Ok is the only widget within reach, so both a direction and Tab leave the focus on it.
        ui.Tap(Key.Up);
        ui.Tap(Key.Tab);
        Assert.Equal("Ok", Focused(ui));

        // Hiding the dialog puts the grid back within reach. The IsSelected flags must follow the
        // focus, with A's set and Ok's cleared.
        dialog.GameObject.SetActive(false);
        ui.Frame(2);
        Assert.Equal("A", Focused(ui));
        Assert.True(buttons[0].IsSelected);
        Assert.False(ok.IsSelected);
    }

    [Fact]
    public void Disabled_and_unnavigable_widgets_are_skipped()
    {
        var (ui, buttons, _) = Grid();
        using var _ui = ui;
        // The two flags are separate ways out of navigation: B cannot be used at all, while C is
        // merely left out of the focus order. Tab therefore goes from A straight to D.
        buttons[1].Interactable = false;
        buttons[2].Navigable = false;
        ui.Events.SetSelectedGameObject(buttons[0].GameObject);

        ui.Tap(Key.Tab);
        Assert.Equal("D", Focused(ui));
        ui.Tap(Key.Up);
        Assert.Equal("A", Focused(ui));
        // Past the disabled B, the nearest to the right is E in the row below.
        ui.Tap(Key.Right);
        // E is 200 px across and 100 px down from A; F is on the same row but 400 px across.
        Assert.Equal("E", Focused(ui));
    }

    [Fact]
    public void Escape_clicks_the_topmost_reachable_cancel_button_and_consumes_the_key()
    {
        var (ui, buttons, clicks) = Grid();
        using var _ui = ui;
        // F is a cancel button too, but the dialog covers it, so the first Escape must go to No.
        buttons[5].IsCancelButton = true;
        var dialog = UiFactory.CreatePanel(ui.Root, "Dialog", new Color(0f, 0f, 0f, 0.5f));
        var no = UiFactory.CreateButton(dialog.Transform, "No", "NO", UiAnchor.Bottom, new Vector2(0, -40), new Vector2(120, 60));
        no.IsCancelButton = true;
        // The handler closes the dialog, which makes F the topmost reachable cancel button for the
        // next Escape.
        no.OnClick.AddListener(() => { clicks.Add("No selected:" + ui.Events.CurrentSelectedGameObject?.Name); dialog.GameObject.SetActive(false); });
        var escapeSeenByGame = new List<bool>();
        // The probe reads the device directly and would report Escape as down even after the
        // interface used it. Only the consumed mark can hide the key from the game.
        ui.World.Input.AddProvider(new KeyProbe(ui.Device));
        ui.Frame();

        // Tap would run the release frame as well, and GetKeyDown has to be read straight after
        // the press frame.
        ui.Device.SetKey(Key.Escape, true);
        ui.Frame();
        escapeSeenByGame.Add(ui.World.Input.GetKeyDown(KeyCodes.Escape));
        ui.Device.SetKey(Key.Escape, false);
        ui.Frame();
        Assert.Equal(new[] { "No selected:No" }, clicks);
        Assert.Equal(new[] { false }, escapeSeenByGame);

        ui.Tap(Key.Escape);
        Assert.Equal(new[] { "No selected:No", "F selected:F" }, clicks);

        // With no cancel button left, the interface has no use for Escape, so the game sees the
        // key and no click is added.
        buttons[5].IsCancelButton = false;
        ui.Device.SetKey(Key.Escape, true);
        ui.Frame();
        Assert.True(ui.World.Input.GetKeyDown(KeyCodes.Escape));
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>Reports the raw Escape key as the game's input package would.</summary>
    private sealed class KeyProbe : IInputProvider
    {
        private readonly IInputDevice device;

        public KeyProbe(IInputDevice device) => this.device = device;

        /// <summary>
        /// Runs on each poll and copies both down and up, so the game's state follows the device.
        /// </summary>
        public void Poll(InputState state, World world) => state.SetKey(KeyCodes.Escape, device.IsKeyDown(Key.Escape));
    }

    [Fact]
    public void An_Escape_another_layer_consumed_does_not_go_back()
    {
        var (ui, buttons, clicks) = Grid();
        using var _ui = ui;
        // Without the consumed mark, Escape would click A and the log would not be empty.
        buttons[0].IsCancelButton = true;
        ui.World.Input.AddProvider(new Consumer());
        // The overlay is polled before the interface, so its mark is there when the interface reads Escape.
        ui.Events.GameObject.SetActive(false);
        ui.Events.GameObject.SetActive(true);

        ui.Tap(Key.Escape);

        Assert.Empty(clicks);
    }

    /// <summary>An overlay that takes every Escape before the interface, as a closing advertisement does.</summary>
    private sealed class Consumer : IInputProvider
    {
        /// <summary>
        /// Marks the key on each poll, whether or not it is down.
        /// </summary>
        public void Poll(InputState state, World world) => state.ConsumeKey(KeyCodes.Escape);
    }

    [Fact]
    public void A_locked_cursor_or_a_blocked_input_turns_navigation_off()
    {
        var (ui, buttons, clicks) = Grid();
        using var _ui = ui;
        buttons[0].IsCancelButton = true;
        // Locking the cursor stops both moving and going back, although A is a cancel button.
        ui.World.Display.CursorLock = CursorLockMode.Locked;
        ui.Tap(Key.Right);
        ui.Tap(Key.Escape);
        Assert.Null(Focused(ui));

        ui.World.Display.CursorLock = CursorLockMode.None;
        var overlay = new object();
        // The block belongs to the object passed in, and the same object is needed to release it.
        ui.World.Input.Block(overlay);
        ui.Tap(Key.Right);
        ui.Tap(Key.Escape);
        Assert.Null(Focused(ui));
        Assert.Empty(clicks);

        // A key held through the block does not act when it ends.
        ui.Device.SetKey(Key.Enter, true);
        ui.Frame();
        ui.World.Input.Release(overlay);
        // Enter is still down but was pressed during the block. It must not count as a new press,
        // so even the first widget stays unfocused.
        ui.Frame(3);
        Assert.Null(Focused(ui));
    }

    [Fact]
    public void A_suspended_navigation_leaves_every_key_to_its_owner_until_resumed()
    {
        var (ui, buttons, clicks) = Grid();
        using var _ui = ui;
        buttons[0].IsCancelButton = true;
        ui.Events.SetSelectedGameObject(buttons[4].GameObject);
        var listener = new object();

        // The listener object identifies who suspended navigation, and ResumeNavigation takes the
        // same one. The focus stays on E meanwhile.
        ui.Events.SuspendNavigation(listener);
        ui.Tap(Key.Right);
        ui.Tap(Key.Enter);
        ui.Tap(Key.Escape);
        // Left is held across the resume on purpose, to check that an old press does not become a
        // move.
        ui.Device.SetKey(Key.Left, true);
        ui.Frame();
        Assert.Equal("E", Focused(ui));
        Assert.Empty(clicks);

        ui.Events.ResumeNavigation(listener);
        ui.Frame(2);
        Assert.Equal("E", Focused(ui));
        // The key has to be seen up for a frame before the next press counts; then Left moves from
        // E to D.
        ui.Device.SetKey(Key.Left, false);
        ui.Frame();
        ui.Tap(Key.Left);
        Assert.Equal("D", Focused(ui));
    }

    [Fact]
    public void The_gamepad_moves_with_dpad_and_stick_repeating_while_held_submits_with_South_and_goes_back_with_East()
    {
        var (ui, buttons, clicks) = Grid();
        using var _ui = ui;
        buttons[3].IsCancelButton = true;
        ui.Device.SetGamepadButton(GamepadButton.DpadRight, true);
        // As with the keyboard, the first press only shows A.
        ui.Frame();
        Assert.Equal("A", Focused(ui));
        ui.Frame(10);
        Assert.Equal("A", Focused(ui));
        // Held just past the repeat delay, it steps once more.
        ui.Frame((int)(NavigationReader.RepeatDelay * 60f) - 10 + 2);
        Assert.Equal("B", Focused(ui));
        ui.Device.SetGamepadButton(GamepadButton.DpadRight, false);
        ui.Frame();

        // Positive LeftY points down, so the stick moves from B to E. It returns to zero after one
        // frame, before a repeat can start.
        ui.Device.SetGamepadAxis(GamepadAxis.LeftY, 0.9f);
        ui.Frame();
        ui.Device.SetGamepadAxis(GamepadAxis.LeftY, 0f);
        ui.Frame();
        Assert.Equal("E", Focused(ui));

        ui.Device.SetGamepadButton(GamepadButton.South, true);
        // Submit does not repeat: three held frames give one click.
        ui.Frame(3);
        ui.Device.SetGamepadButton(GamepadButton.South, false);
        ui.Frame();
        Assert.Equal(new[] { "E selected:E" }, clicks);

        ui.Device.SetGamepadButton(GamepadButton.East, true);
        // East clicks the cancel button D wherever the focus is, and selects it first.
        ui.Frame(3);
        ui.Device.SetGamepadButton(GamepadButton.East, false);
        ui.Frame();
        Assert.Equal(new[] { "E selected:E", "D selected:D" }, clicks);
    }
}
