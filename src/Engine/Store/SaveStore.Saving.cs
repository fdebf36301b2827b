using Microsoft.Data.Sqlite;

namespace MissionShooter.Engine.Store;

/// <summary>The write side: saving held changes, reporting refused writes, and getting the file back.</summary>
public sealed partial class SaveStore
{
    private void Flush(bool reconnect)
    {
        try
        {
            if (reconnect && _reconnect)
            {
                Reconnect();
            }
            _database.Save(_unsaved, _values);
            _unsaved.Clear();
            if (FilePath is not null && !File.Exists(FilePath))
            {
                // SQLite goes on writing into a file removed under it; nothing of that would be found again.
                LoseFile();
                return;
            }
            if (_writeFailing)
            {
                _writeFailing = false;
                SaveProblem = null;
                _log?.Invoke($"store: saving to {Where} works again; all changes are saved");
            }
        }
        catch (SqliteException ex)
        {
            // A file that was read-only at open stays so for this connection, whatever its mode now.
            _reconnect |= FilePath is not null && StoreProbe.IsReadOnly(ex);
            Fail(StoreProbe.DescribeWriteFailure(ex), ex.Message);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail("the progress file cannot be made again", ex.Message);
        }
    }

    private void LoseFile()
    {
        _reconnect = true;
        foreach (string key in _values.Keys)
        {
            _unsaved.Add(key);
        }
        Fail("the progress file was removed", $"{FilePath} no longer exists");
    }

    /// <summary>Opens the file at the old path again, or a new one there; the held changes are then written to it.</summary>
    private void Reconnect()
    {
        string path = FilePath!;
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        if (StoreProbe.FindDamage(path) is { } foreign)
        {
            throw new IOException($"{path} cannot be used ({foreign}); it is left alone");
        }
        // Closing the old connection first lets SQLite remove the journal files of the vanished
        // database, which a new database at the same path would otherwise adopt.
        _database.Dispose();
        try
        {
            _database = StoreDatabase.OpenFile(path);
        }
        catch
        {
            _database = StoreDatabase.OpenMemory();
            throw;
        }
        _reconnect = false;
        if (!File.Exists(path + StoreLock.Suffix))
        {
            try
            {
                StoreLock renewed = StoreLock.Acquire(path);
                _lock.Dispose();
                _lock = renewed;
            }
            catch (StoreInUseException)
            {
                // Another game started on the path while it was gone; it has its own lock.
            }
        }
    }

    private void Fail(string reason, string detail)
    {
        SaveProblem = reason;
        // The game keeps running on the values in memory; one line per run of failures.
        if (!_writeFailing)
        {
            _writeFailing = true;
            _log?.Invoke($"store: could not save progress to {Where} ({detail}); keeping changes in memory and retrying");
        }
    }
}
