using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// The input package the game queries by axis and button name. It reads the world's named input,
/// written each frame by its providers (keyboard and mouse, gamepad, on-screen controls, and any
/// script a host adds), keeps the cursor state, and owns the resolution change so it can refresh
/// its screen-density figure first.
/// <para>
/// <see cref="GetAxisRaw"/> is the combined value of this frame. <see cref="GetAxis"/> is the
/// smoothed reading where the binding asks for one (movement eases in and out, look motion is
/// filtered over a few frames) and the raw value elsewhere. Smoothed readings advance once per
/// input step, on the first query after it, by the real time that passed.
/// </para>
/// <para>
/// The device sources attach when a raw device is given, either to the constructor, as the
/// world's <see cref="IInputDevice"/> service, or later through <see cref="AttachDevice"/>.
/// </para>
/// </summary>
public sealed class TouchInput
{
    /// <summary>Reference density the on-screen control sizes are designed for.</summary>
    public const float ReferenceDpi = 160f;

    private const float ReferenceHeight = 720f;
    private const float MinimumDensity = 0.25f;

    private readonly World world;
    private readonly AxisSmoother[] smoothers;
    private readonly Dictionary<string, AxisSmoother> smootherByName = new(StringComparer.Ordinal);
    private readonly OnScreenLayout layout;
    private bool smoothingDue;
    private float pendingTime;
    private int knownWidth;
    private int knownHeight;
    private float mouseLookScale = 1f;
    private float padLookScale = 1f;
    private CursorLockMode? lockAfterSuspension;
    private bool? visibleAfterSuspension;

    /// <summary>Reads the named input of <paramref name="world"/>, with the player's stored bindings unless others are given, and attaches the device sources when a device is known.</summary>
    public TouchInput(World world, IInputDevice? device = null, InputBindings? bindings = null, OnScreenLayout? layout = null)
    {
        this.world = world;
        Bindings = bindings ?? StoredBindings.Apply(InputBindings.CreateDefault(), world.Store, world.Log.Warning);
        this.layout = layout ?? new OnScreenLayout();
        var list = new List<AxisSmoother>();
        foreach (var axis in Bindings.Axes)
        {
            if (axis.Smoothing == AxisSmoothing.None) continue;
            var s = new AxisSmoother(axis);
            list.Add(s);
            smootherByName[axis.Name] = s;
        }
        smoothers = list.ToArray();
        RefreshDensity(world.Display.Width, world.Display.Height);
        world.Input.AddProvider(new InputStepMarker(this));
        world.SuspensionChanged += OnSuspensionChanged;
        device ??= world.GetService<IInputDevice>();
        if (device is not null) AttachDevice(device);
    }

    /// <summary>Given to the constructor, or the defaults with the player's stored bindings; replaced by <see cref="ApplyBindings"/>.</summary>
    public InputBindings Bindings { get; private set; }

    /// <summary>The raw device the sources read, once attached.</summary>
    public IInputDevice? Device { get; private set; }

    /// <summary>The keyboard and mouse source, once a device is attached.</summary>
    public KeyboardMouseInput? KeyboardMouse { get; private set; }

    /// <summary>The gamepad source, once a device is attached.</summary>
    public GamepadInput? Gamepad { get; private set; }

    /// <summary>The on-screen controls, once a device is attached.</summary>
    public OnScreenControls? OnScreen { get; private set; }

    /// <summary>Whether the scene allows the on-screen controls; <see cref="OnScreenControlsShown"/> says whether they draw and act.</summary>
    public bool OnScreenControlsVisible { get; set; } = true;

    /// <summary>The player's choice of when the on-screen controls show.</summary>
    public OnScreenControlsMode OnScreenMode { get; set; } = OnScreenControlsMode.Always;

    /// <summary>A touch arrived since keys or the locked mouse were last used.</summary>
    public bool TouchActive { get; internal set; }

    /// <summary>The on-screen controls draw and act this frame: the scene allows them and the mode (with recent touches) wants them.</summary>
    public bool OnScreenControlsShown => OnScreenControlsVisible && OnScreenMode switch
    {
        OnScreenControlsMode.Always => true,
        OnScreenControlsMode.Never => false,
        _ => TouchActive,
    };

    /// <summary>Multiplier on mouse look.</summary>
    public float MouseLookScale
    {
        get => mouseLookScale;
        set
        {
            mouseLookScale = value;
            if (KeyboardMouse is not null) KeyboardMouse.LookScale = value;
        }
    }

    /// <summary>Multiplier on stick look.</summary>
    public float PadLookScale
    {
        get => padLookScale;
        set
        {
            padLookScale = value;
            if (Gamepad is not null) Gamepad.LookScale = value;
        }
    }

    /// <summary>Replaces the bindings; the device sources use them from the next input step.</summary>
    public void ApplyBindings(InputBindings bindings)
    {
        Bindings = bindings;
        KeyboardMouse?.Rebind(bindings);
        Gamepad?.Rebind(bindings);
    }

    /// <summary>Pixels per reference unit of the on-screen controls; refreshed on every resolution change.</summary>
    public float ScreenDensity { get; private set; } = 1f;

    /// <summary>Registers the keyboard and mouse, gamepad and on-screen sources of a device; once.</summary>
    public void AttachDevice(IInputDevice device)
    {
        if (Device is not null) throw new InvalidOperationException("a device is already attached");
        Device = device;
        KeyboardMouse = new KeyboardMouseInput(device, Bindings) { LookScale = mouseLookScale };
        Gamepad = new GamepadInput(device, Bindings) { LookScale = padLookScale };
        OnScreen = new OnScreenControls(this, device, layout);
        world.Input.AddProvider(KeyboardMouse);
        world.Input.AddProvider(Gamepad);
        world.Input.AddProvider(OnScreen);
    }

    /// <summary>The axis as the game should read it: smoothed where its binding asks for that, raw elsewhere.</summary>
    public float GetAxis(string name)
    {
        if (!smootherByName.TryGetValue(name, out var smoother)) return world.Input.GetAxis(name);
        AdvanceSmoothing();
        return smoother.Value;
    }

    /// <summary>The axis as combined this frame, without smoothing.</summary>
    public float GetAxisRaw(string name) => world.Input.GetAxis(name);

    /// <summary>True while any source holds the named button.</summary>
    public bool GetButton(string name) => world.Input.GetButton(name);

    /// <summary>Went down this frame.</summary>
    public bool GetButtonDown(string name) => world.Input.GetButtonDown(name);

    /// <summary>Went up this frame.</summary>
    public bool GetButtonUp(string name) => world.Input.GetButtonUp(name);

    /// <summary>True while the key of <paramref name="keyCode"/> is held.</summary>
    public bool GetKey(int keyCode) => world.Input.GetKey(keyCode);

    /// <summary>True on the frame the key of <paramref name="keyCode"/> went down.</summary>
    public bool GetKeyDown(int keyCode) => world.Input.GetKeyDown(keyCode);

    /// <summary>Drops every smoothed reading to zero, e.g. when play resumes after a pause.</summary>
    public void ResetInputAxes()
    {
        foreach (var s in smoothers) s.Reset();
        smoothingDue = false;
        pendingTime = 0f;
    }

    /// <summary>While the application is suspended the pointer stays free; the last state asked for then applies on resume.</summary>
    public CursorLockMode LockState
    {
        get => world.Display.CursorLock;
        set
        {
            if (world.IsSuspended) lockAfterSuspension = value;
            else world.Display.CursorLock = value;
        }
    }

    /// <summary>Deferred like <see cref="LockState"/> while the application is suspended.</summary>
    public bool CursorVisible
    {
        get => world.Display.CursorVisible;
        set
        {
            if (world.IsSuspended) visibleAfterSuspension = value;
            else world.Display.CursorVisible = value;
        }
    }

    private void OnSuspensionChanged(bool suspended)
    {
        if (suspended) return;
        if (lockAfterSuspension is { } lockMode) world.Display.CursorLock = lockMode;
        if (visibleAfterSuspension is { } visible) world.Display.CursorVisible = visible;
        lockAfterSuspension = null;
        visibleAfterSuspension = null;
    }

    /// <summary>Changes the resolution, first refreshing the screen density the on-screen controls are sized by.</summary>
    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        RefreshDensity(width, height);
        world.Display.SetResolution(width, height, fullScreen, refreshRate);
    }

    internal void OnInputStep(World stepWorld)
    {
        smoothingDue = true;
        pendingTime += stepWorld.Time.UnscaledDeltaTime;
        // A window resized by the player changes the size without SetResolution.
        if (stepWorld.Display.Width != knownWidth || stepWorld.Display.Height != knownHeight)
            RefreshDensity(stepWorld.Display.Width, stepWorld.Display.Height);
    }

    private void AdvanceSmoothing()
    {
        if (!smoothingDue) return;
        smoothingDue = false;
        var dt = pendingTime;
        pendingTime = 0f;
        for (var i = 0; i < smoothers.Length; i++) smoothers[i].Step(world.Input.GetAxis(smoothers[i].Name), dt);
    }

    private void RefreshDensity(int width, int height)
    {
        knownWidth = width;
        knownHeight = height;
        ScreenDensity = Math.Max(MinimumDensity, Math.Min(width, height) / ReferenceHeight);
    }
}
