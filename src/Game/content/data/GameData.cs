namespace MissionShooter.Game.Content.Data;

/// <summary>
/// The checked level, compound, links and tuning data of one run. The host loads it once at start, so broken
/// data stops the game before the first scene instead of when a mission is chosen.
/// </summary>
public sealed class GameData
{
    /// <summary>The level records and the per-level places, every place inside the compound.</summary>
    public required LevelData Levels { get; init; }

    /// <summary>The props of the compound every level is played in.</summary>
    public required CompoundData Compound { get; init; }

    /// <summary>The links of the menu's share, rate, more-games and promotion buttons.</summary>
    public required UTM_Data Links { get; init; }

    /// <summary>The player's and the weapons' tuning; the code defaults where the data was built without the file.</summary>
    public GameTuning Tuning { get; init; } = new();

    /// <summary>
    /// Loads and checks the files, each on its own and the level places against the compound;
    /// <paramref name="readFile"/> gives a file's text by its name (default: the files built into the game).
    /// Throws <see cref="DataFileException"/> naming the file, the record and the field.
    /// </summary>
    public static GameData Load(Func<string, string>? readFile = null)
    {
        readFile ??= GameDataLoader.ReadResource;
        var compound = GameDataLoader.ParseCompound(readFile(GameDataLoader.CompoundFile), GameDataLoader.CompoundFile);
        var levels = GameDataLoader.ParseLevels(readFile(GameDataLoader.LevelsFile), GameDataLoader.LevelsFile);
        GameDataPlacement.CheckInside(levels, compound.HalfSize, GameDataLoader.LevelsFile);
        var links = UtmDataLoader.Parse(readFile(UtmDataLoader.LinksFile), UtmDataLoader.LinksFile);
        var tuning = TuningDataLoader.Parse(readFile(TuningDataLoader.TuningFile), TuningDataLoader.TuningFile);
        return new GameData { Levels = levels, Compound = compound, Links = links, Tuning = tuning };
    }
}
