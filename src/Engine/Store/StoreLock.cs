namespace MissionShooter.Engine.Store;

/// <summary>
/// Keeps other game processes off a store file while this one uses it: an exclusive lock on a
/// companion file <c>NAME.lock</c>, taken through the operating system (an advisory flock on Unix, a
/// share lock on Windows). The kernel drops the lock when the holding process ends, however it ends,
/// so a killed game never blocks the next start; the lock file itself is left in place and means
/// nothing while unlocked.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    public const string Suffix = ".lock";

    // EWOULDBLOCK on Linux; ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION on Windows.
    private const int WouldBlock = 11, SharingViolation = 32, LockViolation = 33;

    private readonly FileStream? _stream;

    private StoreLock(FileStream? stream)
    {
        _stream = stream;
    }

    /// <summary>A lock that holds nothing: for stores in memory, or when the folder admits no lock file.</summary>
    public static StoreLock None { get; } = new(null);

    /// <summary>True when this process holds the lock.</summary>
    public bool Held => _stream is not null;

    /// <summary>
    /// Takes the lock of the store at <paramref name="storePath"/>. Throws <see cref="StoreInUseException"/>
    /// when another process (or another open store of this process) holds it. When the lock file cannot
    /// be made at all (a read-only folder) no lock is held: such a folder cannot take a store's writes
    /// either, so nothing is left to protect.
    /// </summary>
    public static StoreLock Acquire(string storePath)
    {
        try
        {
            return new StoreLock(new FileStream(storePath + Suffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when ((ex.HResult & 0xFFFF) is WouldBlock or SharingViolation or LockViolation)
        {
            throw new StoreInUseException(storePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return None;
        }
    }

    public void Dispose() => _stream?.Dispose();
}
