namespace MissionShooter.Game.Content.Data;

/// <summary>
/// One firearm's tuning: read-only values, defaults here and per weapon in <see cref="Pistols"/>,
/// <see cref="Smg"/> and <see cref="Hmg"/>, the shipped values in tuning.json. The firearms
/// read them; its magazine, reserve, poses and permissions are its own state.
/// </summary>
public sealed record FirearmTuning
{
    /// <summary>Damage of one ray as delivered once; a hit box receives it by message and by call.</summary>
    public float damage { get; init; }

    /// <summary>Rays per shot.</summary>
    public int projectilecount { get; init; } = 1;

    /// <summary>Length of a ray, units.</summary>
    public float range { get; init; } = 100f;

    /// <summary>Push a ray gives a physics body it hits.</summary>
    public float force { get; init; } = 500f;

    /// <summary>Spread of a ray while not aiming (offset along the fire point's up and right per unit forward).</summary>
    public float spreadNormal { get; init; } = 0.08f;

    /// <summary>Spread of a ray while aiming.</summary>
    public float spreadAim { get; init; } = 0.02f;

    /// <summary>View kick factor per shot while not aiming ("dorecoil" units).</summary>
    public float maxrecoil { get; init; }

    /// <summary>Nearest the model jumps toward the viewer on a shot, units along its local z.</summary>
    public float kickMin { get; init; } = -0.05f;

    /// <summary>Farthest the model jumps on a shot, units along its local z (above 0 pushes it forward).</summary>
    public float kickMax { get; init; } = -0.01f;

    /// <summary>Random share added to the shot sound's pitch of 0.9.</summary>
    public float pitchSpread { get; init; } = 0.1f;

    /// <summary>Magazine size, and the bullets in the magazine at the start.</summary>
    public int clipSize { get; init; } = 20;

    /// <summary>Reserve bullets at the start.</summary>
    public int ammo { get; init; } = 200;

    /// <summary>Length of the fire clip, seconds; divided by <see cref="fireAnimSpeed"/> it is the time between shots.</summary>
    public float fireTime { get; init; } = 0.1f;

    /// <summary>Playback speed of the fire clip.</summary>
    public float fireAnimSpeed { get; init; } = 1.1f;

    /// <summary>Degrees the fire clip lifts the model at its peak.</summary>
    public float fireClimb { get; init; } = 4f;

    /// <summary>Length of the reload clip, seconds: the time a reload takes.</summary>
    public float reloadTime { get; init; } = 1.5f;

    /// <summary>Length of the short reload of a nearly spent belt, seconds; 0 for a weapon without one.</summary>
    public float shortReloadTime { get; init; }

    /// <summary>Share of the reload that passes before the bullets move into the magazine, 0 to 1.</summary>
    public float reloadTransferAt { get; init; } = 0.5f;

    /// <summary>Main camera field of view while aiming, degrees, at the design field of view.</summary>
    public float aimFOV { get; init; } = 45f;

    /// <summary>Weapon camera field of view while aiming, degrees.</summary>
    public float weaponaimFOV { get; init; } = 20f;

    /// <summary>Pose speed: the model moves toward its pose by this times the frame time, units.</summary>
    public float speed { get; init; } = 1f;

    /// <summary>Seconds from a shot to its casing leaving the port.</summary>
    public float shellejectdelay { get; init; } = 0.05f;

    /// <summary>The twin pistols as they were first tuned.</summary>
    public static readonly FirearmTuning Pistols = new()
    {
        damage = 34f, maxrecoil = 3f, clipSize = 24, ammo = 120,
        fireTime = 0.18f, fireClimb = 12f, reloadTime = 1.4f,
    };

    /// <summary>The submachine gun as it was first tuned.</summary>
    public static readonly FirearmTuning Smg = new()
    {
        damage = 25f, maxrecoil = 2f, clipSize = 30, ammo = 240,
        fireTime = 0.09f, fireClimb = 4f, reloadTime = 1.6f,
    };

    /// <summary>The belt-fed heavy gun as it was first tuned.</summary>
    public static readonly FirearmTuning Hmg = new()
    {
        damage = 50f, maxrecoil = 5f, clipSize = 60, ammo = 300, kickMax = 0.05f, pitchSpread = 0.2f,
        fireTime = 0.11f, fireClimb = 3f, reloadTime = 2.4f,
        shortReloadTime = 1.5f, reloadTransferAt = 0.35f,
    };
}
