namespace MissionShooter.Game.Settings;

/// <summary>
/// Store keys of the player's settings. They are the game's own, beside the saved progress; the
/// sound switches stay in <see cref="Core.SaveKeys.MusicVolume"/> and <see cref="Core.SaveKeys.SfxVolume"/>.
/// </summary>
public static class SettingsKeys
{
    /// <summary>Mouse look sensitivity, a factor (float).</summary>
    public const string MouseSensitivity = "settings.look.mouse";
    /// <summary>Look sensitivity while aiming, a factor (float).</summary>
    public const string AimSensitivity = "settings.look.aim";
    /// <summary>Vertical look inverted (1) or not (0).</summary>
    public const string InvertY = "settings.look.invertY";
    /// <summary>Vertical field of view in degrees (int).</summary>
    public const string FieldOfView = "settings.look.fov";
    /// <summary>Gamepad look sensitivity, a factor (float).</summary>
    public const string PadSensitivity = "settings.look.pad";
    /// <summary>Master volume, 0 to 1 (float).</summary>
    public const string MasterVolume = "settings.sound.master";
    /// <summary>Music level under the master volume, 0 to 1 (float).</summary>
    public const string MusicLevel = "settings.sound.music";
    /// <summary>Effects level under the master volume, 0 to 1 (float).</summary>
    public const string EffectsLevel = "settings.sound.effects";
    /// <summary>Windowed, fullscreen or borderless, as the display mode's integer.</summary>
    public const string DisplayMode = "settings.display.mode";
    /// <summary>Window width in pixels in windowed mode (int).</summary>
    public const string WindowWidth = "settings.display.width";
    /// <summary>Window height in pixels in windowed mode (int).</summary>
    public const string WindowHeight = "settings.display.height";
    /// <summary>Vertical sync on (1) or off (0).</summary>
    public const string VSync = "settings.display.vsync";
    /// <summary>Frame-rate cap in frames per second; 0 is no cap.</summary>
    public const string FrameCap = "settings.display.frameCap";
    /// <summary>When the on-screen touch controls show, as the mode's integer.</summary>
    public const string OnScreenControls = "settings.controls.onScreen";
}
