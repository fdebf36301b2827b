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

    /// <summary>Holds or lets go of a key from the next poll on.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down) keys.Add(key);
        else keys.Remove(key);
    }

    /// <summary>Holds or lets go of a mouse button from the next poll on.</summary>
    public void SetMouseButton(MouseButton button, bool down) => mouse[(int)button] = down;

    /// <summary>Puts the pointer at a window position at once.</summary>
    public void MoveMouseTo(Vector2 position) => MousePosition = position;

    /// <summary>Adds pointer motion reported as the delta of the next poll.</summary>
    public void AddMouseDelta(Vector2 delta) => pendingDelta += delta;

    /// <summary>Adds wheel notches reported at the next poll.</summary>
    public void AddWheel(float delta) => pendingWheel += delta;

    /// <summary>Sets a stick or trigger from now on; the pad counts as connected.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) { axes[axis] = value; GamepadAvailable = true; }

    /// <summary>Holds or lets go of a pad button from now on; the pad counts as connected.</summary>
    public void SetGamepadButton(GamepadButton button, bool down)
    {
        GamepadAvailable = true;
        if (down) pad.Add(button);
        else pad.Remove(button);
    }

    /// <summary>Replaces the fingers on the screen.</summary>
    public void SetTouches(params (int Id, Vector2 Position)[] points)
    {
        touches.Clear();
        touches.AddRange(points);
    }

    /// <summary>Adds characters reported as typed at the next poll.</summary>
    public void Type(string text) => typedPending.AddRange(text);

    /// <summary>Takes the snapshot the queries read: the set state becomes current, the previous poll's becomes previous.</summary>
    public void Poll()
    {
        // Copied key by key: UnionWith takes the other set as an IEnumerable and boxes its enumerator,
        // which a test of a frame's allocations would count against the game.
        previousKeys.Clear();
        foreach (var key in currentKeysAtLastPoll) previousKeys.Add(key);
        currentKeysAtLastPoll.Clear();
        foreach (var key in keys) currentKeysAtLastPoll.Add(key);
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

    /// <inheritdoc/>
    public bool IsKeyDown(Key key) => currentKeysAtLastPoll.Contains(key);

    /// <inheritdoc/>
    public bool IsKeyPressed(Key key) => currentKeysAtLastPoll.Contains(key) && !previousKeys.Contains(key);

    /// <inheritdoc/>
    public Vector2 MousePosition { get; private set; }

    /// <inheritdoc/>
    public Vector2 MouseDelta { get; private set; }

    /// <inheritdoc/>
    public float WheelDelta { get; private set; }

    /// <inheritdoc/>
    public bool IsMouseDown(MouseButton button) => mouseAtLastPoll[(int)button];

    /// <inheritdoc/>
    public bool IsMousePressed(MouseButton button) => mouseAtLastPoll[(int)button] && !previousMouse[(int)button];

    /// <inheritdoc/>
    public bool IsMouseReleased(MouseButton button) => !mouseAtLastPoll[(int)button] && previousMouse[(int)button];

    /// <inheritdoc/>
    public bool GamepadAvailable { get; private set; }

    /// <inheritdoc/>
    public float GetGamepadAxis(GamepadAxis axis) => axes.TryGetValue(axis, out var v) ? v : 0f;

    /// <inheritdoc/>
    public bool IsGamepadDown(GamepadButton button) => pad.Contains(button);

    /// <inheritdoc/>
    public int TouchCount => touches.Count;

    /// <inheritdoc/>
    public Vector2 GetTouchPosition(int index) => touches[index].Position;

    /// <inheritdoc/>
    public int GetTouchId(int index) => touches[index].Id;

    /// <inheritdoc/>
    public ReadOnlySpan<char> TypedText => typed;
}
