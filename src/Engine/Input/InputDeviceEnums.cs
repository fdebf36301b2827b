namespace MissionShooter.Engine;

/// <summary>Keyboard keys the game and its packages can ask about.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, Enter, Escape, Backspace, Tab, Delete, Home, End,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public enum MouseButton { Left, Right, Middle }

public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>Face buttons by position: South is the bottom one (A on most pads).</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftBumper, RightBumper, Start, Back, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}
