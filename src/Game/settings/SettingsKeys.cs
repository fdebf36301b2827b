namespace MissionShooter.Game.Settings;

/// <summary>
/// Store keys of the player's settings. They are the game's own, beside the saved progress; the
/// sound switches stay in <see cref="SaveKeys.MusicVolume"/> and <see cref="SaveKeys.SfxVolume"/>.
/// </summary>
public static class SettingsKeys
{
    public const string MouseSensitivity = "settings.look.mouse";
    public const string AimSensitivity = "settings.look.aim";
    public const string InvertY = "settings.look.invertY";
    public const string FieldOfView = "settings.look.fov";
    public const string PadSensitivity = "settings.look.pad";
    public const string MasterVolume = "settings.sound.master";
    public const string MusicLevel = "settings.sound.music";
    public const string EffectsLevel = "settings.sound.effects";
    public const string DisplayMode = "settings.display.mode";
    public const string WindowWidth = "settings.display.width";
    public const string WindowHeight = "settings.display.height";
    public const string VSync = "settings.display.vsync";
    public const string FrameCap = "settings.display.frameCap";
    public const string OnScreenControls = "settings.controls.onScreen";
}
