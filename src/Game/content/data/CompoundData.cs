namespace MissionShooter.Game.Content.Data;

/// <summary>The walled compound every level is played in, loaded from compound.json.</summary>
public sealed class CompoundData
{
    /// <summary>Half the edge of the square compound in metres; the walls stand at plus and minus this.</summary>
    public required float HalfSize { get; init; }

    /// <summary>Every prop of the compound: walls, buildings, cover, water.</summary>
    public required List<PropData> Props { get; init; }
}
