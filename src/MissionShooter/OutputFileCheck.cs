namespace MissionShooter;

/// <summary>
/// Makes sure a file named on the command line can be written before the run starts, so a bad path
/// is refused at once instead of failing after the whole run. Leaves an existing file as it is and
/// no new file behind.
/// </summary>
internal static class OutputFileCheck
{
    /// <summary>
    /// Refuses an output that would overwrite the progress store or one of SQLite's files beside it
    /// (the log is emptied at start, the dump replaces its file at the end: either would wipe the progress).
    /// </summary>
    public static void EnsureNotTheStore(string argument, string path, string storePath)
    {
        var output = Path.GetFullPath(path);
        var store = Path.GetFullPath(storePath);
        foreach (var suffix in StoreFileSuffixes)
            if (string.Equals(output, store + suffix, StringComparison.Ordinal))
            {
                var what = suffix.Length == 0 ? "the progress store" : $"a file of the progress store {storePath}";
                throw new CommandLineException($"{argument} {path}: is {what}; writing it would destroy the saved progress");
            }
    }

    /// <summary>
    /// Refuses an output that would overwrite the <c>--input</c> script the run is playing (the log is
    /// emptied at start and the dump replaces its file: either would lose the script).
    /// </summary>
    public static void EnsureNotTheInput(string argument, string path, string? inputPath)
    {
        if (inputPath is null) return;
        if (string.Equals(Path.GetFullPath(path), Path.GetFullPath(inputPath), StringComparison.Ordinal))
            throw new CommandLineException($"{argument} {path}: is the --input file; writing it would destroy the input script");
    }

    private static readonly string[] StoreFileSuffixes = { "", "-wal", "-shm", "-journal", ".lock" };

    /// <summary>Throws a <see cref="CommandLineException"/> naming the argument unless the file can be written; <paramref name="createFolder"/> for outputs whose writer creates the folder too.</summary>
    public static void EnsureWritable(string argument, string path, bool createFolder = false)
    {
        if (Directory.Exists(path)) throw new CommandLineException($"{argument} {path}: is a directory, not a file");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder) && !createFolder)
            throw new CommandLineException($"{argument} {path}: the folder {folder} does not exist");
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(path))
            {
                using var existing = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            }
            else
            {
                using var probe = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"{argument} {path}: cannot be written ({e.Message})");
        }
    }
}
