using MissionShooter.Engine;
using MissionShooter.Engine.Store;
using MissionShooter.Game.Core;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Settings;

/// <summary>
/// The player's settings, read from the store once and written back on every change, each held to
/// its range. <see cref="Changed"/> fires after a change so whatever applies the value can follow
/// at once; the values are plain fields, cheap to read every frame.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>Lowest look sensitivity, a factor on the default speed.</summary>
    public const float MinSensitivity = 0.1f;
    /// <summary>Highest look sensitivity, a factor on the default speed.</summary>
    public const float MaxSensitivity = 3f;
    /// <summary>Look sensitivity of a fresh store: the default speed.</summary>
    public const float DefaultSensitivity = 1f;
    /// <summary>Narrowest vertical field of view offered, degrees.</summary>
    public const int MinFieldOfView = 60;
    /// <summary>Widest vertical field of view offered, degrees.</summary>
    public const int MaxFieldOfView = 110;
    /// <summary>Vertical field of view of a fresh store, degrees.</summary>
    public const int DefaultFieldOfView = 75;
    /// <summary>Frame-rate cap of a fresh store, frames per second.</summary>
    public const int DefaultFrameCap = ScreenResolution.TargetFrameRate;

    /// <summary>Frame-rate caps offered; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = [30, 60, 90, 120, 144, 0];

    /// <summary>Window sizes offered in windowed mode.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1024, 576), (1280, 720), (1600, 900), (1920, 1080)];

    private readonly SaveStore store;
    private float mouseSensitivity;
    private float aimSensitivity;
    private bool invertY;
    private int fieldOfView;
    private float padSensitivity;
    private float masterVolume;
    private float musicLevel;
    private float effectsLevel;
    private DisplayMode displayMode;
    private int frameCap;
    private bool vsync;
    private OnScreenControlsMode onScreenControls;

    /// <summary>Reads every setting from <paramref name="store"/>, held to its range.</summary>
    public PlayerSettings(SaveStore store)
    {
        this.store = store;
        mouseSensitivity = Sensitivity(store.GetFloat(SettingsKeys.MouseSensitivity, DefaultSensitivity));
        aimSensitivity = Sensitivity(store.GetFloat(SettingsKeys.AimSensitivity, DefaultSensitivity));
        invertY = store.GetInt(SettingsKeys.InvertY) == 1;
        fieldOfView = Fov(store.GetInt(SettingsKeys.FieldOfView, DefaultFieldOfView));
        padSensitivity = Sensitivity(store.GetFloat(SettingsKeys.PadSensitivity, DefaultSensitivity));
        masterVolume = Level(store.GetFloat(SettingsKeys.MasterVolume, 1f));
        musicLevel = Level(store.GetFloat(SettingsKeys.MusicLevel, 1f));
        effectsLevel = Level(store.GetFloat(SettingsKeys.EffectsLevel, 1f));
        displayMode = Mode(store.GetInt(SettingsKeys.DisplayMode));
        frameCap = Cap(store.GetInt(SettingsKeys.FrameCap, DefaultFrameCap));
        vsync = store.GetInt(SettingsKeys.VSync) == 1;
        onScreenControls = OnScreen(store.GetInt(SettingsKeys.OnScreenControls));
        WindowSize = (store.GetInt(SettingsKeys.WindowWidth), store.GetInt(SettingsKeys.WindowHeight));
    }

    /// <summary>Raised after any value changed; the argument is its store key.</summary>
    public event Action<string>? Changed;

    /// <summary>Multiplier on mouse look.</summary>
    public float MouseSensitivity
    {
        get => mouseSensitivity;
        set => SetFloat(ref mouseSensitivity, Sensitivity(value), SettingsKeys.MouseSensitivity);
    }

    /// <summary>Multiplier on the look sensitivity while aiming.</summary>
    public float AimSensitivity
    {
        get => aimSensitivity;
        set => SetFloat(ref aimSensitivity, Sensitivity(value), SettingsKeys.AimSensitivity);
    }

    /// <summary>Pushing the mouse or stick up looks down.</summary>
    public bool InvertY
    {
        get => invertY;
        set => SetBool(ref invertY, value, SettingsKeys.InvertY);
    }

    /// <summary>Vertical field of view of the mission camera, degrees.</summary>
    public int FieldOfView
    {
        get => fieldOfView;
        set => SetInt(ref fieldOfView, Fov(value), SettingsKeys.FieldOfView);
    }

    /// <summary>Multiplier on stick look.</summary>
    public float PadSensitivity
    {
        get => padSensitivity;
        set => SetFloat(ref padSensitivity, Sensitivity(value), SettingsKeys.PadSensitivity);
    }

    /// <summary>Gain over all sound.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => SetFloat(ref masterVolume, Level(value), SettingsKeys.MasterVolume);
    }

    /// <summary>Music level under the master; the music switch still silences it.</summary>
    public float MusicLevel
    {
        get => musicLevel;
        set => SetFloat(ref musicLevel, Level(value), SettingsKeys.MusicLevel);
    }

    /// <summary>Effects level under the master; the effects switch still silences them.</summary>
    public float EffectsLevel
    {
        get => effectsLevel;
        set => SetFloat(ref effectsLevel, Level(value), SettingsKeys.EffectsLevel);
    }

    /// <summary>Windowed, borderless or full screen.</summary>
    public DisplayMode DisplayMode
    {
        get => displayMode;
        set
        {
            var v = Mode((int)value);
            if (v == displayMode && store.HasKey(SettingsKeys.DisplayMode)) return;
            displayMode = v;
            store.SetInt(SettingsKeys.DisplayMode, (int)v);
            Changed?.Invoke(SettingsKeys.DisplayMode);
        }
    }

    /// <summary>The chosen window size, or (0, 0) while the player has chosen none.</summary>
    public (int Width, int Height) WindowSize { get; private set; }

    /// <summary>Chooses the windowed size (ignored unless both sides are positive).</summary>
    public void SetWindowSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        WindowSize = (width, height);
        store.SetInt(SettingsKeys.WindowWidth, width);
        store.SetInt(SettingsKeys.WindowHeight, height);
        Changed?.Invoke(SettingsKeys.WindowWidth);
    }

    /// <summary>Frames wait for the monitor.</summary>
    public bool VSync
    {
        get => vsync;
        set => SetBool(ref vsync, value, SettingsKeys.VSync);
    }

    /// <summary>Frames per second the loop is paced to; 0 for no cap.</summary>
    public int FrameCap
    {
        get => frameCap;
        set => SetInt(ref frameCap, Cap(value), SettingsKeys.FrameCap);
    }

    /// <summary>When the on-screen controls show.</summary>
    public OnScreenControlsMode OnScreenControls
    {
        get => onScreenControls;
        set
        {
            var v = OnScreen((int)value);
            if (v == onScreenControls) return;
            onScreenControls = v;
            store.SetInt(SettingsKeys.OnScreenControls, (int)v);
            Changed?.Invoke(SettingsKeys.OnScreenControls);
        }
    }

    /// <summary>Whether the player ever chose a value for <paramref name="key"/>; display choices apply at start only then.</summary>
    public bool IsStored(string key) => store.HasKey(key);

    private static float Sensitivity(float v) => float.IsFinite(v) ? Math.Clamp(v, MinSensitivity, MaxSensitivity) : DefaultSensitivity;

    private static float Level(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    private static int Fov(int v) => Math.Clamp(v, MinFieldOfView, MaxFieldOfView);

    private static DisplayMode Mode(int v) => Enum.IsDefined((DisplayMode)v) ? (DisplayMode)v : DisplayMode.Windowed;

    private static OnScreenControlsMode OnScreen(int v) => Enum.IsDefined((OnScreenControlsMode)v) ? (OnScreenControlsMode)v : OnScreenControlsMode.Automatic;

    private static int Cap(int v) => Array.IndexOf(FrameCaps, v) >= 0 ? v : DefaultFrameCap;

    private void SetFloat(ref float field, float value, string key)
    {
        if (value == field) return;
        field = value;
        store.SetFloat(key, value);
        Changed?.Invoke(key);
    }

    private void SetInt(ref int field, int value, string key)
    {
        if (value == field) return;
        field = value;
        store.SetInt(key, value);
        Changed?.Invoke(key);
    }

    private void SetBool(ref bool field, bool value, string key)
    {
        if (value == field) return;
        field = value;
        store.SetInt(key, value ? 1 : 0);
        Changed?.Invoke(key);
    }
}
