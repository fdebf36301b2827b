using MissionShooter.Engine;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Settings;

/// <summary>
/// Carries the player's settings to what they govern: look scales and the on-screen mode to the
/// input package, volumes to the mixer, the frame-rate cap, vsync, mode and window size to the
/// display. Everything applies when installed (the next start) and again on every change (at once).
/// Display choices the player never made leave the display as the boot set it up.
/// </summary>
public sealed class SettingsApplier
{
    private readonly World world;
    private readonly PlayerSettings settings;

    /// <summary>
    /// Applies <paramref name="settings"/> to <paramref name="world"/> now and on every change.
    /// </summary>
    public SettingsApplier(World world, PlayerSettings settings)
    {
        this.world = world;
        this.settings = settings;
        settings.Changed += Apply;
        ApplyAll();
    }

    /// <summary>Applies every setting, and the display choices the player has made.</summary>
    public void ApplyAll()
    {
        ApplyLook();
        ApplySound();
        ApplyFrameRate();
        if (world.Display is not IWindowSettings window) return;
        if (settings.IsStored(SettingsKeys.VSync)) window.VSync = settings.VSync;
        if (settings.IsStored(SettingsKeys.DisplayMode) || settings.IsStored(SettingsKeys.WindowWidth)) ApplyMode(window);
    }

    private void Apply(string key)
    {
        switch (key)
        {
            case SettingsKeys.MouseSensitivity or SettingsKeys.PadSensitivity or SettingsKeys.OnScreenControls:
                ApplyLook();
                break;
            case SettingsKeys.MasterVolume or SettingsKeys.MusicLevel or SettingsKeys.EffectsLevel:
                ApplySound();
                break;
            case SettingsKeys.FrameCap:
                ApplyFrameRate();
                break;
            case SettingsKeys.VSync:
                if (world.Display is IWindowSettings w) w.VSync = settings.VSync;
                break;
            case SettingsKeys.DisplayMode or SettingsKeys.WindowWidth:
                if (world.Display is IWindowSettings window) ApplyMode(window);
                break;
        }
    }

    private void ApplyLook()
    {
        if (world.GetService<TouchInput>() is not { } input) return;
        input.MouseLookScale = settings.MouseSensitivity;
        input.PadLookScale = settings.PadSensitivity;
        input.OnScreenMode = settings.OnScreenControls;
    }

    private void ApplySound()
    {
        world.Mixer.Master = settings.MasterVolume;
        world.Mixer.Music = settings.MusicLevel;
        world.Mixer.Effects = settings.EffectsLevel;
    }

    private void ApplyFrameRate() => world.Display.TargetFrameRate = settings.FrameCap;

    private void ApplyMode(IWindowSettings window)
    {
        var (width, height) = settings.WindowSize;
        window.SetDisplayMode(settings.DisplayMode, width, height);
    }
}
