/*
 * Checks what the store opener does when the file at the store's path cannot be used. Each test
 * puts a bad file in a temporary folder, opens it through the `Open` helper with a fixed clock,
 * and checks the file's bytes, the store's path and the log. The outcomes fall back in order: move
 * the file aside and start fresh, use a sibling file, or keep progress in memory only. A
 * replaceable mover makes failed moves repeatable, while two tests use real Unix permissions.
 */
using System.Runtime.Versioning;
using MissionShooter.Engine.Store;

namespace MissionShooter.Engine.Tests.Store;

public sealed class SaveStoreDamageTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 23, 3, 45, 0, DateTimeKind.Utc);
    /// <summary>
    /// The same moment as `Now`, in the form used in moved file names. The two must be changed
    /// together.
    /// </summary>
    private const string Stamp = "20261223-034500";

    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.File("progress.db");

    private string MovedPath => StorePath + ".damaged-" + Stamp;

    [Theory]
    [InlineData("random bytes", "file is not a database")]
    [InlineData("random bytes with wal", "file is not a database")]
    [InlineData("short text", "file is not a database")]
    [InlineData("truncated store", "damaged")]
    [InlineData("foreign database", "another application")]
    [InlineData("foreign application id", "application_id 1234")]
    [InlineData("newer format", "newer version")]
    [InlineData("directory", "directory")]
    public void An_unreadable_file_is_moved_aside_untouched_and_a_fresh_store_starts(string kind, string reason)
    {
        DamagedStoreFiles.Create(kind, StorePath);
        // Taken before the opener runs, so that any change it makes to the damaged content shows
        // up in the comparison below.
        Dictionary<string, string> before = DamagedStoreFiles.Contents(_folder.Path);

        using (SaveStore store = Open())
        {
            Assert.Equal(StorePath, store.FilePath);
            Assert.Empty(store.Snapshot());
            store.SetInt("fresh", 1);
        }

        string line = Assert.Single(_log);
        Assert.Contains("progress.db was not a readable store", line);
        Assert.Contains(reason, line);
        Assert.Contains($"moved it to {MovedPath}; starting with fresh progress", line);
        Dictionary<string, string> after = DamagedStoreFiles.Contents(_folder.Path);
        foreach ((string name, string content) in before)
        {
            // Replacing the name inside the path also covers what goes with it: `progress.db-wal`
            // is looked up under the moved name plus `-wal`, and a file inside a moved folder
            // under the new folder name. Extra entries from the fresh store are ignored.
            Assert.Equal(content, after[name.Replace("progress.db", Path.GetFileName(MovedPath))]);
        }
        using SaveStore reopened = Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
        // Still one line: the second open found the fresh store readable and had nothing to
        // report.
        Assert.Single(_log);
    }

    [Fact]
    public void Moving_aside_never_replaces_an_earlier_damaged_file()
    {
        // The clock is fixed, so this file takes exactly the name the opener would choose, and
        // forces it on to the `-2` suffix.
        File.WriteAllText(MovedPath, "earlier");
        DamagedStoreFiles.Create("random bytes", StorePath);

        using SaveStore store = Open();

        Assert.Equal("earlier", File.ReadAllText(MovedPath));
        Assert.True(File.Exists(MovedPath + "-2"));
        Assert.Contains($"moved it to {MovedPath}-2;", Assert.Single(_log));
    }

    [Fact]
    public void A_journal_file_without_its_database_is_moved_aside_rather_than_adopted()
    {
        // SQLite pairs a `-wal` file with a database by name, so a new database created here would
        // sit beside a journal that is not its own.
        File.WriteAllBytes(StorePath + "-wal", [1, 2, 3]);

        using SaveStore store = Open();

        Assert.Equal([1, 2, 3], File.ReadAllBytes(MovedPath + "-wal"));
        Assert.Contains("journal files were left without the database", Assert.Single(_log));
        Assert.Equal(StorePath, store.FilePath);
    }

    [Fact]
    public void A_file_that_cannot_be_moved_is_left_alone_and_a_sibling_store_is_used()
    {
        DamagedStoreFiles.Create("random bytes", StorePath);
        byte[] original = File.ReadAllBytes(StorePath);
        string sibling = _folder.File("progress.alt.db");

        using (SaveStore store = Open(new RefusingMover()))
        {
            Assert.Equal(sibling, store.FilePath);
            store.SetString("kept", "yes");
        }
        using SaveStore again = Open(new RefusingMover());

        Assert.Equal(original, File.ReadAllBytes(StorePath));
        // The second open meets the same immovable file and must reach the same sibling again, or
        // the progress saved there would seem lost.
        Assert.Equal("yes", again.GetString("kept"));
        Assert.Equal(2, _log.Count);
        Assert.All(_log, line => Assert.Contains($"could not move it aside (refused), so it was left alone; using {sibling} instead", line));
    }

    [Fact]
    public void When_neither_moving_nor_a_sibling_works_progress_lives_in_memory_and_the_log_says_so()
    {
        DamagedStoreFiles.Create("random bytes", StorePath);
        byte[] original = File.ReadAllBytes(StorePath);
        // A folder at the sibling's path rules out the second choice as well, leaving only memory.
        Directory.CreateDirectory(_folder.File("progress.alt.db"));

        using SaveStore store = Open(new RefusingMover());
        store.SetInt("x", 3);

        Assert.Null(store.FilePath);
        Assert.Equal(3, store.GetInt("x"));
        Assert.Equal(original, File.ReadAllBytes(StorePath));
        Assert.Contains("left alone; starting with fresh progress in memory only: progress will not be saved", Assert.Single(_log));
    }

    [Fact]
    public void When_a_journal_file_cannot_follow_its_database_the_fresh_store_avoids_it()
    {
        DamagedStoreFiles.Create("random bytes with wal", StorePath);
        byte[] journal = File.ReadAllBytes(StorePath + "-wal");

        using SaveStore store = Open(new RefusingMover("-wal"));

        Assert.Equal(_folder.File("progress.alt.db"), store.FilePath);
        Assert.True(File.Exists(MovedPath));
        Assert.Equal(journal, File.ReadAllBytes(StorePath + "-wal"));
        Assert.Contains("moved it aside but not all of its journal files (refused)", Assert.Single(_log));
    }

    [NotRootFact]
    [Trait(NotRootFactAttribute.Trait, NotRootFactAttribute.Unprivileged)]
    [UnsupportedOSPlatform("windows")]
    public void A_store_without_read_permission_stays_untouched_and_progress_lives_in_memory()
    {
        using (SaveStore earlier = SaveStore.Open(StorePath))
        {
            earlier.SetInt("Cash", 500);
        }
        byte[] content = File.ReadAllBytes(StorePath);
        // The file is a sound store, merely unreadable. It must not be treated as damaged: it is
        // neither moved nor replaced, and the session runs in memory.
        File.SetUnixFileMode(StorePath, UnixFileMode.None);

        using (SaveStore store = Open())
        {
            store.SetInt("Cash", 7);

            Assert.Null(store.FilePath);
            Assert.Equal(7, store.GetInt("Cash"));
            Assert.Equal($"no permission to read {StorePath}", store.SaveProblem);
            Assert.Contains($"no permission to read {StorePath}; it is left untouched", Assert.Single(_log));
        }

        Assert.False(File.Exists(MovedPath));
        // The test needs access again to compare the bytes, and then shows that the old progress
        // returns once the permission does.
        File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(content, File.ReadAllBytes(StorePath));
        using SaveStore readable = Open();
        Assert.Equal(500, readable.GetInt("Cash"));
    }

    [NotRootFact]
    [Trait(NotRootFactAttribute.Trait, NotRootFactAttribute.Unprivileged)]
    [UnsupportedOSPlatform("windows")]
    public void In_a_read_only_folder_a_damaged_file_stays_and_progress_lives_in_memory()
    {
        File.WriteAllText(StorePath, "not a store");
        // Reading and entering the folder still work, but without write permission nothing in it
        // can be renamed or created, so both the move and a sibling store are ruled out.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        using SaveStore store = Open();

        Assert.Null(store.FilePath);
        Assert.Equal("not a store", File.ReadAllText(StorePath));
        Assert.Contains("progress will not be saved", Assert.Single(_log));
    }

    /// <summary>
    /// The fixed `Now` makes moved names predictable, and all opens of one test add to the same
    /// log, so its line count covers them together.
    /// </summary>
    private SaveStore Open(StoreFileMover? mover = null) =>
        StoreOpener.Open(StorePath, _log.Add, mover ?? StoreFileMover.Default, Now);

    /// <summary>Refuses every move, or only moves of files whose name ends with <paramref name="suffix"/>.</summary>
    private sealed class RefusingMover(string suffix = "") : StoreFileMover
    {
        public override void Move(string source, string destination)
        {
            // Every string ends with the empty string, so the default suffix refuses all moves.
            if (!source.EndsWith(suffix, StringComparison.Ordinal))
            {
                base.Move(source, destination);
                return;
            }
            // The message is what the tests look for in brackets in the log line.
            throw new UnauthorizedAccessException("refused");
        }
    }
}
