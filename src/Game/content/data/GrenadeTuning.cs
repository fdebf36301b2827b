namespace MissionShooter.Game.Content.Data;

/// <summary>The player's hand grenade as tuning: read-only values, defaults here, the shipped values in tuning.json.</summary>
public sealed record GrenadeTuning
{
    /// <summary>Force the throw gives the grenade along the view.</summary>
    public float throwforce { get; init; } = 450f;

    /// <summary>Seconds from the throw to the blast.</summary>
    public float waitTime { get; init; } = 1.5f;

    /// <summary>Reach of the blast, units.</summary>
    public float radius { get; init; } = 6f;

    /// <summary>Push the blast gives physics bodies in reach.</summary>
    public float power { get; init; } = 800f;

    /// <summary>Damage to each soldier hit box in reach.</summary>
    public float damageToEnemy { get; init; } = 25f;

    /// <summary>Damage to the player in reach.</summary>
    public float damageToPlayer { get; init; } = 10f;
}
