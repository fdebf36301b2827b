namespace MissionShooter.Engine;

/// <summary>
/// Named axes and buttons of the current frame, written by the input providers at the input step
/// of each frame. Pressed and released are relative to the previous frame. Axes combine by the
/// largest magnitude, buttons by "any source holds it". A non-finite axis value (NaN or an
/// infinity from a faulty device or source) is dropped here, so nothing past the input step ever
/// reads one.
/// </summary>
public sealed partial class InputState
{
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<int, ButtonState> keys = new();
    private readonly List<string> scratchNames = new();
    private readonly List<int> scratchKeys = new();
    private readonly List<IInputProvider> providers = new();

    private struct ButtonState
    {
        public bool Held;
        public bool WasHeld;
    }

    /// <summary>The sources asked each frame, in the order added.</summary>
    public IReadOnlyList<IInputProvider> Providers => providers;

    /// <summary>Adds a source asked each frame after those added before it.</summary>
    public void AddProvider(IInputProvider provider) => providers.Add(provider);

    /// <summary>Stops asking a source.</summary>
    public void RemoveProvider(IInputProvider provider) => providers.Remove(provider);

    /// <summary>The named axis this frame, -1 to 1 (relative axes unbounded); 0 when unset or blocked.</summary>
    public float GetAxis(string name) => !IsBlocked && axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>True while any source holds the named button.</summary>
    public bool GetButton(string name) => !IsBlocked && buttons.TryGetValue(name, out var b) && b.Held;

    /// <summary>True on the frame the named button went down.</summary>
    public bool GetButtonDown(string name) => !IsBlocked && buttons.TryGetValue(name, out var b) && b.Held && !b.WasHeld;

    /// <summary>True on the frame the named button came up.</summary>
    public bool GetButtonUp(string name) => !IsBlocked && buttons.TryGetValue(name, out var b) && !b.Held && b.WasHeld;

    /// <summary>True while the key of <paramref name="keyCode"/> is held and not consumed by the interface.</summary>
    public bool GetKey(int keyCode) => !IsBlocked && !IsKeyConsumed(keyCode) && keys.TryGetValue(keyCode, out var b) && b.Held;

    /// <summary>True on the frame the key of <paramref name="keyCode"/> went down, unless the interface consumed it.</summary>
    public bool GetKeyDown(int keyCode) => !IsBlocked && !IsKeyConsumed(keyCode) && keys.TryGetValue(keyCode, out var b) && b.Held && !b.WasHeld;

    /// <summary>Offers a value for the named axis, kept to -1..1; the largest magnitude of the frame wins, non-finite values are dropped.</summary>
    public void SetAxis(string name, float value)
    {
        if (!float.IsFinite(value)) return;
        value = Math.Clamp(value, -1f, 1f);
        if (!axes.TryGetValue(name, out var old) || MathF.Abs(value) > MathF.Abs(old)) axes[name] = value;
    }

    /// <summary>
    /// Like <see cref="SetAxis"/> but without the -1..1 bound, for relative axes such as pointer
    /// motion per frame, where a fast flick is larger than one.
    /// </summary>
    public void SetRelativeAxis(string name, float value)
    {
        if (!float.IsFinite(value)) return;
        if (!axes.TryGetValue(name, out var old) || MathF.Abs(value) > MathF.Abs(old)) axes[name] = value;
    }

    /// <summary>Holds the named button this frame when <paramref name="held"/>; any source holding it wins.</summary>
    public void SetButton(string name, bool held)
    {
        if (!held) { if (!buttons.ContainsKey(name)) buttons[name] = default; return; }
        buttons.TryGetValue(name, out var b);
        b.Held = true;
        buttons[name] = b;
    }

    /// <summary>Holds the key of <paramref name="keyCode"/> this frame when <paramref name="held"/>; any source holding it wins.</summary>
    public void SetKey(int keyCode, bool held)
    {
        keys.TryGetValue(keyCode, out var b);
        b.Held |= held;
        keys[keyCode] = b;
    }

    /// <summary>Starts a new frame: remembers what was held, clears the values, asks every provider.</summary>
    internal void Poll(World world)
    {
        ApplyPendingReleases();
        consumedKeys.Clear();
        scratchNames.Clear();
        foreach (var k in axes.Keys) scratchNames.Add(k);
        foreach (var k in scratchNames) axes[k] = 0f;
        scratchNames.Clear();
        foreach (var k in buttons.Keys) scratchNames.Add(k);
        foreach (var k in scratchNames)
        {
            var b = buttons[k];
            buttons[k] = new ButtonState { WasHeld = b.Held };
        }
        scratchKeys.Clear();
        foreach (var k in keys.Keys) scratchKeys.Add(k);
        foreach (var k in scratchKeys)
        {
            var b = keys[k];
            keys[k] = new ButtonState { WasHeld = b.Held };
        }
        for (var i = 0; i < providers.Count; i++) providers[i].Poll(this, world);
    }
}
