using MissionShooter.Game.Settings;

namespace MissionShooter.Game.Player;

/// <summary>
/// The player's look settings as the look components apply them: the aim multiplier on the aiming
/// sensitivity and the inverted vertical look. Mouse and stick sensitivity scale the "Mouse X" and
/// "Mouse Y" axes themselves, in the input package (see <see cref="SettingsApplier"/>).
/// </summary>
public static class LookInput
{
    /// <summary>Degrees per unit of look input: <paramref name="aimSens"/> times the aim multiplier while aiming, else <paramref name="normalSens"/>.</summary>
    public static float Sensitivity(bool aiming, float normalSens, float aimSens, PlayerSettings? settings) =>
        aiming ? aimSens * (settings?.AimSensitivity ?? PlayerSettings.DefaultSensitivity) : normalSens;

    /// <summary>-1 when vertical look is inverted, else 1.</summary>
    public static float PitchSign(PlayerSettings? settings) => settings is { InvertY: true } ? -1f : 1f;
}
