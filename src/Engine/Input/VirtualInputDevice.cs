using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// A device whose state tests set directly. "Pressed" and "released" compare with the state at
/// the previous <see cref="Poll"/>, like a real device.
/// </summary>
public sealed class VirtualInputDevice : IInputDevice
{
    private readonly HashSet<Key> keys = new();
    private readonly HashSet<Key> previousKeys = new();
    private readonly bool[] mouse = new bool[3];
    private readonly bool[] previousMouse = new bool[3];
    private readonly Dictionary<GamepadAxis, float> axes = new();
    private readonly HashSet<GamepadButton> pad = new();
    private readonly List<(int Id, Vector2 Position)> touches = new();
    private readonly List<char> typedPending = new();
    private char[] typed = Array.Empty<char>();
    private Vector2 pendingDelta;
    private float pendingWheel;

    public void SetKey(Key key, bool down)
    {
        if (down) keys.Add(key);
        else keys.Remove(key);
    }

    public void SetMouseButton(MouseButton button, bool down) => mouse[(int)button] = down;

    public void MoveMouseTo(Vector2 position) => MousePosition = position;

    public void AddMouseDelta(Vector2 delta) => pendingDelta += delta;

    public void AddWheel(float delta) => pendingWheel += delta;

    public void SetGamepadAxis(GamepadAxis axis, float value) { axes[axis] = value; GamepadAvailable = true; }

    public void SetGamepadButton(GamepadButton button, bool down)
    {
        GamepadAvailable = true;
        if (down) pad.Add(button);
        else pad.Remove(button);
    }

    public void SetTouches(params (int Id, Vector2 Position)[] points)
    {
        touches.Clear();
        touches.AddRange(points);
    }

    public void Type(string text) => typedPending.AddRange(text);

    public void Poll()
    {
        previousKeys.Clear();
        previousKeys.UnionWith(currentKeysAtLastPoll);
        currentKeysAtLastPoll.Clear();
        currentKeysAtLastPoll.UnionWith(keys);
        Array.Copy(mouseAtLastPoll, previousMouse, 3);
        Array.Copy(mouse, mouseAtLastPoll, 3);
        MouseDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
        WheelDelta = pendingWheel;
        pendingWheel = 0f;
        typed = typedPending.ToArray();
        typedPending.Clear();
    }

    private readonly HashSet<Key> currentKeysAtLastPoll = new();
    private readonly bool[] mouseAtLastPoll = new bool[3];

    public bool IsKeyDown(Key key) => currentKeysAtLastPoll.Contains(key);

    public bool IsKeyPressed(Key key) => currentKeysAtLastPoll.Contains(key) && !previousKeys.Contains(key);

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public float WheelDelta { get; private set; }

    public bool IsMouseDown(MouseButton button) => mouseAtLastPoll[(int)button];

    public bool IsMousePressed(MouseButton button) => mouseAtLastPoll[(int)button] && !previousMouse[(int)button];

    public bool IsMouseReleased(MouseButton button) => !mouseAtLastPoll[(int)button] && previousMouse[(int)button];

    public bool GamepadAvailable { get; private set; }

    public float GetGamepadAxis(GamepadAxis axis) => axes.TryGetValue(axis, out var v) ? v : 0f;

    public bool IsGamepadDown(GamepadButton button) => pad.Contains(button);

    public int TouchCount => touches.Count;

    public Vector2 GetTouchPosition(int index) => touches[index].Position;

    public int GetTouchId(int index) => touches[index].Id;

    public ReadOnlySpan<char> TypedText => typed;
}
