using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// The raw devices of the machine as seen in the current frame: keyboard, mouse, one gamepad and
/// touch points. The host snapshots them once per frame (<see cref="Poll"/>) before the world's
/// input step; input packages and the interface layer read them and never talk to the window.
/// Positions are window pixels from the top-left corner.
/// </summary>
public interface IInputDevice
{
    /// <summary>Takes this frame's snapshot of every device; the other members read it until the next poll.</summary>
    void Poll();

    /// <summary>True while the key is held.</summary>
    bool IsKeyDown(Key key);

    /// <summary>Went down since the previous frame.</summary>
    bool IsKeyPressed(Key key);

    /// <summary>The pointer in window pixels.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Mouse movement since the previous frame, in pixels (works with a locked cursor).</summary>
    Vector2 MouseDelta { get; }

    /// <summary>Wheel notches turned since the previous frame; positive away from the user.</summary>
    float WheelDelta { get; }

    /// <summary>True while the mouse button is held.</summary>
    bool IsMouseDown(MouseButton button);

    /// <summary>True when the mouse button went down since the previous frame.</summary>
    bool IsMousePressed(MouseButton button);

    /// <summary>True when the mouse button came up since the previous frame.</summary>
    bool IsMouseReleased(MouseButton button);

    /// <summary>True when a gamepad is connected.</summary>
    bool GamepadAvailable { get; }

    /// <summary>Sticks -1 to 1 (down and right positive as the pad reports them), triggers 0 to 1.</summary>
    float GetGamepadAxis(GamepadAxis axis);

    /// <summary>True while the gamepad button is held.</summary>
    bool IsGamepadDown(GamepadButton button);

    /// <summary>Fingers on the screen this frame.</summary>
    int TouchCount { get; }

    /// <summary>Window position of the touch at <paramref name="index"/> (0 to <see cref="TouchCount"/> - 1).</summary>
    Vector2 GetTouchPosition(int index);

    /// <summary>The id that follows the touch at <paramref name="index"/> from frame to frame while the finger stays down.</summary>
    int GetTouchId(int index);

    /// <summary>Characters typed this frame, in order.</summary>
    ReadOnlySpan<char> TypedText { get; }
}
