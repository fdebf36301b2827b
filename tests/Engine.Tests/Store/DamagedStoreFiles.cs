/*
 * Builds broken, foreign or misplaced store files for the damage tests and takes snapshots of a
 * folder's content. `Create` picks a recipe by name, so a test table can list the cases as plain
 * strings. The recipes range from plain garbage to valid SQLite databases that are not a usable
 * store. `Contents` is called before and after opening, to compare the files byte for byte.
 */
using MissionShooter.Engine.Store;
using Microsoft.Data.Sqlite;

namespace MissionShooter.Engine.Tests.Store;

/// <summary>Builds the unreadable files the opener must move aside, by name, for table-driven tests.</summary>
internal static class DamagedStoreFiles
{
    /// <summary>
    /// The names are also the test data, so renaming a case here means renaming it there. An
    /// unknown name throws rather than leaving no file behind.
    /// </summary>
    public static void Create(string kind, string path)
    {
        switch (kind)
        {
            case "random bytes":
                // Fixed seeds give the same bytes in every run, so a failure can be repeated.
                File.WriteAllBytes(path, RandomBytes(5000, seed: 1));
                break;
            case "random bytes with wal":
                File.WriteAllBytes(path, RandomBytes(5000, seed: 2));
                File.WriteAllBytes(path + "-wal", RandomBytes(700, seed: 3));
                break;
            case "short text":
                File.WriteAllText(path, "hello");
                break;
            case "truncated store":
                WriteTruncatedStore(path);
                break;
            case "foreign database":
                WriteForeign(path, "CREATE TABLE users(id INTEGER PRIMARY KEY, name TEXT); INSERT INTO users(name) VALUES ('x');");
                break;
            case "foreign application id":
                // The table carries the name and columns used by the newer-format case, so the
                // application id is what marks this file as foreign.
                WriteForeign(path, "PRAGMA application_id = 1234; CREATE TABLE kv(key TEXT, kind INTEGER, value ANY);");
                break;
            case "newer format":
                // Carries the store's own application id, so only the version number, 99, can be
                // the ground for refusing it.
                WriteForeign(path, $"PRAGMA application_id = {StoreDatabase.ApplicationId}; PRAGMA user_version = 99;" +
                    "CREATE TABLE kv(key TEXT, kind INTEGER, value ANY);");
                break;
            case "directory":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "keep me");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    private static byte[] RandomBytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A real store of ours, big enough to span many pages, cut in half.</summary>
    private static void WriteTruncatedStore(string path)
    {
        // The store is closed before the file is read, so that its content is complete on disk.
        // The 300 values of 200 characters come to 60,000 characters, enough for many pages.
        using (SaveStore store = SaveStore.Open(path))
        {
            for (int i = 0; i < 300; i++)
            {
                store.SetString($"key{i:D4}", new string((char)('a' + i % 26), 200));
            }
        }
        byte[] whole = File.ReadAllBytes(path);
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
        // The lock file is the store's, not part of the damaged file.
        File.Delete(path + ".lock");
    }

    private static void WriteForeign(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep it open and hinder the later move, above all on Windows.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Every file or folder in <paramref name="folder"/> with its content, to show nothing was altered.</summary>
    public static Dictionary<string, string> Contents(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(
                entry => Path.GetRelativePath(folder, entry),
                entry => File.Exists(entry) ? Convert.ToHexString(File.ReadAllBytes(entry)) : "<dir>");
}
