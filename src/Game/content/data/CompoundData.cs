namespace MissionShooter.Game.Content.Data;

/// <summary>The walled compound every level is played in, loaded from compound.json.</summary>
public sealed class CompoundData
{
    public required float HalfSize { get; init; }

    public required List<PropData> Props { get; init; }
}
