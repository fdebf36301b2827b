using System.Numerics;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// The window's keyboard, mouse, first gamepad and touch points, snapshotted once per frame by
/// <see cref="Poll"/> (after raylib has processed the frame's events). A key or button that went
/// down and up again between two polls still reads as down for that one frame, so a quick tap is
/// never lost. Sticks have a radial dead zone and are rescaled to reach 1 at the edge; triggers
/// read 0 at rest and 1 fully pulled. Allocates nothing per frame.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    /// <summary>Stick deflection (0 to 1) below which a stick reads 0, for pads that do not rest at the centre.</summary>
    public const float DefaultStickDeadZone = 0.12f;
    /// <summary>Trigger travel (0 to 1) below which a trigger reads 0.</summary>
    public const float DefaultTriggerDeadZone = 0.02f;

    private const int Gamepad = 0;
    private const int MaxTouches = 10;
    private const int TypedCapacity = 64;

    private readonly int keyCount = RaylibKeyMap.Keys.Length;
    private readonly bool[] keyDown;
    private readonly bool[] keyPressed;
    private readonly bool[] tapped;
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mousePressed = new bool[3];
    private readonly bool[] mouseReleased = new bool[3];
    private readonly float[] padAxes = new float[6];
    private readonly bool[] padDown = new bool[RaylibKeyMap.PadButtons.Length];
    private readonly Vector2[] touchPositions = new Vector2[MaxTouches];
    private readonly int[] touchIds = new int[MaxTouches];
    private char[] typed = new char[TypedCapacity];
    private int typedCount;

    /// <summary>A device reading the open window's keyboard, mouse, first gamepad and touches.</summary>
    public RaylibInputDevice()
    {
        keyDown = new bool[keyCount];
        keyPressed = new bool[keyCount];
        tapped = new bool[keyCount];
    }

    /// <summary>Stick deflection below which a stick reads 0; the rest is rescaled to reach 1 at the edge.</summary>
    public float StickDeadZone { get; set; } = DefaultStickDeadZone;

    /// <summary>Trigger travel below which a trigger reads 0.</summary>
    public float TriggerDeadZone { get; set; } = DefaultTriggerDeadZone;

    /// <inheritdoc/>
    public void Poll()
    {
        // A tap pressed and released between two polls leaves the key's state up, so the press is
        // only in raylib's queue of presses; taken from there, a quick tap still counts once.
        for (var code = RL.GetKeyPressed(); code > 0; code = RL.GetKeyPressed())
        {
            var tappedKey = RaylibKeyMap.FromRaylib(code);
            if (tappedKey != Key.None && (int)tappedKey < keyCount) tapped[(int)tappedKey] = true;
        }
        for (var i = 1; i < keyCount; i++)
        {
            var key = RaylibKeyMap.Keys[i];
            var wasDown = keyDown[i];
            var pressed = RL.IsKeyPressed(key) || tapped[i];
            tapped[i] = false;
            var down = RL.IsKeyDown(key) || pressed;
            keyPressed[i] = down && (!wasDown || pressed);
            keyDown[i] = down;
        }

        for (var i = 0; i < mouseDown.Length; i++)
        {
            var button = RaylibKeyMap.MouseButtons[i];
            var wasDown = mouseDown[i];
            var pressed = RL.IsMouseButtonPressed(button);
            var down = RL.IsMouseButtonDown(button) || pressed;
            mousePressed[i] = down && (!wasDown || pressed);
            mouseReleased[i] = (wasDown && !down) || RL.IsMouseButtonReleased(button);
            mouseDown[i] = down;
        }
        MousePosition = RL.GetMousePosition();
        MouseDelta = RL.GetMouseDelta();
        WheelDelta = RL.GetMouseWheelMove();

        PollGamepad();
        PollTouches();
        PollTyped();
    }

    /// <inheritdoc/>
    public bool IsKeyDown(Key key) => (uint)key < (uint)keyCount && keyDown[(int)key];

    /// <inheritdoc/>
    public bool IsKeyPressed(Key key) => (uint)key < (uint)keyCount && keyPressed[(int)key];

    /// <inheritdoc/>
    public Vector2 MousePosition { get; private set; }

    /// <inheritdoc/>
    public Vector2 MouseDelta { get; private set; }

    /// <inheritdoc/>
    public float WheelDelta { get; private set; }

    /// <inheritdoc/>
    public bool IsMouseDown(MouseButton button) => mouseDown[(int)button];

    /// <inheritdoc/>
    public bool IsMousePressed(MouseButton button) => mousePressed[(int)button];

    /// <inheritdoc/>
    public bool IsMouseReleased(MouseButton button) => mouseReleased[(int)button];

    /// <inheritdoc/>
    public bool GamepadAvailable { get; private set; }

    /// <inheritdoc/>
    public float GetGamepadAxis(GamepadAxis axis) => padAxes[(int)axis];

    /// <inheritdoc/>
    public bool IsGamepadDown(GamepadButton button) => padDown[(int)button];

    /// <inheritdoc/>
    public int TouchCount { get; private set; }

    /// <inheritdoc/>
    public Vector2 GetTouchPosition(int index) => touchPositions[index];

    /// <inheritdoc/>
    public int GetTouchId(int index) => touchIds[index];

    /// <inheritdoc/>
    public ReadOnlySpan<char> TypedText => typed.AsSpan(0, typedCount);

    private void PollGamepad()
    {
        GamepadAvailable = RL.IsGamepadAvailable(Gamepad);
        if (!GamepadAvailable)
        {
            Array.Clear(padAxes);
            Array.Clear(padDown);
            return;
        }
        var left = new Vector2(Axis(GamepadAxis.LeftX), Axis(GamepadAxis.LeftY));
        var right = new Vector2(Axis(GamepadAxis.RightX), Axis(GamepadAxis.RightY));
        left = ApplyDeadZone(left, StickDeadZone);
        right = ApplyDeadZone(right, StickDeadZone);
        padAxes[(int)GamepadAxis.LeftX] = left.X;
        padAxes[(int)GamepadAxis.LeftY] = left.Y;
        padAxes[(int)GamepadAxis.RightX] = right.X;
        padAxes[(int)GamepadAxis.RightY] = right.Y;
        padAxes[(int)GamepadAxis.LeftTrigger] = Trigger(Axis(GamepadAxis.LeftTrigger));
        padAxes[(int)GamepadAxis.RightTrigger] = Trigger(Axis(GamepadAxis.RightTrigger));
        for (var i = 0; i < padDown.Length; i++) padDown[i] = RL.IsGamepadButtonDown(Gamepad, RaylibKeyMap.PadButtons[i]);
    }

    private static float Axis(GamepadAxis axis) => RL.GetGamepadAxisMovement(Gamepad, RaylibKeyMap.PadAxes[(int)axis]);

    /// <summary>raylib reports a trigger from -1 (released) to 1 (pulled).</summary>
    private float Trigger(float raw)
    {
        var v = Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return v < TriggerDeadZone ? 0f : v;
    }

    /// <summary>Radial, so a diagonal keeps its direction; rescaled so the edge of the zone reads 0 and the rim 1.</summary>
    internal static Vector2 ApplyDeadZone(Vector2 stick, float deadZone)
    {
        var length = stick.Length();
        if (length <= deadZone) return Vector2.Zero;
        var scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick * (scaled / length);
    }

    private void PollTouches()
    {
        var count = Math.Min(RL.GetTouchPointCount(), MaxTouches);
        for (var i = 0; i < count; i++)
        {
            touchPositions[i] = RL.GetTouchPosition(i);
            touchIds[i] = RL.GetTouchPointId(i);
        }
        TouchCount = count;
    }

    private void PollTyped()
    {
        typedCount = 0;
        for (var code = RL.GetCharPressed(); code > 0; code = RL.GetCharPressed())
        {
            if (code <= char.MaxValue) Append((char)code);
            else if (code <= 0x10FFFF)
            {
                var v = code - 0x10000;
                Append((char)(0xD800 + (v >> 10)));
                Append((char)(0xDC00 + (v & 0x3FF)));
            }
        }
    }

    private void Append(char c)
    {
        if (typedCount == typed.Length) Array.Resize(ref typed, typed.Length * 2);
        typed[typedCount++] = c;
    }
}
