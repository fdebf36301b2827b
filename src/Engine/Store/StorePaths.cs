namespace MissionShooter.Engine.Store;

/// <summary>Where store files live and what their neighbours are called.</summary>
internal static class StorePaths
{
    public const string FileName = "progress.db";

    /// <summary>Files SQLite keeps next to a database; they belong to it and move with it.</summary>
    public static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    public static string DefaultPath() =>
        DefaultPath(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>A relative or empty XDG_DATA_HOME is invalid and ignored, as the XDG rules require.</summary>
    public static string DefaultPath(string? xdgDataHome, string home)
    {
        string dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, "MissionShooter", FileName);
    }

    /// <summary>
    /// Used when a damaged file cannot be moved out of the way. The name is fixed so that progress made
    /// there is found again on the next start, while the damaged file still blocks the usual path.
    /// </summary>
    public static string Sibling(string path)
    {
        string folder = Path.GetDirectoryName(path) ?? ".";
        string name = Path.GetFileNameWithoutExtension(path);
        return Path.Combine(folder, name + ".alt" + Path.GetExtension(path));
    }
}
