/*
 * Checks that values written by SaveStore reach the file, and how Open treats missing folders, an
 * empty file and the default path. The restart tests write through one store, dispose it and read
 * through a second on the same path, so the values have to come from disk. xUnit builds a new
 * instance of the class for each test case, so each has its own folder and can reuse the name
 * "progress.db".
 */
using MissionShooter.Engine.Store;

namespace MissionShooter.Engine.Tests.Store;

public sealed class SaveStorePersistenceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Runs after the test method has returned and its using declarations have closed the stores,
    /// so the folder is deleted last.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_of_every_kind_survive_a_restart()
    {
        string path = _folder.File("progress.db");
        using (SaveStore first = SaveStore.Open(path))
        {
            first.SetInt("Coins", 1250);
            first.SetFloat("Sensitivity", 0.35f);
            first.SetString("PlayerName", "Ana");
            // The second write to "Coins" must replace the first: 1300 is read back and the
            // snapshot has three entries, not four.
            first.SetInt("Coins", 1300);
        }

        using SaveStore second = SaveStore.Open(path);

        Assert.Equal(1300, second.GetInt("Coins"));
        Assert.Equal(0.35f, second.GetFloat("Sensitivity"));
        Assert.Equal("Ana", second.GetString("PlayerName"));
        Assert.Equal(3, second.Snapshot().Count);
    }

    [Fact]
    public void Repeated_writes_are_on_disk_when_they_return_and_allocate_nothing()
    {
        string path = _folder.File("progress.db");
        using SaveStore store = SaveStore.Open(path);
        string name = "Ana Ñandú 😀";
        // Captured by Writes and never reset, so each pass stores new numbers, and the final value
        // tells what the rows must hold however many passes are run.
        var n = 0;
        void Writes()
        {
            for (int i = 0; i < 200; i++)
            {
                n++;
                store.SetInt("shots", n);
                store.SetFloat("accuracy", n * 0.5f);
                store.SetString("PlayerName", name);
            }
        }
        // A pass before measuring creates the keys and keeps one-time costs such as JIT
        // compilation out of the count.
        Writes();

        long allocated = MissionShooter.Tests.Shared.Allocations.Settled(Writes);

        Assert.Equal(0, allocated);
        // Read by another connection while the store is still open: nothing waits in memory.
        using var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var command = reader.CreateCommand();
        // SQLite's default collation compares bytes, so "PlayerName" comes before "accuracy": 'P'
        // is 80 and 'a' is 97.
        command.CommandText = "SELECT key, kind, value FROM kv ORDER BY key";
        using var rows = command.ExecuteReader();
        var found = new List<(string, long, object)>();
        while (rows.Read())
        {
            found.Add((rows.GetString(0), rows.GetInt64(1), rows.GetValue(2)));
        }
        // A float is stored as the integer of its bit pattern. With n at 400 the accuracy is 200f,
        // and its row holds 1128792064 (0x43480000).
        Assert.Equal(
            new (string, long, object)[]
            {
                ("PlayerName", (long)StoreValueKind.String, name),
                ("accuracy", (long)StoreValueKind.Float, (long)BitConverter.SingleToInt32Bits(n * 0.5f)),
                ("shots", (long)StoreValueKind.Int, (long)n),
            },
            found);
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-123.456f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_bit_for_bit_after_a_restart(float value)
    {
        string path = _folder.File("progress.db");
        using (SaveStore first = SaveStore.Open(path))
        {
            first.SetFloat("f", value);
        }

        using SaveStore second = SaveStore.Open(path);

        // Comparing bits is stricter than comparing floats, which would accept a NaN with a
        // different payload.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(second.GetFloat("f")));
    }

    [Fact]
    public void Opening_creates_missing_folders_and_a_sound_database()
    {
        // Neither "a" nor "b" exists yet, since TempFolder makes only the root.
        string path = Path.Combine(_folder.Path, "a", "b", "progress.db");
        var log = new List<string>();

        using SaveStore store = SaveStore.Open(path, log.Add);
        store.SetInt("x", 1);

        Assert.Equal(path, store.FilePath);
        Assert.True(File.Exists(path));
        Assert.True(store.CheckIntegrity());
        Assert.Empty(log);
    }

    [Fact]
    public void An_empty_file_is_taken_as_a_new_store_in_place()
    {
        string path = _folder.File("progress.db");
        // SQLite itself takes a zero-length file as an empty database, so this must open without a
        // log line.
        File.WriteAllBytes(path, []);
        var log = new List<string>();

        using (SaveStore store = SaveStore.Open(path, log.Add))
        {
            store.SetString("s", "kept");
        }
        using SaveStore reopened = SaveStore.Open(path, log.Add);

        Assert.Equal("kept", reopened.GetString("s"));
        Assert.Empty(log);
        // The file has to be used where it stands, with no entry named as damaged left beside it.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path, "*damaged*"));
    }

    /// <summary>
    /// An absolute first argument wins and home is ignored. Null, empty and relative values each
    /// fall back to .local/share under home.
    /// </summary>
    [Theory]
    [InlineData("/data/games", "/home/ana", "/data/games/MissionShooter/progress.db")]
    [InlineData(null, "/home/ana", "/home/ana/.local/share/MissionShooter/progress.db")]
    [InlineData("", "/home/ana", "/home/ana/.local/share/MissionShooter/progress.db")]
    [InlineData("relative/dir", "/home/ana", "/home/ana/.local/share/MissionShooter/progress.db")]
    public void The_default_path_follows_XDG_DATA_HOME_only_when_it_is_absolute(string? xdg, string home, string expected)
    {
        Assert.Equal(expected, StorePaths.DefaultPath(xdg, home));
    }
}
