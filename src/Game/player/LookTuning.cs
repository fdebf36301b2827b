using MissionShooter.Game.Content.Data;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Player;

/// <summary>
/// Applies the rig's look values and converts mouse motion. The values are the player's tuning
/// (<see cref="PlayerTuning"/>): the view follows the look input within the frame (no damping lag),
/// aiming turns as much slower as it zooms in, and the kicks of shots and hits recover. One unit of
/// look input is <see cref="PlayerTuning.normalSens"/> degrees; the input package turns mouse pixels
/// into units (<see cref="InputBindings.MouseSensitivity"/>), so the default mouse look is 0.075
/// degrees per pixel.
/// </summary>
public static class LookTuning
{
    /// <summary>Sets the look values of <paramref name="tuning"/> (default: the code defaults) on the rig's pitch and yaw components, the pitch's limits and its kick.</summary>
    public static void Apply(camerarotate pitch, playerrotate yaw, PlayerTuning? tuning = null)
    {
        tuning ??= new PlayerTuning();
        pitch.normalSens = yaw.normalSens = tuning.normalSens;
        pitch.aimSens = yaw.aimSens = tuning.aimSens;
        pitch.smoothFactor = yaw.smoothFactor = tuning.smoothFactor;
        pitch.minimumY = tuning.minimumY;
        pitch.maximumY = tuning.maximumY;
        pitch.Kick.Limit = tuning.kickLimit;
        pitch.Kick.RecoverySpeed = tuning.kickRecoverySpeed;
        pitch.Kick.Hold = tuning.kickHold;
    }

    /// <summary>"Mouse X"/"Mouse Y" units one pixel of mouse motion gives through <paramref name="input"/>: the bindings' per-pixel value times the player's mouse sensitivity.</summary>
    public static float AxisPerPixel(TouchInput? input) =>
        input is null ? InputBindings.DefaultMouseSensitivity : input.Bindings.MouseSensitivity * input.MouseLookScale;

    /// <summary>Degrees one pixel of mouse motion turns the view, aiming or not.</summary>
    public static float DegreesPerPixel(TouchInput? input, float degreesPerUnit) => AxisPerPixel(input) * degreesPerUnit;
}
