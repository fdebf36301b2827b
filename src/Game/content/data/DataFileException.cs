namespace MissionShooter.Game.Content.Data;

/// <summary>Level or layout data that cannot be used; the message names the file, the record and the field.</summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string file, string where, string problem)
        : base($"{file}: {where}: {problem}")
    {
        File = file;
        Where = where;
    }

    public string File { get; }

    public string Where { get; }
}
