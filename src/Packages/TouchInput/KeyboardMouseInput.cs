using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// Keyboard and mouse as a source of the named input. Mouse motion and mouse buttons count only
/// while the cursor is locked (play); with a free cursor the mouse belongs to the interface and
/// the on-screen controls. Every key with a character code is also reported by that code.
/// </summary>
public sealed class KeyboardMouseInput : IInputProvider
{
    private readonly IInputDevice device;
    private InputBindings bindings;

    /// <summary>Writes the keys, mouse buttons, wheel and motion of <paramref name="bindings"/> from <paramref name="device"/>.</summary>
    public KeyboardMouseInput(IInputDevice device, InputBindings bindings)
    {
        this.device = device;
        this.bindings = bindings;
    }

    /// <summary>The player's multiplier on mouse look, on top of the bindings' per-pixel sensitivity.</summary>
    public float LookScale { get; set; } = 1f;

    /// <summary>Takes effect from the next poll.</summary>
    public void Rebind(InputBindings newBindings) => bindings = newBindings;

    /// <summary>Writes this frame's key, mouse and wheel values.</summary>
    public void Poll(InputState state, World world)
    {
        var mouseActive = world.Display.CursorLock == CursorLockMode.Locked || !bindings.MouseButtonsNeedLockedCursor;
        var lookActive = world.Display.CursorLock == CursorLockMode.Locked;

        var buttons = bindings.Buttons;
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var held = AnyKey(b.Keys) || (mouseActive && (AnyMouse(b.MouseButtons) || AnyWheel(b.WheelDirections)));
            state.SetButton(b.Name, held);
            if (held) state.SetAxis(b.Name, 1f);
        }

        var axes = bindings.Axes;
        var delta = device.MouseDelta;
        for (var i = 0; i < axes.Length; i++)
        {
            var a = axes[i];
            var value = (AnyKey(a.PositiveKeys) ? 1f : 0f) - (AnyKey(a.NegativeKeys) ? 1f : 0f);
            if (lookActive && a.Mouse != MouseMotion.None)
            {
                var motion = a.Mouse == MouseMotion.Wheel
                    ? device.WheelDelta * a.MouseScale
                    : (a.Mouse == MouseMotion.X ? delta.X : delta.Y) * bindings.MouseSensitivity * LookScale * a.MouseScale;
                if (MathF.Abs(motion) > MathF.Abs(value)) value = motion;
            }
            if (a.Relative) state.SetRelativeAxis(a.Name, value);
            else state.SetAxis(a.Name, value);
        }

        for (var k = Key.A; k <= Key.F12; k++)
        {
            var code = KeyCodeTable.CodeOf(k);
            if (code != 0 && device.IsKeyDown(k)) state.SetKey(code, true);
        }
    }

    private bool AnyKey(Key[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
            if (device.IsKeyDown(keys[i])) return true;
        return false;
    }

    private bool AnyWheel(WheelDirection[] directions)
    {
        var wheel = device.WheelDelta;
        for (var i = 0; i < directions.Length; i++)
            if (directions[i] == WheelDirection.Up ? wheel > 0f : wheel < 0f) return true;
        return false;
    }

    private bool AnyMouse(MouseButton[] mouseButtons)
    {
        for (var i = 0; i < mouseButtons.Length; i++)
            if (device.IsMouseDown(mouseButtons[i])) return true;
        return false;
    }
}
