namespace MissionShooter.Engine.UI;

/// <summary>
/// Reads the navigation keys of the keyboard and the first gamepad into one command per frame.
/// A held direction (arrow, d-pad, or the left stick pushed past <see cref="StickThreshold"/>)
/// steps once, then again after <see cref="RepeatDelay"/> and every <see cref="RepeatInterval"/>
/// while held, in real seconds, so it works on a paused game.
/// </summary>
internal sealed class NavigationReader
{
    public const float StickThreshold = 0.5f;
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.1f;

    private static readonly MoveDirection[] directions = { MoveDirection.Left, MoveDirection.Right, MoveDirection.Up, MoveDirection.Down };
    private readonly bool[] held = new bool[4];
    private readonly float[] nextRepeat = new float[4];
    private readonly bool[] padHeld = new bool[3];

    /// <param name="device">The raw devices of this frame.</param>
    /// <param name="now">Real time in seconds.</param>
    /// <param name="textCaptured">A text field has the keys: arrows and Space belong to it.</param>
    public NavigationCommand Read(IInputDevice device, float now, bool textCaptured)
    {
        var command = new NavigationCommand();
        for (var i = 0; i < directions.Length; i++)
        {
            var d = directions[i];
            var down = (!textCaptured && device.IsKeyDown(KeyFor(d))) || PadDown(device, d);
            if (!down)
            {
                held[i] = false;
                continue;
            }
            if (!held[i])
            {
                held[i] = true;
                nextRepeat[i] = now + RepeatDelay;
                command.Move ??= d;
            }
            else if (now >= nextRepeat[i])
            {
                nextRepeat[i] = now + RepeatInterval;
                command.Move ??= d;
            }
        }

        if (device.IsKeyPressed(Key.Tab))
            command.Step = device.IsKeyDown(Key.LeftShift) || device.IsKeyDown(Key.RightShift) ? -1 : 1;
        var south = PadPressed(device, 0, GamepadButton.South);
        var east = PadPressed(device, 1, GamepadButton.East);
        var back = PadPressed(device, 2, GamepadButton.Back);
        // Alt+Enter is the window's full-screen switch.
        var alt = device.IsKeyDown(Key.LeftAlt) || device.IsKeyDown(Key.RightAlt);
        command.Submit = (device.IsKeyPressed(Key.Enter) && !alt) || (!textCaptured && device.IsKeyPressed(Key.Space)) || south;
        command.CancelByEscape = device.IsKeyPressed(Key.Escape);
        command.Cancel = command.CancelByEscape || east || back;
        return command;
    }

    /// <summary>Forgets held keys, so a key held while navigation was off does not step when it comes back.</summary>
    public void Reset(IInputDevice? device)
    {
        for (var i = 0; i < held.Length; i++) held[i] = true;
        for (var i = 0; i < nextRepeat.Length; i++) nextRepeat[i] = float.PositiveInfinity;
        padHeld[0] = device?.IsGamepadDown(GamepadButton.South) ?? false;
        padHeld[1] = device?.IsGamepadDown(GamepadButton.East) ?? false;
        padHeld[2] = device?.IsGamepadDown(GamepadButton.Back) ?? false;
    }

    private bool PadPressed(IInputDevice device, int slot, GamepadButton button)
    {
        var down = device.GamepadAvailable && device.IsGamepadDown(button);
        var pressed = down && !padHeld[slot];
        padHeld[slot] = down;
        return pressed;
    }

    private static bool PadDown(IInputDevice device, MoveDirection d)
    {
        if (!device.GamepadAvailable) return false;
        return d switch
        {
            MoveDirection.Left => device.IsGamepadDown(GamepadButton.DpadLeft) || device.GetGamepadAxis(GamepadAxis.LeftX) < -StickThreshold,
            MoveDirection.Right => device.IsGamepadDown(GamepadButton.DpadRight) || device.GetGamepadAxis(GamepadAxis.LeftX) > StickThreshold,
            // The pad reports down as positive.
            MoveDirection.Up => device.IsGamepadDown(GamepadButton.DpadUp) || device.GetGamepadAxis(GamepadAxis.LeftY) < -StickThreshold,
            _ => device.IsGamepadDown(GamepadButton.DpadDown) || device.GetGamepadAxis(GamepadAxis.LeftY) > StickThreshold,
        };
    }

    private static Key KeyFor(MoveDirection d) => d switch
    {
        MoveDirection.Left => Key.Left,
        MoveDirection.Right => Key.Right,
        MoveDirection.Up => Key.Up,
        _ => Key.Down,
    };
}
