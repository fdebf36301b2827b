using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Player;

/// <summary>
/// The mission rig's look values: the view follows the look input within the frame (no damping
/// lag), aiming turns as much slower as it zooms in, and the kicks of shots and hits recover. One
/// unit of look input is <see cref="NormalSens"/> degrees; the input package turns mouse pixels
/// into units (<see cref="InputBindings.MouseSensitivity"/>), so the default mouse look is
/// 0.075 degrees per pixel.
/// </summary>
public static class LookTuning
{
    /// <summary>Degrees per unit of look input while not aiming (the stick's rate rests on it too).</summary>
    public const float NormalSens = 6f;

    /// <summary>Degrees per unit while aiming: the aim zoom's share of the normal field of view.</summary>
    public const float AimSens = 4f;

    /// <summary>Below 1 the damping of both look components closes the gap within the frame.</summary>
    public const float SmoothFactor = 0.05f;

    /// <summary>Sets the look values on the rig's pitch and yaw components.</summary>
    public static void Apply(camerarotate pitch, playerrotate yaw)
    {
        pitch.normalSens = yaw.normalSens = NormalSens;
        pitch.aimSens = yaw.aimSens = AimSens;
        pitch.smoothFactor = yaw.smoothFactor = SmoothFactor;
    }

    /// <summary>"Mouse X"/"Mouse Y" units one pixel of mouse motion gives through <paramref name="input"/>: the bindings' per-pixel value times the player's mouse sensitivity.</summary>
    public static float AxisPerPixel(TouchInput? input) =>
        input is null ? InputBindings.DefaultMouseSensitivity : input.Bindings.MouseSensitivity * input.MouseLookScale;

    /// <summary>Degrees one pixel of mouse motion turns the view, aiming or not.</summary>
    public static float DegreesPerPixel(TouchInput? input, float degreesPerUnit) => AxisPerPixel(input) * degreesPerUnit;
}
