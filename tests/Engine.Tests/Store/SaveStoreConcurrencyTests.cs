/*
 * Checks two games using one store file at once. One test opens the file twice without the
 * exclusive lock and lets two threads write in parallel, then reopens it and checks its soundness
 * and final values. The other checks that the normal, locked open refuses a second user until the
 * first has closed.
 */
using MissionShooter.Engine.Store;

namespace MissionShooter.Engine.Tests.Store;

public sealed class SaveStoreConcurrencyTests : IDisposable
{
    private const int WritesPerWriter = 400;
    private const int SharedKeys = 5;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Two_writers_on_one_file_leave_a_sound_store_holding_only_written_values()
    {
        string path = _folder.File("progress.db");
        // One log per store, so the two threads never add to the same list.
        var logs = new[] { new List<string>(), new List<string>() };
        // Without the store's lock (which keeps a second game out), SQLite alone must still keep the file sound.
        SaveStore[] stores = [Unlocked(path, logs[0].Add), Unlocked(path, logs[1].Add)];
        using var start = new Barrier(2);

        // `LongRunning` asks for a thread per writer. Both then meet at the barrier in `Hammer`,
        // so the writes overlap instead of running one after the other.
        Task[] writers = [.. Enumerable.Range(0, 2).Select(id => Task.Factory.StartNew(
            () => Hammer(stores[id], id, start), TaskCreationOptions.LongRunning))];
        await Task.WhenAll(writers);
        foreach (SaveStore store in stores)
        {
            store.Dispose();
        }

        Assert.All(logs, Assert.Empty);
        using SaveStore reopened = SaveStore.Open(path);
        Assert.True(reopened.CheckIntegrity());
        for (int id = 0; id < 2; id++)
        {
            // The keys named with an id have a single writer, so they must hold its last write,
            // number 399. A lower value would mean a lost update.
            Assert.Equal(WritesPerWriter - 1, reopened.GetInt($"own{id}"));
            Assert.Equal($"w{id}-{WritesPerWriter - 1}", reopened.GetString($"text{id}"));
        }
        for (int k = 0; k < SharedKeys; k++)
        {
            // Each writer's last write to a shared key is its final value there; one of the two wins.
            int value = reopened.GetInt($"shared{k}", -1);
            // For key 0 the last write is number 395, so the value must be 395 or 100395. The
            // fallback of -1 matches neither, so a missing key fails.
            Assert.Contains(value, new[] { LastShared(0, k), LastShared(1, k) });
        }
    }

    private static SaveStore Unlocked(string path, Action<string> log) =>
        StoreOpener.Open(path, log, StoreFileMover.Default, DateTime.UtcNow, exclusive: false);

    [Fact]
    public void A_second_open_of_a_store_in_use_is_refused_until_the_first_closes()
    {
        string path = _folder.File("progress.db");
        using (SaveStore first = SaveStore.Open(path))
        {
            first.SetInt("Cash", 10);
            var refused = Assert.Throws<StoreInUseException>(() => SaveStore.Open(path));
            Assert.Equal(path, refused.StorePath);
            // The refused attempt must not have harmed the store that is already open.
            Assert.Equal(10, first.GetInt("Cash"));
        }
        using SaveStore next = SaveStore.Open(path);
        Assert.Equal(10, next.GetInt("Cash"));
    }

    private static void Hammer(SaveStore store, int id, Barrier start)
    {
        start.SignalAndWait();
        for (int i = 0; i < WritesPerWriter; i++)
        {
            store.SetInt($"own{id}", i);
            store.SetString($"text{id}", $"w{id}-{i}");
            store.SetInt($"shared{i % SharedKeys}", SharedValue(id, i));
        }
    }

    /// <summary>
    /// The factor is far above 400 writes, so the two writers' values never coincide and each value
    /// tells who wrote it.
    /// </summary>
    private static int SharedValue(int id, int i) => id * 100_000 + i;

    /// <summary>
    /// The last write number that lands on the key: for key 4 it is 399, since 399 % 5 = 4.
    /// </summary>
    private static int LastShared(int id, int key) =>
        SharedValue(id, Enumerable.Range(0, WritesPerWriter).Last(i => i % SharedKeys == key));
}
