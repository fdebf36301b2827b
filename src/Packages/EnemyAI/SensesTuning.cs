namespace MissionShooter.Packages.EnemyAI;

/// <summary>How a soldier notices the player.</summary>
public sealed record SensesTuning
{
    /// <summary>Farthest distance the soldier sees, m.</summary>
    public float ViewDistance { get; init; } = 30f;

    /// <summary>Full width of the view cone, degrees.</summary>
    public float ViewAngle { get; init; } = 140f;

    /// <summary>Within this distance the player is noticed whatever the view direction, m.</summary>
    public float CloseRange { get; init; } = 2.5f;

    /// <summary>Seconds between sight checks (ray casts), staggered across soldiers.</summary>
    public float SightInterval { get; init; } = 0.1f;

    /// <summary>Seconds from first sight to the first shot.</summary>
    public float ReactionTime { get; init; } = 0.6f;

    /// <summary>Seconds out of sight before the soldier goes to look where the player was.</summary>
    public float LoseSightTime { get; init; } = 2.5f;

    /// <summary>Hearing range is a noise's radius times this.</summary>
    public float Hearing { get; init; } = 1f;

    /// <summary>Seconds spent looking around at an investigated spot.</summary>
    public float SearchTime { get; init; } = 4f;
}
