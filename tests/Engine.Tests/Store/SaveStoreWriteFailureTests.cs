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
            Assert.Contains("could not save progress", Assert.Single(_log));

            store.Database.Execute("PRAGMA max_page_count = 1000000");
            store.SetInt("after", 3);

            Assert.Equal(2, _log.Count);
            Assert.Contains("works again", _log[1]);
            Assert.True(store.CheckIntegrity());
        }

        using SaveStore reopened = SaveStore.Open(path);
        Assert.Equal(big, reopened.GetString("big1"));
        Assert.Equal(big, reopened.GetString("big2"));
        Assert.Equal(2, reopened.GetInt("before"));
        Assert.Equal(3, reopened.GetInt("after"));
    }

    [NotRootFact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_store_file_still_loads_and_its_failed_writes_stay_in_memory()
    {
        string path = _folder.File("progress.db");
        using (SaveStore store = SaveStore.Open(path))
        {
            store.SetInt("level", 4);
        }
        File.SetUnixFileMode(path, UnixFileMode.UserRead);

        using SaveStore readOnly = SaveStore.Open(path, _log.Add);
        readOnly.SetInt("level", 5);
        readOnly.SetInt("coins", 9);

        Assert.Equal(path, readOnly.FilePath);
        Assert.Equal(5, readOnly.GetInt("level"));
        Assert.Equal(9, readOnly.GetInt("coins"));
        Assert.Contains("could not save progress", Assert.Single(_log));
    }
}
