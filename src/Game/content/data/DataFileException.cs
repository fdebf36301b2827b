namespace MissionShooter.Game.Content.Data;

/// <summary>Level or layout data that cannot be used; the message names the file, the record and the field.</summary>
public sealed class DataFileException : Exception
{
    /// <summary>
    /// Fails <paramref name="file"/> at the record or field <paramref name="where"/> for <paramref name="problem"/>.
    /// </summary>
    public DataFileException(string file, string where, string problem)
        : base($"{file}: {where}: {problem}")
    {
        File = file;
        Where = where;
    }

    /// <summary>The data file that failed, such as levels.json.</summary>
    public string File { get; }

    /// <summary>The record and field in the file that failed.</summary>
    public string Where { get; }
}
