/*
 * Lookup tables translate the engine's key, mouse and gamepad enums into raylib's, and
 * RaylibInputDevice reads them by index on each poll. BuildKeys fills the forward key table, and
 * BuildReverse inverts it so that queued raylib key codes can be turned back into engine keys.
 * Static initialisers run in textual order, so Keys has to stay declared above FromRaylibCodes.
 */
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>Our device enums to raylib's, as tables indexed by our values.</summary>
internal static class RaylibKeyMap
{
    /// <summary>raylib key of each <see cref="Key"/>; <see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>.</summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>Our <see cref="Key"/> of each raylib key code, <see cref="Key.None"/> where we have none.</summary>
    private static readonly Key[] FromRaylibCodes = BuildReverse();

    /// <summary>Our key for a raylib key code, <see cref="Key.None"/> for a code we do not map.</summary>
    public static Key FromRaylib(int code) => (uint)code < (uint)FromRaylibCodes.Length ? FromRaylibCodes[code] : Key.None;

    /// <summary>
    /// Entry order has to follow the engine enum's values. The table's length also sizes the
    /// device's button state and its polling loop.
    /// </summary>
    public static readonly Raylib_cs.GamepadButton[] PadButtons =
    {
        Raylib_cs.GamepadButton.RightFaceDown,   // South
        Raylib_cs.GamepadButton.RightFaceRight,  // East
        Raylib_cs.GamepadButton.RightFaceLeft,   // West
        Raylib_cs.GamepadButton.RightFaceUp,     // North
        Raylib_cs.GamepadButton.LeftTrigger1,    // LeftBumper
        Raylib_cs.GamepadButton.RightTrigger1,   // RightBumper
        Raylib_cs.GamepadButton.MiddleRight,     // Start
        Raylib_cs.GamepadButton.MiddleLeft,      // Back
        Raylib_cs.GamepadButton.LeftThumb,       // LeftStick
        Raylib_cs.GamepadButton.RightThumb,      // RightStick
        Raylib_cs.GamepadButton.LeftFaceUp,      // DpadUp
        Raylib_cs.GamepadButton.LeftFaceDown,    // DpadDown
        Raylib_cs.GamepadButton.LeftFaceLeft,    // DpadLeft
        Raylib_cs.GamepadButton.LeftFaceRight,   // DpadRight
    };

    /// <summary>
    /// The device keeps state for three buttons and indexes this table with the same number, so
    /// both have to change together.
    /// </summary>
    public static readonly Raylib_cs.MouseButton[] MouseButtons =
    {
        Raylib_cs.MouseButton.Left, Raylib_cs.MouseButton.Right, Raylib_cs.MouseButton.Middle,
    };

    public static readonly Raylib_cs.GamepadAxis[] PadAxes =
    {
        Raylib_cs.GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftY,
        Raylib_cs.GamepadAxis.RightX, Raylib_cs.GamepadAxis.RightY,
        Raylib_cs.GamepadAxis.LeftTrigger, Raylib_cs.GamepadAxis.RightTrigger,
    };

    private static Key[] BuildReverse()
    {
        // Unfilled slots hold value 0, which has to be Key.None for unmapped codes to read as
        // none.
        var reverse = new Key[512];
        // Starts at 1 to skip Key.None. With raylib's A at code 65, reverse[65] becomes Key.A;
        // codes of 512 and up are left out, and FromRaylib answers None for them.
        for (var i = 1; i < Keys.Length; i++)
            if (Keys[i] != KeyboardKey.Null && (uint)Keys[i] < (uint)reverse.Length) reverse[(int)Keys[i]] = (Key)i;
        return reverse;
    }

    private static KeyboardKey[] BuildKeys()
    {
        // F12 sets the table size, so it has to remain the highest Key value written below.
        var map = new KeyboardKey[(int)Key.F12 + 1];
        // Offsets work only while both enums keep these runs contiguous: Key.C is 2 past Key.A,
        // giving raylib code 65 + 2 = 67.
        for (var k = Key.A; k <= Key.Z; k++) map[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.D0; k <= Key.D9; k++) map[(int)k] = KeyboardKey.Zero + (k - Key.D0);
        for (var k = Key.F1; k <= Key.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        // These keys share no common run, so each is paired by hand; a key left out stays Null and
        // gets no reverse entry.
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.End] = KeyboardKey.End;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        return map;
    }
}
