/*
 * Covers what SaveStore does with numbers it cannot use as they stand: sums beyond the int limits,
 * values outside a range set on the store, values of another kind and rows with no readable value.
 * Unusable values read as the caller's default and are logged once per key, while the stored rows
 * stay as they were. Tests that check the log pass _log.Add to Open, and xUnit gives each test
 * case a fresh list and folder.
 */
using MissionShooter.Engine.Store;

namespace MissionShooter.Engine.Tests.Store;

public sealed class SaveStoreRangeTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// In the first row the sum is 2,147,484,500, which is 853 above int.MaxValue. Plain int
    /// addition would wrap to -2,147,482,796, but the result has to stop at the limit.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_000, 1500, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(10, -25, -15)]
    [InlineData(0, 1, 1)]
    public void Adding_to_an_int_holds_at_the_ends_instead_of_wrapping(int start, int delta, int expected)
    {
        using SaveStore store = SaveStore.Open(_folder.File("progress.db"));
        store.SetInt("Cash", start);

        Assert.Equal(expected, store.AddInt("Cash", delta));
        // Reading the key again shows that the limited sum was stored and not just returned.
        Assert.Equal(expected, store.GetInt("Cash"));
    }

    [Fact]
    public void Adding_to_a_key_that_holds_another_kind_starts_from_the_default()
    {
        using SaveStore store = SaveStore.Open(_folder.File("progress.db"), _log.Add);
        store.SetString("Cash", "lots");

        // "lots" is not an int, so the sum starts from 0 and gives 5. The write then turns the
        // entry into an int.
        Assert.Equal(5, store.AddInt("Cash", 5));
        Assert.Equal(StoreValueKind.Int, Assert.Single(store.Snapshot()).Kind);
    }

    [Fact]
    public void Values_out_of_range_or_of_another_kind_read_as_the_default_with_one_line_per_key()
    {
        string path = _folder.File("progress.db");
        // No range is set on this store, so the values that the second store must refuse can be
        // put in the file first.
        using (SaveStore writer = SaveStore.Open(path))
        {
            writer.SetInt("Cash", -5);
            writer.SetInt("UnlockFlag", 16);
            // "RankUp" here and "EnemyHitFlag" below are valid values: they must read back
            // unchanged and add nothing to the log.
            writer.SetInt("RankUp", 3);
            writer.SetFloat("ShotsFiredFlag", float.NaN);
            writer.SetFloat("EnemyHitFlag", 12f);
            writer.SetString("DiamondCount", "many");
        }

        using SaveStore store = SaveStore.Open(path, _log.Add);
        store.SetIntRange("Cash", 0, int.MaxValue);
        store.SetIntRange("UnlockFlag", 0, 15);
        store.SetIntRange("RankUp", 0, int.MaxValue);
        store.SetFloatRange("ShotsFiredFlag", 0f, float.MaxValue);
        store.SetFloatRange("EnemyHitFlag", 0f, float.MaxValue);

        // The reads are repeated three times, yet the log may hold just four lines, so a key is
        // reported on its first bad read only.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0, store.GetInt("Cash"));
            // 16 is one above the upper end. The result is the 7 passed in, neither 0 nor the
            // nearest bound, 15.
            Assert.Equal(7, store.GetInt("UnlockFlag", 7));
            Assert.Equal(3, store.GetInt("RankUp"));
            // NaN is neither below nor above a bound, so a plain comparison with both ends would
            // let it through. It has to count as outside.
            Assert.Equal(0f, store.GetFloat("ShotsFiredFlag"));
            Assert.Equal(12f, store.GetFloat("EnemyHitFlag"));
            // This key has no range and is refused for its kind alone.
            Assert.Equal(0, store.GetInt("DiamondCount"));
        }

        // The lines come in the order of the first bad reads, not sorted by key.
        Assert.Equal(
        [
            "store: key \"Cash\" holds the int -5, outside its range (0 to 2147483647); reading the default instead",
            "store: key \"UnlockFlag\" holds the int 16, outside its range (0 to 15); reading the default instead",
            $"store: key \"ShotsFiredFlag\" holds the float NaN, outside its range (finite, 0 to {float.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture)}); reading the default instead",
            "store: key \"DiamondCount\" holds a string, not an int; reading the default instead",
        ], _log);
        // The stored values themselves are kept: the file is not rewritten by a read.
        Assert.Equal(-5, store.Snapshot().Single(e => e.Key == "Cash").IntValue);
    }

    [Fact]
    public void A_row_that_holds_no_valid_value_reads_as_absent_with_one_line_naming_its_key()
    {
        string path = _folder.File("progress.db");
        using (SaveStore writer = SaveStore.Open(path))
        {
            writer.SetInt("Cash", 10);
            writer.SetInt("RankUp", 2);
            // An int row whose value is text, as a foreign writer could leave it.
            writer.Database.Execute("UPDATE kv SET value = 'ten' WHERE key = 'Cash'");
        }

        using SaveStore store = SaveStore.Open(path, _log.Add);

        Assert.Equal(0, store.GetInt("Cash"));
        // An unreadable row counts as absent for HasKey too, unlike a readable value of another
        // kind, which is still present.
        Assert.False(store.HasKey("Cash"));
        Assert.Equal(2, store.GetInt("RankUp"));
        // One line has to cover the opening and both calls on "Cash", and it names the file as
        // well as the key.
        Assert.Equal($"store: key \"Cash\" holds no readable int, float or string in {path}; reading the default instead", Assert.Single(_log));
    }
}
