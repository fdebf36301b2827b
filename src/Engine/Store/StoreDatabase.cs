using Microsoft.Data.Sqlite;

namespace MissionShooter.Engine.Store;

/// <summary>
/// The SQLite side of the store: one connection, one prepared upsert, no transaction ever left open
/// between calls. Not thread-safe; the owning <see cref="SaveStore"/> serialises use.
/// </summary>
internal sealed class StoreDatabase : IDisposable
{
    /// <summary>Marks a file as ours ("MSSP"); a database without it is some other program's.</summary>
    public const long ApplicationId = 0x4D53_5350;

    /// <summary>Layout version in PRAGMA user_version; a higher one was written by a newer game.</summary>
    public const long FormatVersion = 1;

    public const int BusyTimeoutSeconds = 5;

    private readonly SqliteConnection _connection;
    private readonly StoreUpsert _upsert;

    private StoreDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = new StoreUpsert(connection);
    }

    /// <summary>
    /// Opens (creating when absent or empty) the store file. The caller has already checked that the
    /// file is ours or empty: this method writes to it.
    /// </summary>
    public static StoreDatabase OpenFile(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection keeps the file open after Dispose, which would block moving it
            // aside and keep locks a second game process could trip over.
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        };
        return Open(builder.ToString(), wal: true);
    }

    public static StoreDatabase OpenMemory() =>
        Open(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false }.ToString(), wal: false);

    private static StoreDatabase Open(string connectionString, bool wal)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutSeconds * 1000}");
            if (wal)
            {
                // WAL: a committed write survives a crash of the process even with synchronous=NORMAL,
                // and a second game process can read while this one writes.
                Execute(connection, "PRAGMA journal_mode = WAL");
                Execute(connection, "PRAGMA synchronous = NORMAL");
            }
            EnsureSchema(connection);
            return new StoreDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void EnsureSchema(SqliteConnection connection)
    {
        // An existing store is left without a write here, so a read-only file still opens and loads;
        // its writes then fail like any other failed write.
        if (IsInitialised(connection, null))
        {
            return;
        }
        // Immediate: two processes starting on one new file must not both create it.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (IsInitialised(connection, transaction))
        {
            return;
        }
        using var create = connection.CreateCommand();
        create.Transaction = transaction;
        // Floats are stored as their 32-bit pattern in an integer: SQLite's REAL would turn NaN into
        // NULL, and the bit pattern is exact by construction.
        create.CommandText =
            "CREATE TABLE IF NOT EXISTS kv(" +
            "key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID;" +
            $"PRAGMA application_id = {ApplicationId};" +
            $"PRAGMA user_version = {FormatVersion};";
        create.ExecuteNonQuery();
        transaction.Commit();
    }

    private static bool IsInitialised(SqliteConnection connection, SqliteTransaction? transaction)
    {
        using var read = connection.CreateCommand();
        read.Transaction = transaction;
        read.CommandText = "PRAGMA application_id";
        return Convert.ToInt64(read.ExecuteScalar()) == ApplicationId;
    }

    /// <summary>Reads every row; rows that do not hold a valid value are skipped, and their keys returned.</summary>
    public List<string> LoadInto(Dictionary<string, StoreEntry> values)
    {
        var skipped = new List<string>();
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long kind = reader.GetInt64(1);
            object value = reader.GetValue(2);
            StoreEntry? entry = (kind, value) switch
            {
                ((long)StoreValueKind.Int, long n) when n is >= int.MinValue and <= int.MaxValue =>
                    StoreEntry.OfInt(key, (int)n),
                ((long)StoreValueKind.Float, long n) when n is >= int.MinValue and <= int.MaxValue =>
                    StoreEntry.OfFloatBits(key, (int)n),
                ((long)StoreValueKind.String, string s) => StoreEntry.OfString(key, s),
                _ => null,
            };
            if (entry is { } e)
            {
                values[key] = e;
            }
            else
            {
                skipped.Add(key);
            }
        }
        return skipped;
    }

    /// <summary>
    /// Writes the current values of <paramref name="keys"/>. One key is a single statement (its own
    /// transaction); several go in one transaction, rolled back whole when any fails.
    /// </summary>
    public void Save(HashSet<string> keys, Dictionary<string, StoreEntry> values)
    {
        if (keys.Count == 1)
        {
            foreach (string key in keys)
            {
                _upsert.Write(values[key]);
            }
            return;
        }
        using var transaction = _connection.BeginTransaction(deferred: false);
        foreach (string key in keys)
        {
            _upsert.Write(values[key]);
        }
        transaction.Commit();
    }

    public bool CheckIntegrity()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        return reader.Read() && reader.GetString(0) == "ok" && !reader.Read();
    }

    /// <summary>Runs a statement on the store's own connection; tests use it to provoke write failures.</summary>
    internal void Execute(string sql) => Execute(_connection, sql);

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _connection.Dispose();
    }
}
