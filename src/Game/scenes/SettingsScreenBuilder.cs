/*
 * Builds a card with a tab row, four pages and two bottom buttons, and returns the screen
 * component that holds them. The look, sound and display pages are made of row helpers, which take
 * a read and a write delegate, mostly onto one shared PlayerSettings. A widget's change event
 * calls the write delegate, and a refresher added to the screen's list reloads the widget from the
 * read delegate without raising that event. The controls page works differently: its buttons start
 * a capture on a RebindCapture component, which also supplies that page's refresher.
 */
using System.Globalization;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Services;
using MissionShooter.Game.Settings;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// Builds the settings screen from ordinary widgets (buttons, sliders, toggles, dropdowns), for the
/// menu and for the mission's pause panel alike: look, sound, display and controls pages under a
/// tab row, a back button and the controls overlay button. Each sound row leaves a slot on its right
/// for the scene's own on/off switch. The card sits right of centre, clear of the large banner that
/// the menu's settings panel and the pause panel show on the left.
/// </summary>
public sealed class SettingsScreenBuilder
{
    /// <summary>Size of the settings card, reference units.</summary>
    public static readonly Vector2 CardSize = new(940f, 580f);

    /// <summary>Where the card's centre sits from the screen's centre.</summary>
    public static readonly Vector2 CardOffset = new(150f, 24f);
    /// <summary>Captions of the pages' tabs, in page order.</summary>
    public static readonly string[] PageNames = ["LOOK", "SOUND", "DISPLAY", "CONTROLS"];

    private const float PageTop = 130f;
    /// <summary>
    /// The columns run left to right across the 940-unit card: labels 30 to 310, sliders 320 to
    /// 650, values 670 to 760, sound switches from 790. Widening one means moving those after it.
    /// </summary>
    private const float LabelX = 30f;
    private const float WidgetX = 320f;
    private const float ValueX = 670f;
    private const float SwitchX = 790f;
    private const float RowHeight = 62f;

    private readonly World world;
    private readonly PlayerSettings settings;

    /// <summary>A builder of the settings screen of <paramref name="world"/>'s player settings.</summary>
    public SettingsScreenBuilder(World world)
    {
        this.world = world;
        // A registered service is preferred, so changes reach the instance other code gets from
        // the world. The fallback works on the same store but is not registered here.
        settings = world.GetService<PlayerSettings>() ?? new PlayerSettings(world.Store);
    }

    /// <summary>
    /// The screen on <paramref name="parent"/> (a full-screen group, shown by the caller).
    /// <paramref name="addSwitch"/> places the music (true) or effects (false) switch on the sound page at the given point (its centre-left).
    /// </summary>
    public SettingsScreen Build(GameObject parent, Action back, Action openOverlay, Action<Transform, Vector2, bool> addSwitch)
    {
        var screen = parent.AddComponent<SettingsScreen>();
        // The Back button calls screen.Back rather than this delegate, so leaving goes through the
        // screen's own handling first.
        screen.back = back;
        // Opaque: on the pause panel the card lies over that panel's buttons, which must not show through.
        var plate = MenuLook.CardPlate(parent.Transform, "SettingsCard", UiAnchor.Center, CardOffset, CardSize, HudStyle.Accent);
        plate.Color = MenuLook.CardOpaque;
        var card = plate.Transform;
        HudStyle.Label(card, "Title", "SETTINGS", UiAnchor.TopLeft, new Vector2(30f, 16f), new Vector2(400f, 44f), 34f, TextAlign.Left);

        // Both arrays follow the order of PageNames. The page builders below use fixed indices 0
        // to 3, so reordering or adding a name means changing those calls too.
        screen.pages = new GameObject?[PageNames.Length];
        screen.tabs = new UiImage?[PageNames.Length];
        screen.openTabColor = HudStyle.ButtonBlue;
        screen.tabColor = HudStyle.ButtonGrey;
        for (var i = 0; i < PageNames.Length; i++)
        {
            // The click handler needs its own copy: a for loop has a single i, which would be 4
            // for every tab by the time one is pressed.
            var page = i;
            var tab = MenuLook.Button(card, "Tab" + PageNames[i], PageNames[i], UiAnchor.TopLeft, new Vector2(30f + i * 180f, 70f), new Vector2(170f, 44f),
                HudStyle.ButtonGrey, () => screen.ShowPage(page));
            screen.tabs[i] = tab.TargetGraphic as UiImage;
            // The pages share one rectangle, so only one should be visible at a time; Build
            // selects none itself.
            screen.pages[i] = UiFactory.CreateRect(card, PageNames[i] + "Page", UiAnchor.TopLeft, new Vector2(0f, PageTop), new Vector2(CardSize.X, 380f)).GameObject;
        }

        LookPage(screen, screen.pages[0]!.Transform);
        SoundPage(screen, screen.pages[1]!.Transform, addSwitch);
        DisplayPage(screen, screen.pages[2]!.Transform);
        ControlsPage(screen, screen.pages[3]!.Transform);

        // Escape and the pad's back press it (it stays put while the rebinding listener holds Escape).
        MenuLook.Button(card, "Back", "BACK", UiAnchor.BottomLeft, new Vector2(30f, -20f), new Vector2(170f, 52f), HudStyle.ButtonGrey, screen.Back).IsCancelButton = true;
        MenuLook.Button(card, "ControlsOverlay", "CONTROLS OVERLAY", UiAnchor.BottomRight, new Vector2(-30f, -20f), new Vector2(280f, 52f), HudStyle.ButtonBlue, openOverlay);
        return screen;
    }

    private void LookPage(SettingsScreen screen, Transform page)
    {
        SliderRow(screen, page, 0, "MouseSensitivity", "MOUSE SENSITIVITY", PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, false,
            () => settings.MouseSensitivity, v => settings.MouseSensitivity = v, Decimal);
        SliderRow(screen, page, 1, "AimSensitivity", "AIM SENSITIVITY", PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, false,
            () => settings.AimSensitivity, v => settings.AimSensitivity = v, Decimal);
        SliderRow(screen, page, 2, "PadSensitivity", "GAMEPAD LOOK", PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, false,
            () => settings.PadSensitivity, v => settings.PadSensitivity = v, Decimal);
        // The setting is an integer, so the slider's float is rounded before the cast, which alone
        // would cut 74.9 down to 74.
        SliderRow(screen, page, 3, "FieldOfView", "FIELD OF VIEW", PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView, true,
            () => settings.FieldOfView, v => settings.FieldOfView = (int)MathF.Round(v), Whole);
        ToggleRow(screen, page, 4, "InvertY", "INVERT Y", () => settings.InvertY, v => settings.InvertY = v);
    }

    private void SoundPage(SettingsScreen screen, Transform page, Action<Transform, Vector2, bool> addSwitch)
    {
        // Volumes are kept as fractions but shown as 0 to 100: a slider at 35 stores 0.35, which
        // is read back as about 35 and rounded for the label.
        SliderRow(screen, page, 0, "MasterVolume", "MASTER VOLUME", 0f, 100f, true,
            () => settings.MasterVolume * 100f, v => settings.MasterVolume = v / 100f, Whole, 1.3f);
        SliderRow(screen, page, 1, "MusicVolume", "MUSIC", 0f, 100f, true,
            () => settings.MusicLevel * 100f, v => settings.MusicLevel = v / 100f, Whole, 1.3f);
        SliderRow(screen, page, 2, "EffectsVolume", "SOUND EFFECTS", 0f, 100f, true,
            () => settings.EffectsLevel * 100f, v => settings.EffectsLevel = v / 100f, Whole, 1.3f);
        // The spacing must match the slider rows' 1.3, or the switches drift off their sliders.
        // Row 1 starts at 10 + 62 * 1.3 = 90.6, and the added 20 reaches the middle of its 40-unit
        // label, 110.6.
        addSwitch(page, new Vector2(SwitchX, RowY(1, 1.3f) + 20f), true);
        addSwitch(page, new Vector2(SwitchX, RowY(2, 1.3f) + 20f), false);
        HudStyle.Label(page, "SwitchNote", "A switch that is off silences its sound whatever the slider says.", UiAnchor.TopLeft,
            new Vector2(LabelX, RowY(3, 1.3f)), new Vector2(860f, 28f), HudStyle.Small, TextAlign.Left, HudStyle.Muted);
        // With spacing 1.2, row 4 starts at 307.6, below the note that begins at 251.8 and is 28
        // high. State is read and written through ReminderSwitch with the world, not through the
        // player settings.
        ToggleRow(screen, page, 4, ReminderSwitch.ToggleName, ReminderSwitch.Caption, () => ReminderSwitch.IsOn(world), v => ReminderSwitch.Set(world, v), 1.2f);
    }

    private void DisplayPage(SettingsScreen screen, Transform page)
    {
        // The chosen index is cast straight to the enum, so the captions must stay in the order of
        // its numeric values. The on-screen controls row below relies on the same rule.
        DropdownRow(screen, page, 0, "DisplayMode", "MODE", ["WINDOWED", "BORDERLESS FULL SCREEN", "FULL SCREEN"],
            () => (int)settings.DisplayMode, v => settings.DisplayMode = (DisplayMode)v);
        // Captions are made from the same array that the write delegate indexes, so position v
        // names the size that gets set.
        DropdownRow(screen, page, 1, "WindowSize", "WINDOW SIZE", PlayerSettings.WindowSizes.Select(s => Number(s.Width) + " x " + Number(s.Height)).ToArray(),
            WindowSizeIndex, v => settings.SetWindowSize(PlayerSettings.WindowSizes[v].Width, PlayerSettings.WindowSizes[v].Height));
        ToggleRow(screen, page, 2, "VSync", "VSYNC", () => settings.VSync, v => settings.VSync = v);
        // A cap of 0 is captioned as unlimited. A stored cap missing from the list gives index -1,
        // which DropdownRow shows as the first option without writing it.
        DropdownRow(screen, page, 3, "FrameCap", "FRAME RATE CAP", PlayerSettings.FrameCaps.Select(c => c == 0 ? "UNLIMITED" : Number(c)).ToArray(),
            () => Array.IndexOf(PlayerSettings.FrameCaps, settings.FrameCap), v => settings.FrameCap = PlayerSettings.FrameCaps[v]);
        DropdownRow(screen, page, 4, "OnScreenControls", "ON-SCREEN CONTROLS", ["AUTOMATIC", "ALWAYS", "NEVER"],
            () => (int)settings.OnScreenControls, v => settings.OnScreenControls = (OnScreenControlsMode)v);
    }

    private void ControlsPage(SettingsScreen screen, Transform page)
    {
        var capture = page.GameObject.AddComponent<RebindCapture>();
        screen.capture = capture;
        const float columnWidth = 450f;
        const float top = 28f;
        const float rowHeight = 38f;
        // Rounds up so that an odd count still fits two columns: 15 actions give 8 rows. Rounding
        // down to 7 would send the last action, index 14, to a third column.
        var perColumn = (ControlNames.Actions.Length + 1) / 2;
        for (var c = 0; c < 2; c++)
        {
            var x = 30f + c * columnWidth;
            HudStyle.Label(page, "HeadAction" + c, "ACTION", UiAnchor.TopLeft, new Vector2(x, 0f), new Vector2(170f, 24f), HudStyle.Small, TextAlign.Left, HudStyle.Muted);
            // The offsets 150 and 330 and the widths 170 and 110 repeat those of the binding
            // buttons below, which keeps each heading over its buttons.
            HudStyle.Label(page, "HeadKeys" + c, "KEYBOARD / MOUSE", UiAnchor.TopLeft, new Vector2(x + 150f, 0f), new Vector2(170f, 24f), HudStyle.Small, TextAlign.Center, HudStyle.Muted);
            HudStyle.Label(page, "HeadPad" + c, "GAMEPAD", UiAnchor.TopLeft, new Vector2(x + 330f, 0f), new Vector2(110f, 24f), HudStyle.Small, TextAlign.Center, HudStyle.Muted);
        }
        for (var i = 0; i < ControlNames.Actions.Length; i++)
        {
            var (target, caption) = ControlNames.Actions[i];
            // The division is done in integers before the multiplication, giving column 0 or 1.
            // With 8 rows per column, index 9 lands in column 1, row 1: x = 480, y = 66.
            var x = 30f + i / perColumn * columnWidth;
            var y = top + i % perColumn * rowHeight;
            // The sign suffix keeps the two directions of one axis apart, since they share a
            // target name; a sign of 0 adds nothing.
            var name = "Bind" + target.Name.Replace(" ", "") + (target.Sign > 0 ? "Plus" : target.Sign < 0 ? "Minus" : "");
            var row = UiFactory.CreateRect(page, name, UiAnchor.TopLeft, new Vector2(x, y), new Vector2(440f, rowHeight - 4f)).Transform;
            HudStyle.Label(row, "Caption", caption, UiAnchor.Left, Vector2.Zero, new Vector2(148f, 30f), HudStyle.Small, TextAlign.Left);
            BindButton(row, capture, target, BindingColumn.KeyboardMouse, "Keys", new Vector2(150f, 0f), new Vector2(170f, 32f));
            BindButton(row, capture, target, BindingColumn.Gamepad, "Pad", new Vector2(330f, 0f), new Vector2(110f, 32f));
        }
        capture.status = HudStyle.Label(page, "Status", "Press a button, then the new control. A control taken from another action leaves it there.", UiAnchor.TopLeft,
            new Vector2(30f, 334f), new Vector2(640f, 30f), HudStyle.Small, TextAlign.Left, HudStyle.Accent);
        MenuLook.Button(page, "ResetControls", "RESET TO DEFAULTS", UiAnchor.TopLeft, new Vector2(680f, 326f), new Vector2(230f, 40f), HudStyle.Danger, capture.ResetToDefaults);
        // One refresher serves the whole grid, where the other pages add one per row.
        screen.refreshers.Add(capture.Refresh);
    }

    private static void BindButton(Transform row, RebindCapture capture, BindingTarget target, BindingColumn column, string name, Vector2 position, Vector2 size)
    {
        var button = HudStyle.TextButton(row, name, "-", UiAnchor.Left, position, size, MenuLook.CardFace);
        var text = button.GetComponentInChildren<UiText>()!;
        text.FontSize = HudStyle.Small;
        // Registered before the early return below, so a button that cannot be pressed still has
        // its text listed with the capture.
        capture.rows.Add((target, column, text));
        // Gamepad axes are displayed but cannot be rebound here: the button is disabled and gets
        // no click handler. The keyboard and mouse column of the same target stays active.
        if (target.IsAxis && column == BindingColumn.Gamepad)
        {
            button.Interactable = false;
            return;
        }
        MenuLook.Bind(button, () => capture.Begin(target, column));
    }

    /// <summary>
    /// Top of a row within its page, where spacing stretches the row pitch but not the 10-unit
    /// margin: row 2 is at 134 by default and at 171.2 with spacing 1.3.
    /// </summary>
    private static float RowY(int row, float spacing = 1f) => 10f + row * RowHeight * spacing;

    /// <summary>
    /// Adds a caption, a slider and a value text. The read delegate is the source of truth for both
    /// slider and text, so min and max should cover whatever it can return.
    /// </summary>
    private static void SliderRow(SettingsScreen screen, Transform page, int row, string name, string caption, float min, float max, bool whole,
        Func<float> read, Action<float> write, Func<float, string> format, float spacing = 1f)
    {
        var y = RowY(row, spacing);
        HudStyle.Label(page, name + "Label", caption, UiAnchor.TopLeft, new Vector2(LabelX, y), new Vector2(280f, 40f), HudStyle.Large - 6f, TextAlign.Left);
        var slider = UiFactory.CreateSlider(page, name, UiAnchor.TopLeft, new Vector2(WidgetX, y + 10f), new Vector2(330f, 20f), min, max, read());
        slider.WholeNumbers = whole;
        var value = HudStyle.Label(page, name + "Value", format(read()), UiAnchor.TopLeft, new Vector2(ValueX, y), new Vector2(90f, 40f), HudStyle.Large - 6f, TextAlign.Right, HudStyle.Accent);
        slider.OnValueChanged.AddListener(v =>
        {
            write(v);
            // Reads the setting back instead of formatting v, so the text shows what was actually
            // kept if the setter adjusts the value.
            value.Text = format(read());
        });
        screen.refreshers.Add(() =>
        {
            // Setting the value silently matters: a notifying set would run the handler above and
            // write the setting again during a mere reload.
            slider.SetValueWithoutNotify(read());
            value.Text = format(read());
        });
    }

    /// <summary>
    /// Works like SliderRow for a yes/no setting, with the ON or OFF text placed inside the toggle.
    /// The text is not bound to the toggle, so both the handler and the refresher must update it.
    /// </summary>
    private static void ToggleRow(SettingsScreen screen, Transform page, int row, string name, string caption, Func<bool> read, Action<bool> write,
        float spacing = 1f)
    {
        var y = RowY(row, spacing);
        HudStyle.Label(page, name + "Label", caption, UiAnchor.TopLeft, new Vector2(LabelX, y), new Vector2(280f, 40f), HudStyle.Large - 6f, TextAlign.Left);
        var toggle = UiFactory.CreateToggle(page, name, "", UiAnchor.TopLeft, new Vector2(WidgetX, y + 4f), new Vector2(120f, 32f), read());
        var state = HudStyle.Label(toggle.Transform, "State", read() ? "ON" : "OFF", UiAnchor.Left, new Vector2(44f, 0f), new Vector2(70f, 32f), HudStyle.Body, TextAlign.Left);
        toggle.OnValueChanged.AddListener(v =>
        {
            write(v);
            state.Text = v ? "ON" : "OFF";
        });
        screen.refreshers.Add(() =>
        {
            toggle.SetIsOnWithoutNotify(read());
            state.Text = read() ? "ON" : "OFF";
        });
    }

    private static void DropdownRow(SettingsScreen screen, Transform page, int row, string name, string caption, string[] options, Func<int> read, Action<int> write)
    {
        var y = RowY(row);
        HudStyle.Label(page, name + "Label", caption, UiAnchor.TopLeft, new Vector2(LabelX, y), new Vector2(280f, 40f), HudStyle.Large - 6f, TextAlign.Left);
        var dropdown = UiFactory.CreateDropdown(page, name, UiAnchor.TopLeft, new Vector2(WidgetX, y + 2f), new Vector2(360f, 40f), options);
        // A negative index, meaning the current setting matches no option, is shown as option 0.
        // The setting itself stays unchanged until the player picks something.
        dropdown.SetValueWithoutNotify(Math.Max(0, read()));
        dropdown.OnValueChanged.AddListener(v =>
        {
            // Indices outside the options are dropped, because the write delegates index arrays or
            // cast to enums without checking.
            if (v >= 0 && v < options.Length) write(v);
        });
        screen.refreshers.Add(() => dropdown.SetValueWithoutNotify(Math.Max(0, read())));
    }

    /// <summary>
    /// Finds the dropdown entry for the current window size. Width and height must both match
    /// exactly; with no match the result is 0, the first listed size.
    /// </summary>
    private int WindowSizeIndex()
    {
        var (w, h) = settings.WindowSize;
        // A width of 0 stands for no chosen size, so the display's present dimensions are looked
        // up instead.
        if (w == 0) (w, h) = (world.Display.Width, world.Display.Height);
        var best = 0;
        for (var i = 0; i < PlayerSettings.WindowSizes.Length; i++)
            if (PlayerSettings.WindowSizes[i] == (w, h)) best = i;
        return best;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot whatever the system language: 1.5
    /// becomes "1.50".
    /// </summary>
    private static string Decimal(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// MathF.Round takes halves to the nearest even number, so 62.5 reads "62" and 63.5 reads "64".
    /// The field of view is stored with the same rounding, so its text and value agree.
    /// </summary>
    private static string Whole(float v) => MathF.Round(v).ToString("0", CultureInfo.InvariantCulture);

    private static string Number(int v) => v.ToString(CultureInfo.InvariantCulture);
}
