/*
 * Wraps one bindable control as a kind plus the integer value of that kind's own enum, so keys,
 * mouse buttons, wheel turns and pad controls can share one list. The factory methods pair kind
 * and code, and the properties cast the code back according to the kind, so a mismatched pair
 * would name the wrong control. StoredBindings joins tokens with commas when saving and passes the
 * pieces to TryParse when loading, then uses the column to refuse controls of the other device.
 * Labels are for display only and are not read back.
 */
using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// One control of a device that can hold a binding: a key, a mouse button, a wheel direction, a pad
/// button or a pad trigger. <see cref="Token"/> is its stored spelling, <see cref="Label"/> what a
/// player reads.
/// </summary>
public readonly record struct InputSource(InputSourceKind Kind, int Code)
{
    /// <summary>
    /// Token writes these prefixes and TryParse matches them, so changing one makes bindings
    /// already in the store unreadable. Buttons and triggers share the pad prefix, which is why
    /// parsing has to try two enums for it.
    /// </summary>
    private const string MousePrefix = "Mouse.";
    private const string WheelPrefix = "Wheel.";
    private const string PadPrefix = "Pad.";

    /// <summary>A keyboard key.</summary>
    public static InputSource Of(Key key) => new(InputSourceKind.Key, (int)key);

    /// <summary>A mouse button.</summary>
    public static InputSource Of(MouseButton button) => new(InputSourceKind.MouseButton, (int)button);

    /// <summary>A wheel direction.</summary>
    public static InputSource Of(WheelDirection direction) => new(InputSourceKind.Wheel, (int)direction);

    /// <summary>A pad button.</summary>
    public static InputSource Of(GamepadButton button) => new(InputSourceKind.PadButton, (int)button);

    /// <summary>A trigger axis (<see cref="GamepadAxis.LeftTrigger"/> or <see cref="GamepadAxis.RightTrigger"/>).</summary>
    public static InputSource OfTrigger(GamepadAxis trigger) => new(InputSourceKind.PadTrigger, (int)trigger);

    /// <summary>The column this source belongs to.</summary>
    public BindingColumn Column => Kind is InputSourceKind.PadButton or InputSourceKind.PadTrigger ? BindingColumn.Gamepad : BindingColumn.KeyboardMouse;

    /// <summary>The stored spelling: a key's name ("Space"), or "Mouse.Left", "Wheel.Up", "Pad.South", "Pad.RightTrigger".</summary>
    public string Token => Kind switch
    {
        InputSourceKind.Key => ((Key)Code).ToString(),
        InputSourceKind.MouseButton => MousePrefix + (MouseButton)Code,
        InputSourceKind.Wheel => WheelPrefix + (WheelDirection)Code,
        InputSourceKind.PadButton => PadPrefix + (GamepadButton)Code,
        _ => PadPrefix + (GamepadAxis)Code,
    };

    /// <summary>The name shown to the player.</summary>
    public string Label => Kind switch
    {
        InputSourceKind.Key => KeyLabel((Key)Code),
        InputSourceKind.MouseButton => (MouseButton)Code switch
        {
            MouseButton.Left => "LEFT MOUSE",
            MouseButton.Right => "RIGHT MOUSE",
            _ => "MIDDLE MOUSE",
        },
        InputSourceKind.Wheel => (WheelDirection)Code == WheelDirection.Up ? "WHEEL UP" : "WHEEL DOWN",
        InputSourceKind.PadButton => PadLabel((GamepadButton)Code),
        _ => (GamepadAxis)Code == GamepadAxis.LeftTrigger ? "LT" : "RT",
    };

    /// <summary>Reads a stored token; key names are matched without regard to case.</summary>
    public static bool TryParse(string token, out InputSource source)
    {
        // A failed parse leaves the default value here, which still looks like a Key source with
        // code 0, so callers must go by the return value.
        source = default;
        if (token.StartsWith(MousePrefix, StringComparison.OrdinalIgnoreCase))
        {
            // Once a prefix matches, a bad name fails at once and is not retried as a key:
            // "Mouse.Foo" is cut to "Foo" and refused.
            if (!TryEnum<MouseButton>(token[MousePrefix.Length..], out var b)) return false;
            source = Of(b);
            return true;
        }
        if (token.StartsWith(WheelPrefix, StringComparison.OrdinalIgnoreCase))
        {
            if (!TryEnum<WheelDirection>(token[WheelPrefix.Length..], out var w)) return false;
            source = Of(w);
            return true;
        }
        if (token.StartsWith(PadPrefix, StringComparison.OrdinalIgnoreCase))
        {
            var rest = token[PadPrefix.Length..];
            // Button names are tried first, so a name present in both enums would load as a
            // button.
            if (TryEnum<GamepadButton>(rest, out var p))
            {
                source = Of(p);
                return true;
            }
            // Other axes, such as those of a stick, are refused because only the two triggers can
            // act as a binding.
            if (TryEnum<GamepadAxis>(rest, out var a) && a is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger)
            {
                source = OfTrigger(a);
                return true;
            }
            return false;
        }
        // Keys carry no prefix, so they are tried last. "None" is a defined name and needs its own
        // check, or it would load as a binding.
        if (!TryEnum<Key>(token, out var key) || key == Key.None) return false;
        source = Of(key);
        return true;
    }

    /// <summary>
    /// Enum.TryParse also accepts numerals, so "5" would pass as whichever member has that value;
    /// the int check refuses it and leaves names as the only spelling.
    /// </summary>
    private static bool TryEnum<T>(string text, out T value) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value) && !int.TryParse(text, out _);

    /// <summary>
    /// Digit keys are named D0 to D9, so the offset from D0 gives the bare digit: D7 becomes '0' +
    /// 7, shown as "7". This relies on the ten members being consecutive.
    /// </summary>
    private static string KeyLabel(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.LeftShift => "LEFT SHIFT",
        Key.RightShift => "RIGHT SHIFT",
        Key.LeftControl => "LEFT CTRL",
        Key.RightControl => "RIGHT CTRL",
        Key.LeftAlt => "LEFT ALT",
        Key.RightAlt => "RIGHT ALT",
        Key.Escape => "ESC",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// Affects display only: South reads "PAD A" while its token stays "Pad.South", so wording can
    /// change without touching stored bindings.
    /// </summary>
    private static string PadLabel(GamepadButton button) => button switch
    {
        GamepadButton.South => "PAD A",
        GamepadButton.East => "PAD B",
        GamepadButton.West => "PAD X",
        GamepadButton.North => "PAD Y",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftStick => "LEFT STICK PRESS",
        GamepadButton.RightStick => "RIGHT STICK PRESS",
        GamepadButton.DpadUp => "D-PAD UP",
        GamepadButton.DpadDown => "D-PAD DOWN",
        GamepadButton.DpadLeft => "D-PAD LEFT",
        GamepadButton.DpadRight => "D-PAD RIGHT",
        _ => button.ToString().ToUpperInvariant(),
    };
}
