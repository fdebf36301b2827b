using System.Globalization;
using Microsoft.Data.Sqlite;

namespace MissionShooter.Engine.Store;

/// <summary>
/// The player's progress: a persistent map from case-sensitive keys to an int, a float or a string.
/// Reads come from memory and do not allocate; every write goes to SQLite before the call returns.
/// Use from one thread. One game process at a time owns a store file (see <see cref="StoreLock"/>).
/// A write the disk refuses stays in memory, is reported once per run of failures, shows in
/// <see cref="SaveProblem"/>, and reaches the file with the next write or <see cref="RetrySave"/>
/// once the disk takes it again.
/// </summary>
public sealed partial class SaveStore : IDisposable
{
    private readonly Dictionary<string, StoreEntry> _values = new(StringComparer.Ordinal);

    // Keys changed in memory whose last write did not reach the disk; retried with the next write.
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly StoreValueRules _rules = new();
    private readonly Action<string>? _log;
    private StoreDatabase _database;
    private StoreLock _lock = StoreLock.None;
    private bool _writeFailing;
    // The connection cannot take writes any more (the file was removed, or opened read-only): the
    // next retry opens the file again.
    private bool _reconnect;
    private bool _disposed;

    internal SaveStore(StoreDatabase database, string? filePath, Action<string>? log, string? memoryReason = null)
    {
        _database = database;
        FilePath = filePath;
        _log = log;
        SaveProblem = memoryReason;
        try
        {
            List<string> skipped = database.LoadInto(_values);
            foreach (string key in skipped)
            {
                // The key then reads as absent: every read gives its default.
                log?.Invoke($"store: key \"{key}\" holds no readable int, float or string in {filePath}; reading the default instead");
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
    /// Why progress is not being saved right now, in a few words for the player ("the disk is full"),
    /// or null while every change reaches the file.
    /// </summary>
    public string? SaveProblem { get; private set; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it and its folders when missing, and takes
    /// the store's lock for the life of this object. Throws <see cref="StoreInUseException"/> when
    /// another running game holds it; never throws for a bad file: a file that is not a readable store
    /// of ours is renamed aside untouched and a fresh store starts in its place (or in a sibling file,
    /// or in memory, when it cannot be moved), and a file this user may not read is left alone while
    /// progress lives in memory. Any such outcome is reported as one line through
    /// <paramref name="log"/>, which also receives later write-failure reports.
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

    /// <summary>The stored int, or the default when the key is absent, holds another kind or is out of its range.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out StoreEntry entry))
        {
            return defaultValue;
        }
        if (entry.Kind != StoreValueKind.Int)
        {
            ReportKind(entry, StoreValueKind.Int);
            return defaultValue;
        }
        if (!_rules.IntInRange(key, entry.IntValue))
        {
            ReportRange(entry, _rules.IntRangeText(key));
            return defaultValue;
        }
        return entry.IntValue;
    }

    /// <summary>The stored float, or the default when the key is absent, holds another kind or is out of its range.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out StoreEntry entry))
        {
            return defaultValue;
        }
        if (entry.Kind != StoreValueKind.Float)
        {
            ReportKind(entry, StoreValueKind.Float);
            return defaultValue;
        }
        if (!_rules.FloatInRange(key, entry.FloatValue))
        {
            ReportRange(entry, _rules.FloatRangeText(key));
            return defaultValue;
        }
        return entry.FloatValue;
    }

    /// <summary>The stored string, or the default when the key is absent or holds another kind.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out StoreEntry entry))
        {
            return defaultValue;
        }
        if (entry.Kind != StoreValueKind.String)
        {
            ReportKind(entry, StoreValueKind.String);
            return defaultValue;
        }
        return entry.StringValue!;
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Stores an int, replacing the key's value of any kind.</summary>
    public void SetInt(string key, int value) => Set(StoreEntry.OfInt(Checked(key), value));

    /// <summary>Stores a float, replacing the key's value of any kind.</summary>
    public void SetFloat(string key, float value) => Set(StoreEntry.OfFloat(Checked(key), value));

    /// <summary>Stores a string, replacing the key's value of any kind.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(StoreEntry.OfString(Checked(key), value));
    }

    /// <summary>
    /// Adds <paramref name="delta"/> to the key's int (read as <see cref="GetInt"/> reads it) and stores
    /// the sum, held at <see cref="int.MaxValue"/> or <see cref="int.MinValue"/> instead of wrapping.
    /// Returns the stored sum.
    /// </summary>
    public int AddInt(string key, int delta)
    {
        long sum = (long)GetInt(key) + delta;
        int value = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        SetInt(key, value);
        return value;
    }

    /// <summary>
    /// Declares the values an int key may hold: a stored value outside reads as the default, and the
    /// first such read writes one log line naming the key. Writes are not limited.
    /// </summary>
    public void SetIntRange(string key, int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        _rules.SetIntRange(key, min, max);
    }

    /// <summary>As <see cref="SetIntRange"/>, for a float key; NaN and infinities are then out of range too.</summary>
    public void SetFloatRange(string key, float min, float max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        _rules.SetFloatRange(key, min, max);
    }

    /// <summary>
    /// Tries again to write the changes the disk refused (a file made read-only, a full disk, a file
    /// removed under the game: it is made again). Does nothing while everything is saved or when the
    /// store lives in memory only. Cheap enough to call every few seconds while <see cref="SaveProblem"/> is set.
    /// </summary>
    public void RetrySave()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (FilePath is not null && (_unsaved.Count > 0 || _reconnect))
        {
            Flush(reconnect: true);
        }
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

    /// <summary>Hands the store the lock it was opened under; released with the store.</summary>
    internal void Hold(StoreLock storeLock) => _lock = storeLock;

    private string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        return key;
    }

    private void ReportKind(in StoreEntry entry, StoreValueKind wanted)
    {
        if (_rules.FirstReport(entry.Key))
        {
            _log?.Invoke($"store: key \"{entry.Key}\" holds {Describe(entry)}, not {Name(wanted)}; reading the default instead");
        }
    }

    private void ReportRange(in StoreEntry entry, string range)
    {
        if (_rules.FirstReport(entry.Key))
        {
            _log?.Invoke($"store: key \"{entry.Key}\" holds {Describe(entry)}, outside its range ({range}); reading the default instead");
        }
    }

    private static string Describe(in StoreEntry entry) => entry.Kind switch
    {
        StoreValueKind.Int => "the int " + entry.IntValue.ToString(CultureInfo.InvariantCulture),
        StoreValueKind.Float => "the float " + entry.FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => "a string",
    };

    private static string Name(StoreValueKind kind) => kind switch
    {
        StoreValueKind.Int => "an int",
        StoreValueKind.Float => "a float",
        _ => "a string",
    };

    private void Set(in StoreEntry entry)
    {
        _values[entry.Key] = entry;
        _unsaved.Add(entry.Key);
        Flush(reconnect: false);
    }

    private string Where => FilePath ?? "memory";

    /// <summary>Makes one last try to write refused changes (logging any that are lost), then closes the database and releases the lock.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        if (_unsaved.Count > 0 || _reconnect)
        {
            Flush(reconnect: true);
            if (_unsaved.Count > 0)
            {
                _log?.Invoke($"store: {_unsaved.Count} changes could not be saved to {Where} and are lost");
            }
        }
        _disposed = true;
        _database.Dispose();
        _lock.Dispose();
    }
}
