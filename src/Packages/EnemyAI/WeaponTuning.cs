namespace MissionShooter.Packages.EnemyAI;

/// <summary>How a soldier fights with its gun.</summary>
public sealed record WeaponTuning
{
    /// <summary>Damage of one bullet as delivered once; the player receives it by call and by message.</summary>
    public float Damage { get; init; } = 3f;

    /// <summary>Farthest a bullet reaches, m.</summary>
    public float Range { get; init; } = 60f;

    /// <summary>Shots per burst (the low end; one more is added at random).</summary>
    public int BurstSize { get; init; } = 3;

    /// <summary>Seconds between shots within a burst.</summary>
    public float ShotInterval { get; init; } = 0.11f;

    /// <summary>Seconds between bursts (the low end; up to half again is added at random).</summary>
    public float BurstInterval { get; init; } = 1.1f;

    /// <summary>Spread half-angle when the aim has just been taken, degrees.</summary>
    public float WideSpread { get; init; } = 7f;

    /// <summary>Spread half-angle after a long steady aim, degrees.</summary>
    public float TightSpread { get; init; } = 1.2f;

    /// <summary>Seconds of steady aim to go from wide to tight.</summary>
    public float SettleTime { get; init; } = 2.5f;

    /// <summary>Extra spread at full running speed, degrees.</summary>
    public float MovingSpread { get; init; } = 6f;

    /// <summary>Up to this distance range adds no spread, m.</summary>
    public float RangeFalloff { get; init; } = 12f;

    /// <summary>Extra spread per 10 m beyond <see cref="RangeFalloff"/>, degrees.</summary>
    public float RangeSpread { get; init; } = 1.5f;

    /// <summary>Extra spread against a target running at <see cref="RunningTargetSpeed"/> or faster, degrees.</summary>
    public float TargetMovingSpread { get; init; } = 4f;

    /// <summary>Target speed that counts as running, m/s.</summary>
    public float RunningTargetSpeed { get; init; } = 5f;

    /// <summary>Spread factor against a crouching target (smaller, lower, harder to hit).</summary>
    public float CrouchedTargetFactor { get; init; } = 1.35f;

    /// <summary>Distance the soldier likes to fight at; farther away it closes in, m.</summary>
    public float EngageRange { get; init; } = 22f;

    /// <summary>Closer than this the soldier hits with the rifle butt instead of firing, m.</summary>
    public float MeleeRange { get; init; } = 1.3f;

    /// <summary>Damage of a rifle-butt strike (aimed damage).</summary>
    public float MeleeDamage { get; init; } = 8f;

    /// <summary>Seconds between rifle-butt strikes.</summary>
    public float MeleeInterval { get; init; } = 1.2f;

    /// <summary>Volume of a shot when sound effects are on.</summary>
    public float Volume { get; init; } = 0.8f;

    /// <summary>Longest time a tracer stays visible, seconds; it is gone sooner once it reaches the impact.</summary>
    public float TracerTime { get; init; } = 0.3f;

    /// <summary>Seconds in the open before the soldier looks for cover again.</summary>
    public float CoverInterval { get; init; } = 6f;

    /// <summary>Seconds hidden in cover before peeking out again (low end; up to double).</summary>
    public float HideTime { get; init; } = 1.5f;

    /// <summary>How far the soldier searches for cover, m.</summary>
    public float CoverSearchRadius { get; init; } = 9f;
}
