namespace MissionShooter.Packages.EnemyAI;

/// <summary>How a soldier moves.</summary>
public sealed record MovementTuning
{
    /// <summary>Patrol walking speed, m/s.</summary>
    public float WalkSpeed { get; init; } = 1.6f;

    /// <summary>Running speed in combat, m/s.</summary>
    public float RunSpeed { get; init; } = 4.2f;

    /// <summary>Speed while crouched or sidestepping in fire, m/s.</summary>
    public float StrafeSpeed { get; init; } = 2f;

    /// <summary>Largest body turn rate, degrees per second.</summary>
    public float TurnRate { get; init; } = 360f;

    /// <summary>Reach of speed changes, m/s per second.</summary>
    public float Acceleration { get; init; } = 12f;

    /// <summary>Downward acceleration, m/s².</summary>
    public float Gravity { get; init; } = 20f;

    /// <summary>Seconds a soldier lingers at each patrol point.</summary>
    public float PatrolPause { get; init; } = 1.5f;

    /// <summary>Sideways dash speed of a dodge, m/s.</summary>
    public float DodgeSpeed { get; init; } = 5.5f;

    /// <summary>Length of a dodge, seconds.</summary>
    public float DodgeTime { get; init; } = 0.35f;

    /// <summary>Shortest time between dodges, seconds.</summary>
    public float DodgeCooldown { get; init; } = 2.5f;

    /// <summary>Chance to dodge when the player's aim first settles on the soldier.</summary>
    public float DodgeChance { get; init; } = 0.6f;

    /// <summary>How far off the player's aim line still counts as aimed at, degrees.</summary>
    public float AimedAtAngle { get; init; } = 5f;

    /// <summary>Seconds of stagger after the player last touched the soldier's stagger volume.</summary>
    public float StaggerTime { get; init; } = 0.6f;
}
