using Microsoft.Data.Sqlite;

namespace MissionShooter.Engine.Store;

/// <summary>
/// The player's progress: a persistent map from case-sensitive keys to an int, a float or a string.
/// Reads come from memory and do not allocate; every write goes to SQLite before the call returns.
/// Use from one thread. Two game processes may share one file without corrupting it, but each keeps
/// the values it loaded at open and does not see the other's later writes.
/// </summary>
public sealed class SaveStore : IDisposable
{
    private readonly Dictionary<string, StoreEntry> _values = new(StringComparer.Ordinal);

    // Keys changed in memory whose last write did not reach the disk; retried with the next write.
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly StoreDatabase _database;
    private readonly Action<string>? _log;
    private bool _writeFailing;
    private bool _disposed;

    internal SaveStore(StoreDatabase database, string? filePath, Action<string>? log)
    {
        _database = database;
        FilePath = filePath;
        _log = log;
        try
        {
            int skipped = database.LoadInto(_values);
            if (skipped > 0)
            {
                log?.Invoke($"store: ignored {skipped} entries with unreadable values in {filePath}");
            }
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>The file progress is saved to, or null when it is kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it and its folders when missing. Never throws
    /// for a bad file: a file that is not a readable store of ours is renamed aside untouched and a fresh
    /// store starts in its place (or in a sibling file, or in memory, when it cannot be moved). Any such
    /// outcome is reported as one line through <paramref name="log"/>, which also receives later
    /// write-failure reports.
    /// </summary>
    public static SaveStore Open(string path, Action<string>? log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return StoreOpener.Open(path, log, StoreFileMover.Default, DateTime.UtcNow);
    }

    /// <summary>A store that keeps nothing after Dispose.</summary>
    public static SaveStore OpenInMemory() => new(StoreDatabase.OpenMemory(), null, null);

    /// <summary><c>$XDG_DATA_HOME/MissionShooter/progress.db</c>, or under <c>~/.local/share</c>.</summary>
    public static string DefaultPath() => StorePaths.DefaultPath();

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out StoreEntry entry) && entry.Kind == StoreValueKind.Int
            ? entry.IntValue
            : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out StoreEntry entry) && entry.Kind == StoreValueKind.Float
            ? entry.FloatValue
            : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out StoreEntry entry) && entry.Kind == StoreValueKind.String
            ? entry.StringValue!
            : defaultValue;

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(StoreEntry.OfInt(Checked(key), value));

    public void SetFloat(string key, float value) => Set(StoreEntry.OfFloat(Checked(key), value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(StoreEntry.OfString(Checked(key), value));
    }

    /// <summary>All entries, ordered by key (ordinal).</summary>
    public IReadOnlyList<StoreEntry> Snapshot()
    {
        var entries = new StoreEntry[_values.Count];
        _values.Values.CopyTo(entries, 0);
        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>The snapshot as one JSON object keyed by store key; see <see cref="StoreJson"/>.</summary>
    public string ToJson() => StoreJson.Write(Snapshot());

    /// <summary>Runs SQLite's full integrity check on the store's database.</summary>
    public bool CheckIntegrity()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        try
        {
            return _database.CheckIntegrity();
        }
        catch (SqliteException ex)
        {
            _log?.Invoke($"store: integrity check could not run ({ex.Message})");
            return false;
        }
    }

    internal StoreDatabase Database => _database;

    private string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        return key;
    }

    private void Set(in StoreEntry entry)
    {
        _values[entry.Key] = entry;
        _unsaved.Add(entry.Key);
        Flush();
    }

    private void Flush()
    {
        try
        {
            _database.Save(_unsaved, _values);
            _unsaved.Clear();
            if (_writeFailing)
            {
                _writeFailing = false;
                _log?.Invoke($"store: saving to {Where} works again; all changes are saved");
            }
        }
        catch (SqliteException ex)
        {
            // The game keeps running on the values in memory; one line per run of failures.
            if (!_writeFailing)
            {
                _writeFailing = true;
                _log?.Invoke($"store: could not save progress to {Where} ({ex.Message}); keeping changes in memory and retrying with the next change");
            }
        }
    }

    private string Where => FilePath ?? "memory";

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        if (_unsaved.Count > 0)
        {
            Flush();
            if (_unsaved.Count > 0)
            {
                _log?.Invoke($"store: {_unsaved.Count} changes could not be saved to {Where} and are lost");
            }
        }
        _disposed = true;
        _database.Dispose();
    }
}
