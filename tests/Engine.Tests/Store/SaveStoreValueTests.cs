/*
 * Sets out the rules for keys, kinds and defaults on a store held in memory: a key has one value
 * of one kind, a getter of another kind returns its default, and HasKey ignores the kind. Write
 * and Holds work as a pair: Write stores a fixed sample of a kind, and Holds asks one getter
 * whether that sample comes back. The theories combine them to try the kinds against each other.
 */
using MissionShooter.Engine.Store;

namespace MissionShooter.Engine.Tests.Store;

public sealed class SaveStoreValueTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts from an empty store and
    /// can reuse the key "k".
    /// </summary>
    private readonly SaveStore _store = SaveStore.OpenInMemory();

    public void Dispose() => _store.Dispose();

    [Theory]
    [InlineData(StoreValueKind.Int)]
    [InlineData(StoreValueKind.Float)]
    [InlineData(StoreValueKind.String)]
    public void Only_the_written_kind_reads_back_and_the_others_give_their_defaults(StoreValueKind written)
    {
        Write(_store, written, "k");

        Assert.True(_store.HasKey("k"));
        foreach (StoreValueKind kind in Enum.GetValues<StoreValueKind>())
        {
            // With an int written, GetInt gives 7, while GetFloat gives its default of -1 and
            // GetString gives "none", so Holds is true for the written kind only.
            Assert.Equal(kind == written, Holds(_store, kind, "k"));
        }
    }

    [Fact]
    public void Absent_keys_give_the_defaults_and_are_not_present()
    {
        Assert.False(_store.HasKey("missing"));
        Assert.Equal(0, _store.GetInt("missing"));
        Assert.Equal(0f, _store.GetFloat("missing"));
        Assert.Equal("", _store.GetString("missing"));
        Assert.Equal(3, _store.GetInt("missing", 3));
    }

    [Fact]
    public void A_flag_written_as_the_string_1_is_present_but_is_not_an_int()
    {
        // The digit is not parsed: a string "1" stays a string, and GetInt gives 0. Code that
        // tests such a flag has to use HasKey.
        _store.SetString("DoNotShowAds", "1");

        Assert.True(_store.HasKey("DoNotShowAds"));
        Assert.Equal(0, _store.GetInt("DoNotShowAds"));
    }

    [Theory]
    [InlineData(StoreValueKind.Int)]
    [InlineData(StoreValueKind.String)]
    public void An_unlock_is_owned_whatever_kind_marks_it(StoreValueKind kind)
    {
        if (kind == StoreValueKind.Int)
        {
            _store.SetInt("WeaponIsUnlock1", 4);
        }
        else
        {
            _store.SetString("WeaponIsUnlock1", "Unlocked");
        }

        // Ownership rests on the key being present, so neither the value nor its kind matters.
        Assert.True(_store.HasKey("WeaponIsUnlock1"));
        Assert.False(_store.HasKey("WeaponIsUnlock2"));
    }

    /// <summary>
    /// The rows form a cycle, so each kind is once the old one and once the new one.
    /// </summary>
    [Theory]
    [InlineData(StoreValueKind.Int, StoreValueKind.String)]
    [InlineData(StoreValueKind.String, StoreValueKind.Float)]
    [InlineData(StoreValueKind.Float, StoreValueKind.Int)]
    public void A_write_replaces_both_value_and_kind(StoreValueKind first, StoreValueKind second)
    {
        Write(_store, first, "k");
        Write(_store, second, "k");

        // A single entry shows that the old value is not kept beside the new one.
        Assert.Equal(second, Assert.Single(_store.Snapshot()).Kind);
        Assert.True(Holds(_store, second, "k"));
        Assert.False(Holds(_store, first, "k"));
    }

    [Fact]
    public void Keys_differing_only_in_case_are_different_keys()
    {
        _store.SetInt("Mode", 1);
        _store.SetInt("mode", 2);

        Assert.Equal(1, _store.GetInt("Mode"));
        Assert.Equal(2, _store.GetInt("mode"));
        Assert.False(_store.HasKey("MODE"));
    }

    [Fact]
    public void Reads_return_the_cached_string_and_allocate_nothing()
    {
        // Assert.Same below passes only if the store hands back this very object, not an equal
        // copy.
        string text = new('x', 40);
        _store.SetString("s", text);
        _store.SetInt("i", 5);
        _store.SetFloat("f", 1.5f);
        // A first run keeps one-time costs such as JIT compilation out of the measurement.
        Read(_store);

        long sum = 0;
        long allocated = MissionShooter.Tests.Shared.Allocations.Settled(() => sum = Read(_store));

        Assert.Equal(0, allocated);
        Assert.Same(text, _store.GetString("s"));
        // Guards against a measurement of reads that found nothing.
        Assert.True(sum > 0);
    }

    /// <summary>
    /// Each round adds 5 + 1 + 40 + 1 + 0 = 47, since 1.5f is cut to 1 and the absent key gives 0.
    /// A full run returns 47,000. The loop itself must not allocate, or the measurement would count
    /// it.
    /// </summary>
    private static long Read(SaveStore store)
    {
        long sum = 0;
        for (int i = 0; i < 1000; i++)
        {
            sum += store.GetInt("i") + (long)store.GetFloat("f") + store.GetString("s").Length
                + (store.HasKey("i") ? 1 : 0) + store.GetInt("absent");
        }
        return sum;
    }

    /// <summary>
    /// The samples must match those in Holds and differ from the defaults there, or Holds could not
    /// tell a stored value from a missing one. 7.5f is exact in binary, so comparing it with == is
    /// reliable.
    /// </summary>
    internal static void Write(SaveStore store, StoreValueKind kind, string key)
    {
        switch (kind)
        {
            case StoreValueKind.Int: store.SetInt(key, 7); break;
            case StoreValueKind.Float: store.SetFloat(key, 7.5f); break;
            default: store.SetString(key, "seven"); break;
        }
    }

    /// <summary>True when the getter of <paramref name="kind"/> returns what <see cref="Write"/> stored
    /// rather than the distinct default passed in.</summary>
    internal static bool Holds(SaveStore store, StoreValueKind kind, string key) => kind switch
    {
        StoreValueKind.Int => store.GetInt(key, -1) == 7,
        StoreValueKind.Float => store.GetFloat(key, -1f) == 7.5f,
        _ => store.GetString(key, "none") == "seven",
    };
}
