using Microsoft.Data.Sqlite;

namespace MissionShooter.Engine.Store;

/// <summary>
/// Finds a place to keep progress: the requested file when it is ours or new; otherwise a fresh file
/// after moving the unreadable one aside; otherwise a sibling file; otherwise memory. Never modifies a
/// file that is not ours, and writes exactly one log line whenever the outcome is not the requested file.
/// </summary>
internal static class StoreOpener
{
    private const string MemoryOnly = "starting with fresh progress in memory only: progress will not be saved";

    /// <summary>
    /// Opens the store at <paramref name="path"/> under its lock (see <see cref="SaveStore.Open"/>);
    /// <paramref name="exclusive"/> false skips the lock, for tests of what SQLite alone guarantees.
    /// </summary>
    public static SaveStore Open(string path, Action<string>? log, StoreFileMover mover, DateTime utcNow, bool exclusive = true)
    {
        path = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(path) ?? ".";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return InMemory(log, $"store: could not create the folder {folder} ({ex.Message}); {MemoryOnly}",
                $"the folder {folder} cannot be made");
        }

        // Taken before the file is even looked at: a second game must not move aside or rewrite the
        // file the first one is using.
        StoreLock storeLock = exclusive ? StoreLock.Acquire(path) : StoreLock.None;
        try
        {
            SaveStore store = OpenLocked(path, log, mover, utcNow);
            store.Hold(storeLock);
            return store;
        }
        catch
        {
            storeLock.Dispose();
            throw;
        }
    }

    private static SaveStore OpenLocked(string path, Action<string>? log, StoreFileMover mover, DateTime utcNow)
    {
        string name = Path.GetFileName(path);
        if (StoreProbe.IsUnreadable(path))
        {
            // Only this user's rights are in the way: the file may hold all of the player's progress.
            return InMemory(log, $"store: no permission to read {path}; it is left untouched; {MemoryOnly}",
                $"no permission to read {path}");
        }

        string damage;
        try
        {
            damage = StoreQuarantine.HasOrphanCompanions(path)
                ? "its journal files were left without the database"
                : StoreProbe.FindDamage(path) ?? "";
            if (damage.Length == 0)
            {
                bool existed = File.Exists(path);
                try
                {
                    return Attach(path, log);
                }
                catch (SqliteException ex) when (existed && StoreProbe.IsDamage(ex))
                {
                    damage = StoreProbe.Describe(ex);
                }
                catch (SqliteException ex) when (!StoreProbe.IsBusy(ex))
                {
                    return InMemory(log, $"store: could not open {path} for writing ({StoreProbe.Describe(ex)}); {MemoryOnly}",
                        $"{path} cannot be opened ({StoreProbe.Describe(ex)})");
                }
            }
        }
        catch (SqliteException ex)
        {
            // Busy: another process holds the file longer than the busy timeout. It is not damaged, so
            // it is left exactly as it is.
            return InMemory(log, $"store: {path} is held by another process ({ex.Message}); {MemoryOnly}",
                $"{path} is held by another process");
        }

        string problem = $"store: {name} was not a readable store ({damage})";
        string? movedTo = null;
        string moveFailure = "";
        try
        {
            movedTo = StoreQuarantine.MoveAside(path, utcNow, mover);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The main file goes first; when only a companion stayed behind, the original path is
            // still unsafe for a fresh store, which would adopt that companion.
            moveFailure = File.Exists(path) || Directory.Exists(path)
                ? $"could not move it aside ({ex.Message}), so it was left alone"
                : $"moved it aside but not all of its journal files ({ex.Message})";
        }
        if (movedTo is not null)
        {
            string? fresh = TryAttach(path, log, out SaveStore? store);
            if (store is not null)
            {
                log?.Invoke($"{problem}; moved it to {movedTo}; starting with fresh progress");
                return store;
            }
            return InMemory(log, $"{problem}; moved it to {movedTo}; could not start a new store there ({fresh}); {MemoryOnly}",
                $"a new progress file cannot be made ({fresh})");
        }

        string sibling = StorePaths.Sibling(path);
        SaveStore? siblingStore = null;
        try
        {
            if (StoreProbe.FindDamage(sibling) is null)
            {
                TryAttach(sibling, log, out siblingStore);
            }
        }
        catch (SqliteException)
        {
            // Busy as well: memory is the only place left.
        }
        if (siblingStore is not null)
        {
            log?.Invoke($"{problem}; {moveFailure}; using {sibling} instead");
            return siblingStore;
        }
        return InMemory(log, $"{problem}; {moveFailure}; {MemoryOnly}", $"{name} is damaged and cannot be moved aside");
    }

    private static SaveStore Attach(string path, Action<string>? log) =>
        new(StoreDatabase.OpenFile(path), path, log);

    /// <summary>Returns null and the store on success, else the reason and no store.</summary>
    private static string? TryAttach(string path, Action<string>? log, out SaveStore? store)
    {
        try
        {
            store = Attach(path, log);
            return null;
        }
        catch (SqliteException ex)
        {
            store = null;
            return StoreProbe.Describe(ex);
        }
    }

    private static SaveStore InMemory(Action<string>? log, string line, string reason)
    {
        log?.Invoke(line);
        return new SaveStore(StoreDatabase.OpenMemory(), null, log, reason);
    }
}
