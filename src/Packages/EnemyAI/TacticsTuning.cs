namespace MissionShooter.Packages.EnemyAI;

/// <summary>How a soldier moves about in a fight: going to cover when hurt, flanking, calling out.</summary>
public sealed record TacticsTuning
{
    /// <summary>Hits taken in the open before the soldier runs for cover.</summary>
    public int HitsBeforeCover { get; init; } = 3;

    /// <summary>Below this share of its health a hit sends the soldier to cover at once, 0 to 1.</summary>
    public float HurtCoverFraction { get; init; } = 0.6f;

    /// <summary>Chance, at each flank decision, that the soldier runs round the player's side.</summary>
    public float FlankChance { get; init; } = 0.25f;

    /// <summary>Seconds of fighting between flank decisions.</summary>
    public float FlankInterval { get; init; } = 7f;

    /// <summary>How far to the player's side a flanking run ends, m.</summary>
    public float FlankDistance { get; init; } = 8f;

    /// <summary>Seconds after one soldier's call-out in which no other soldier calls out.</summary>
    public float CallOutCooldown { get; init; } = 2.5f;

    /// <summary>Volume of the call-out when sound effects are on.</summary>
    public float CallOutVolume { get; init; } = 0.9f;
}
