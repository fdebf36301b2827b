namespace MissionShooter.Packages.EnemyAI;

/// <summary>How a soldier throws grenades.</summary>
public sealed record GrenadeTuning
{
    /// <summary>Grenades a soldier carries.</summary>
    public int Count { get; init; } = 2;

    /// <summary>Shortest and longest throw, m.</summary>
    public float MinRange { get; init; } = 6f;

    /// <summary>Longest throw, m.</summary>
    public float MaxRange { get; init; } = 18f;

    /// <summary>Chance per second to throw while the player is in range.</summary>
    public float ChancePerSecond { get; init; } = 0.08f;

    /// <summary>Shortest time between throws, seconds.</summary>
    public float Cooldown { get; init; } = 10f;

    /// <summary>Seconds from the start of the throw to the release.</summary>
    public float WindUp { get; init; } = 0.45f;

    /// <summary>Seconds the grenade flies before landing at the aim point.</summary>
    public float FlightTime { get; init; } = 1.1f;

    /// <summary>Seconds from release to the blast.</summary>
    public float Fuse { get; init; } = 2.2f;

    /// <summary>Damage at the centre of the blast, falling to nothing at its edge.</summary>
    public float Damage { get; init; } = 40f;

    /// <summary>Blast radius, m.</summary>
    public float Radius { get; init; } = 5f;

    /// <summary>Push given to bodies in the blast.</summary>
    public float Force { get; init; } = 600f;

    /// <summary>Noise radius of the blast for other soldiers, m.</summary>
    public float NoiseRadius { get; init; } = 30f;
}
