namespace MissionShooter.Engine;

/// <summary>Keyboard keys the game and its packages can ask about.</summary>
public enum Key
{
    /// <summary>No key; what an unmapped key reads as.</summary>
    None,
    /// <summary>The letter key A.</summary>
    A,
    /// <summary>The letter key B.</summary>
    B,
    /// <summary>The letter key C.</summary>
    C,
    /// <summary>The letter key D.</summary>
    D,
    /// <summary>The letter key E.</summary>
    E,
    /// <summary>The letter key F.</summary>
    F,
    /// <summary>The letter key G.</summary>
    G,
    /// <summary>The letter key H.</summary>
    H,
    /// <summary>The letter key I.</summary>
    I,
    /// <summary>The letter key J.</summary>
    J,
    /// <summary>The letter key K.</summary>
    K,
    /// <summary>The letter key L.</summary>
    L,
    /// <summary>The letter key M.</summary>
    M,
    /// <summary>The letter key N.</summary>
    N,
    /// <summary>The letter key O.</summary>
    O,
    /// <summary>The letter key P.</summary>
    P,
    /// <summary>The letter key Q.</summary>
    Q,
    /// <summary>The letter key R.</summary>
    R,
    /// <summary>The letter key S.</summary>
    S,
    /// <summary>The letter key T.</summary>
    T,
    /// <summary>The letter key U.</summary>
    U,
    /// <summary>The letter key V.</summary>
    V,
    /// <summary>The letter key W.</summary>
    W,
    /// <summary>The letter key X.</summary>
    X,
    /// <summary>The letter key Y.</summary>
    Y,
    /// <summary>The letter key Z.</summary>
    Z,
    /// <summary>The 0 key of the top row.</summary>
    D0,
    /// <summary>The 1 key of the top row.</summary>
    D1,
    /// <summary>The 2 key of the top row.</summary>
    D2,
    /// <summary>The 3 key of the top row.</summary>
    D3,
    /// <summary>The 4 key of the top row.</summary>
    D4,
    /// <summary>The 5 key of the top row.</summary>
    D5,
    /// <summary>The 6 key of the top row.</summary>
    D6,
    /// <summary>The 7 key of the top row.</summary>
    D7,
    /// <summary>The 8 key of the top row.</summary>
    D8,
    /// <summary>The 9 key of the top row.</summary>
    D9,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>Enter or Return (confirm).</summary>
    Enter,
    /// <summary>Escape (pause, back).</summary>
    Escape,
    /// <summary>Backspace (deletes the last typed character).</summary>
    Backspace,
    /// <summary>Tab (moves the interface focus).</summary>
    Tab,
    /// <summary>Delete.</summary>
    Delete,
    /// <summary>Home.</summary>
    Home,
    /// <summary>End.</summary>
    End,
    /// <summary>The left Shift key.</summary>
    LeftShift,
    /// <summary>The right Shift key.</summary>
    RightShift,
    /// <summary>The left Control key.</summary>
    LeftControl,
    /// <summary>The right Control key.</summary>
    RightControl,
    /// <summary>The left Alt key.</summary>
    LeftAlt,
    /// <summary>The right Alt key.</summary>
    RightAlt,
    /// <summary>The up arrow.</summary>
    Up,
    /// <summary>The down arrow.</summary>
    Down,
    /// <summary>The left arrow.</summary>
    Left,
    /// <summary>The right arrow.</summary>
    Right,
    /// <summary>Function key F1.</summary>
    F1,
    /// <summary>Function key F2.</summary>
    F2,
    /// <summary>Function key F3.</summary>
    F3,
    /// <summary>Function key F4.</summary>
    F4,
    /// <summary>Function key F5.</summary>
    F5,
    /// <summary>Function key F6.</summary>
    F6,
    /// <summary>Function key F7.</summary>
    F7,
    /// <summary>Function key F8.</summary>
    F8,
    /// <summary>Function key F9.</summary>
    F9,
    /// <summary>Function key F10.</summary>
    F10,
    /// <summary>Function key F11.</summary>
    F11,
    /// <summary>Function key F12.</summary>
    F12,
}

/// <summary>The mouse buttons the game reads.</summary>
public enum MouseButton
{
    /// <summary>The primary button.</summary>
    Left,
    /// <summary>The secondary button.</summary>
    Right,
    /// <summary>The wheel button.</summary>
    Middle,
}

/// <summary>The sticks and triggers of a gamepad.</summary>
public enum GamepadAxis
{
    /// <summary>Left stick across, -1 left to 1 right.</summary>
    LeftX,
    /// <summary>Left stick up and down, -1 up to 1 down.</summary>
    LeftY,
    /// <summary>Right stick across, -1 left to 1 right.</summary>
    RightX,
    /// <summary>Right stick up and down, -1 up to 1 down.</summary>
    RightY,
    /// <summary>Left trigger, 0 released to 1 fully pulled.</summary>
    LeftTrigger,
    /// <summary>Right trigger, 0 released to 1 fully pulled.</summary>
    RightTrigger,
}

/// <summary>Face buttons by position: South is the bottom one (A on most pads).</summary>
public enum GamepadButton
{
    /// <summary>The bottom face button (submit in the interface).</summary>
    South,
    /// <summary>The right face button (back in the interface).</summary>
    East,
    /// <summary>The left face button.</summary>
    West,
    /// <summary>The top face button.</summary>
    North,
    /// <summary>The left shoulder button.</summary>
    LeftBumper,
    /// <summary>The right shoulder button.</summary>
    RightBumper,
    /// <summary>The start or menu button.</summary>
    Start,
    /// <summary>The back or view button.</summary>
    Back,
    /// <summary>Pressing the left stick in.</summary>
    LeftStick,
    /// <summary>Pressing the right stick in.</summary>
    RightStick,
    /// <summary>The pad's cross pushed up.</summary>
    DpadUp,
    /// <summary>The pad's cross pushed down.</summary>
    DpadDown,
    /// <summary>The pad's cross pushed left.</summary>
    DpadLeft,
    /// <summary>The pad's cross pushed right.</summary>
    DpadRight,
}
