namespace MissionShooter.Game.Content.Data;

/// <summary>The tuning of the player's rig, loaded from tuning.json; the defaults are the game as first tuned.</summary>
public sealed record GameTuning
{
    /// <summary>The body, movement, health and look.</summary>
    public PlayerTuning Player { get; init; } = new();

    /// <summary>The twin pistols, weapon slot 0.</summary>
    public FirearmTuning Pistols { get; init; } = FirearmTuning.Pistols;

    /// <summary>The submachine gun, weapon slot 1.</summary>
    public FirearmTuning Smg { get; init; } = FirearmTuning.Smg;

    /// <summary>The heavy machine gun, weapon slot 2.</summary>
    public FirearmTuning Hmg { get; init; } = FirearmTuning.Hmg;

    /// <summary>The hand grenade: throw, fuse, blast reach, push and damage.</summary>
    public GrenadeTuning Grenade { get; init; } = new();

    /// <summary>Push the fire point gives a body whose hit box a ray strikes, along the ray.</summary>
    public float rayForceOnHitObject { get; init; } = 300f;
}
