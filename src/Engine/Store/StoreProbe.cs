using Microsoft.Data.Sqlite;

namespace MissionShooter.Engine.Store;

/// <summary>
/// Decides, without writing anything, whether the file at a path can be opened as our store. Only a
/// read-only connection ever touches the file here: opening some other program's database for writing
/// could replay or checkpoint its journal and so change it.
/// </summary>
internal static class StoreProbe
{
    private const int SqlitePerm = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoErr = 10;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADb = 26;

    private static ReadOnlySpan<byte> Header => "SQLite format 3\0"u8;

    /// <summary>
    /// Null when the path holds nothing, an empty file, or a sound store of ours; otherwise why the
    /// file cannot be used, worded for the player's log. Throws <see cref="SqliteException"/> only when
    /// the file is busy (another process holds it), which says nothing about damage.
    /// </summary>
    public static string? FindDamage(string path)
    {
        if (Directory.Exists(path))
        {
            return "it is a directory";
        }
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            if (!HasDatabaseHeader(path))
            {
                return "file is not a database";
            }
        }
        catch (UnauthorizedAccessException)
        {
            return "no permission to read it";
        }
        catch (IOException ex)
        {
            return ex.Message;
        }
        try
        {
            return Inspect(path);
        }
        catch (SqliteException ex) when (!IsBusy(ex))
        {
            return Describe(ex);
        }
    }

    /// <summary>True when a file is there but this user may not read it (its content says nothing then).</summary>
    public static bool IsUnreadable(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public static bool IsBusy(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is SqliteBusy or SqliteLocked;

    /// <summary>True for errors that say the file's content is unusable, not that the disk refused access.</summary>
    public static bool IsDamage(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADb;

    public static string Describe(SqliteException ex) => (ex.SqliteErrorCode & 0xFF) switch
    {
        SqliteNotADb => "file is not a database",
        SqliteCorrupt => "database disk image is malformed",
        SqliteCantOpen => "it cannot be opened",
        _ => ex.Message,
    };

    /// <summary>True when SQLite refused a write because the file or its folder is read-only.</summary>
    public static bool IsReadOnly(SqliteException ex) => (ex.SqliteErrorCode & 0xFF) is SqliteReadOnly or SqlitePerm;

    /// <summary>Why a write was refused, in a few words for the player.</summary>
    public static string DescribeWriteFailure(SqliteException ex) => (ex.SqliteErrorCode & 0xFF) switch
    {
        SqlitePerm or SqliteReadOnly => "the progress file is read-only",
        SqliteFull => "the disk is full",
        SqliteIoErr => "the disk reported an error",
        SqliteCantOpen => "the progress file cannot be opened",
        SqliteBusy or SqliteLocked => "the progress file is busy",
        SqliteCorrupt or SqliteNotADb => "the progress file is damaged",
        _ => ex.Message,
    };

    private static bool HasDatabaseHeader(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length == 0)
        {
            return true;
        }
        Span<byte> start = stackalloc byte[16];
        return stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length
            && start.SequenceEqual(Header);
    }

    private static string? Inspect(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = StoreDatabase.BusyTimeoutSeconds,
        };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        long applicationId = Number(connection, "PRAGMA application_id");
        if (applicationId == 0)
        {
            // A file SQLite itself left empty (for example a new database never written) is fine.
            return Number(connection, "SELECT count(*) FROM sqlite_schema") == 0
                ? null
                : "it is a database of another application";
        }
        if (applicationId != StoreDatabase.ApplicationId)
        {
            return $"it is a database of another application (application_id {applicationId})";
        }
        long version = Number(connection, "PRAGMA user_version");
        if (version > StoreDatabase.FormatVersion)
        {
            return $"it was written by a newer version of the game (format {version})";
        }
        string check = Run(connection, "PRAGMA quick_check") as string ?? "no answer";
        if (check != "ok")
        {
            return $"it is damaged ({check})";
        }
        try
        {
            Number(connection, "SELECT count(*) FROM kv WHERE key IS NULL OR kind IS NULL OR value IS NULL");
        }
        catch (SqliteException ex) when (!IsBusy(ex) && !IsDamage(ex))
        {
            return "its table is missing or has another layout";
        }
        return null;
    }

    private static long Number(SqliteConnection connection, string sql) => Convert.ToInt64(Run(connection, sql));

    private static object? Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
