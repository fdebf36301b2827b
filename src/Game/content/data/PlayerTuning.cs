namespace MissionShooter.Game.Content.Data;

/// <summary>
/// The player's body and look as tuning: read-only values, defaults here, the shipped values in
/// tuning.json. The player's body and the look components read them; their own
/// per-frame state stays with them.
/// </summary>
public sealed record PlayerTuning
{
    /// <summary>Full health; the body starts the mission with it.</summary>
    public float maxhitpoints { get; init; } = 1000f;

    /// <summary>Walking speed, units/s.</summary>
    public float normalspeed { get; init; } = 5f;

    /// <summary>Running speed (sprint, or moving forward), units/s; as shipped it equals walking speed.</summary>
    public float runspeed { get; init; } = 5f;

    /// <summary>Speed while crouched and not moving forward, units/s.</summary>
    public float crouchspeed { get; init; } = 1f;

    /// <summary>Upward speed a jump gives, units/s.</summary>
    public float jumpHeight { get; init; } = 2f;

    /// <summary>Seconds after a jump, and after last being airborne, before the next jump.</summary>
    public float jumpinterval { get; init; } = 1.5f;

    /// <summary>Downward acceleration while airborne, units/s².</summary>
    public float gravity { get; init; } = 20f;

    /// <summary>Climbing speed on a ladder, units/s.</summary>
    public float climbspeed { get; init; } = 2f;

    /// <summary>Capsule height standing, units.</summary>
    public float normalHeight { get; init; } = 2f;

    /// <summary>Capsule height crouched, units.</summary>
    public float crouchHeight { get; init; } = 1f;

    /// <summary>Eye height standing, units above the body's base.</summary>
    public float camerahighposition { get; init; } = 1.75f;

    /// <summary>Eye height crouched, units above the body's base.</summary>
    public float cameralowposition { get; init; } = 0.9f;

    /// <summary>Damping time of the weapon and head animators' "speed", seconds.</summary>
    public float dampTime { get; init; } = 2f;

    /// <summary>Fall-damage factor: a landing after t seconds beyond <see cref="falltreshold"/> deals t × this × 2.</summary>
    public float falldamage { get; init; }

    /// <summary>Seconds in the air beyond which a landing hurts.</summary>
    public float falltreshold { get; init; } = 2f;

    /// <summary>"dorecoil" units a hit kicks the view by, whatever its damage (1.2 is 0.4 degrees; the view gives it back).</summary>
    public float hitkick { get; init; } = 1.2f;

    /// <summary>Degrees of look per unit of look input while not aiming.</summary>
    public float normalSens { get; init; } = 6f;

    /// <summary>Degrees of look per unit of look input while aiming.</summary>
    public float aimSens { get; init; } = 4f;

    /// <summary>Look damping; below 1 the view closes the gap within the frame.</summary>
    public float smoothFactor { get; init; } = 0.05f;

    /// <summary>Lowest the view may look, degrees of pitch (negative is down).</summary>
    public float minimumY { get; init; } = -70f;

    /// <summary>Highest the view may look, degrees of pitch.</summary>
    public float maximumY { get; init; } = 70f;

    /// <summary>Most shot and hit kick outstanding at once, degrees.</summary>
    public float kickLimit { get; init; } = 4f;

    /// <summary>Degrees of kick the view gives back per second once the hold is over.</summary>
    public float kickRecoverySpeed { get; init; } = 12f;

    /// <summary>Seconds after a kick before the view starts giving it back.</summary>
    public float kickHold { get; init; } = 0.04f;
}
