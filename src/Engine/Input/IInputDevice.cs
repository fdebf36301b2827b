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
    void Poll();

    bool IsKeyDown(Key key);

    /// <summary>Went down since the previous frame.</summary>
    bool IsKeyPressed(Key key);

    Vector2 MousePosition { get; }

    /// <summary>Mouse movement since the previous frame, in pixels (works with a locked cursor).</summary>
    Vector2 MouseDelta { get; }

    float WheelDelta { get; }

    bool IsMouseDown(MouseButton button);

    bool IsMousePressed(MouseButton button);

    bool IsMouseReleased(MouseButton button);

    bool GamepadAvailable { get; }

    /// <summary>Sticks -1 to 1 (down and right positive as the pad reports them), triggers 0 to 1.</summary>
    float GetGamepadAxis(GamepadAxis axis);

    bool IsGamepadDown(GamepadButton button);

    int TouchCount { get; }

    Vector2 GetTouchPosition(int index);

    int GetTouchId(int index);

    /// <summary>Characters typed this frame, in order.</summary>
    ReadOnlySpan<char> TypedText { get; }
}
