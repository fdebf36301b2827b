namespace MissionShooter.Game.Autoplay;

/// <summary>
/// What a person at a desk can do, as the human-limited bot plays: it fights a soldier only once it
/// has been on screen for <see cref="ReactionSeconds"/>, moves the mouse no faster and with no more
/// acceleration than a hand does, and its aim wanders about the point it wants.
/// </summary>
public sealed record HumanLimits
{
    /// <summary>Seconds a soldier must have been visible on screen before the bot reacts to it.</summary>
    public float ReactionSeconds { get; init; } = 0.25f;

    /// <summary>Fastest turn of the view by the mouse, degrees per second.</summary>
    public float MaxTurnRate { get; init; } = 500f;

    /// <summary>Largest change of the turn rate, degrees per second per second.</summary>
    public float MaxTurnAcceleration { get; init; } = 5000f;

    /// <summary>Typical distance of the aim's wander from the wanted point, degrees.</summary>
    public float AimNoiseDegrees { get; init; } = 1f;

    /// <summary>Seconds over which the wander changes its direction.</summary>
    public float AimNoiseSeconds { get; init; } = 0.3f;

    /// <summary>The defaults.</summary>
    public static HumanLimits Default { get; } = new();
}
