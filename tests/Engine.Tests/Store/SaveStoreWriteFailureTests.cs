/*
 * Exercises SaveStore while its file cannot take writes: a full database, a read-only file and a
 * deleted file. Each test breaks the file, changes values, checks SaveProblem and the single log
 * line, lets the store recover, and then reopens the path to see that everything reached the disk.
 * Recovery comes from an ordinary write in the first test and from RetrySave in the other two.
 * SaveProblem is null again once saving works.
 */
using System.Runtime.Versioning;
using MissionShooter.Engine.Store;

namespace MissionShooter.Engine.Tests.Store;

public sealed class SaveStoreWriteFailureTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_full_disk_keeps_values_in_memory_logs_once_and_saves_them_when_space_returns()
    {
        string path = _folder.File("progress.db");
        // At SQLite's default page size of 4,096 bytes this text needs several pages, so saving it
        // has to grow the file.
        string big = new('z', 20_000);
        using (SaveStore store = SaveStore.Open(path, _log.Add))
        {
            store.SetInt("before", 1);
            // The database may not grow past its current size: SQLite reports the disk as full.
            store.Database.Execute("PRAGMA max_page_count = 1");

            store.SetString("big1", big);
            store.SetString("big2", big);
            store.SetInt("before", 2);

            Assert.Equal(big, store.GetString("big1"));
            Assert.Equal(2, store.GetInt("before"));
            // Three writes under the page limit leave one log line, so a lasting failure is not
            // reported for each write.
            Assert.Contains("could not save progress", Assert.Single(_log));
            Assert.Equal("the disk is full", store.SaveProblem);

            store.Database.Execute("PRAGMA max_page_count = 1000000");
            // No RetrySave is called here: a normal write has to save the values still waiting in
            // memory as well.
            store.SetInt("after", 3);

            Assert.Equal(2, _log.Count);
            Assert.Contains("works again", _log[1]);
            Assert.Null(store.SaveProblem);
            Assert.True(store.CheckIntegrity());
        }

        using SaveStore reopened = SaveStore.Open(path);
        // Neither big string was set again after space returned, so finding both shows that the
        // waiting values were written.
        Assert.Equal(big, reopened.GetString("big1"));
        Assert.Equal(big, reopened.GetString("big2"));
        Assert.Equal(2, reopened.GetInt("before"));
        Assert.Equal(3, reopened.GetInt("after"));
    }

    /// <summary>
    /// Root may write whatever the mode bits say, so the failure needs an ordinary user, and
    /// Windows has no Unix file modes.
    /// </summary>
    [NotRootFact]
    [Trait(NotRootFactAttribute.Trait, NotRootFactAttribute.Unprivileged)]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_store_file_keeps_changes_in_memory_and_gets_them_once_it_is_writable()
    {
        string path = _folder.File("progress.db");
        using (SaveStore store = SaveStore.Open(path))
        {
            store.SetInt("level", 4);
        }
        // Changed while no store is open, so the next Open meets a file it can read but not write,
        // and must still load level 4.
        File.SetUnixFileMode(path, UnixFileMode.UserRead);
        using (SaveStore store = SaveStore.Open(path, _log.Add))
        {
            Assert.Equal(path, store.FilePath);
            Assert.Equal(4, store.GetInt("level"));
            store.SetInt("level", 5);
            store.SetInt("coins", 9);
            // A retry while the file is still read-only must fail without throwing or adding a
            // second log line.
            store.RetrySave();

            Assert.Equal(5, store.GetInt("level"));
            Assert.Equal(9, store.GetInt("coins"));
            Assert.Equal("the progress file is read-only", store.SaveProblem);
            Assert.Contains("could not save progress", Assert.Single(_log));

            // SQLite made its journal files with the database's mode: the player frees them all.
            foreach (string file in Directory.GetFiles(_folder.Path, "progress.db*"))
            {
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
            // Nothing was set since the failed retry, so this call has to save level 5 and coins 9
            // from memory.
            store.RetrySave();

            // Used in place of Assert.Null so that a failure prints what the store logged.
            Assert.True(store.SaveProblem is null, string.Join("\n", _log));
            Assert.Contains("works again", _log[1]);
        }
        using SaveStore reopened = SaveStore.Open(path);
        Assert.Equal(5, reopened.GetInt("level"));
        Assert.Equal(9, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_store_file_removed_under_the_game_is_made_again_with_every_value()
    {
        string path = _folder.File("progress.db");
        using (SaveStore store = SaveStore.Open(path, _log.Add))
        {
            store.SetInt("Cash", 100);
            store.SetString("Mode", "BombPlant");
            // On Unix a deleted file lives on for a process that holds it open, so writes could go
            // on without an SQLite error and be lost. The store has to notice the missing path
            // itself.
            foreach (string file in Directory.GetFiles(_folder.Path))
            {
                File.Delete(file);
            }
            store.SetInt("Cash", 150);

            Assert.Equal("the progress file was removed", store.SaveProblem);
            Assert.Contains("no longer exists", Assert.Single(_log));

            store.RetrySave();

            Assert.Null(store.SaveProblem);
            Assert.True(File.Exists(path));
            Assert.True(store.CheckIntegrity());
        }
        using SaveStore reopened = SaveStore.Open(path);
        Assert.Equal(150, reopened.GetInt("Cash"));
        // "Mode" was set before the deletion and not since, so the new file must be filled from
        // the whole store, not just the changed keys.
        Assert.Equal("BombPlant", reopened.GetString("Mode"));
    }
}
