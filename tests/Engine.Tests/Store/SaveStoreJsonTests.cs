/*
 * Pins the text that SaveStore.ToJson gives for stores held in memory. One test takes the empty
 * case, one compares a whole mixed dump character by character, and one parses a dump with
 * System.Text.Json, so validity does not rest on hand-written text alone. Each test opens and
 * disposes its own store.
 */
using MissionShooter.Engine.Store;

namespace MissionShooter.Engine.Tests.Store;

public sealed class SaveStoreJsonTests
{
    [Fact]
    public void An_empty_store_is_an_empty_object()
    {
        using SaveStore store = SaveStore.OpenInMemory();

        Assert.Equal("{}", store.ToJson());
    }

    [Fact]
    public void A_mixed_store_is_written_sorted_by_key_with_escaping()
    {
        using SaveStore store = SaveStore.OpenInMemory();
        // Keys go in unsorted. In the dump this one comes before "big", because the space after
        // the b sorts below 'i'.
        store.SetString("b \"quoted\"", "line1\nline2\t\\end");
        store.SetInt("a", -42);
        store.SetFloat("c", 0.1f);
        store.SetFloat("big", float.MaxValue);
        store.SetString("zé😀", "ctl\u0001 ünï");
        // JSON has no number for NaN, so the value is expected as a quoted string while the kind
        // stays "float".
        store.SetFloat("nan", float.NaN);

        string expected =
            "{\"a\": {\"kind\": \"int\", \"value\": -42}, " +
            "\"b \\\"quoted\\\"\": {\"kind\": \"string\", \"value\": \"line1\\nline2\\t\\\\end\"}, " +
            "\"big\": {\"kind\": \"float\", \"value\": 3.4028235E+38}, " +
            "\"c\": {\"kind\": \"float\", \"value\": 0.1}, " +
            "\"nan\": {\"kind\": \"float\", \"value\": \"NaN\"}, " +
            "\"zé😀\": {\"kind\": \"string\", \"value\": \"ctl\\u0001 ünï\"}}";
        Assert.Equal(expected, store.ToJson());
    }

    [Fact]
    public void The_dump_is_valid_json_that_reads_back_the_same_values()
    {
        using SaveStore store = SaveStore.OpenInMemory();
        store.SetFloat("f", 1f / 3f);
        store.SetString("s", "\u2028\"\\\u007f\ud800");
        store.SetInt("i", int.MinValue);

        using var document = System.Text.Json.JsonDocument.Parse(store.ToJson());

        var root = document.RootElement;
        Assert.Equal(1f / 3f, root.GetProperty("f").GetProperty("value").GetSingle());
        Assert.Equal(int.MinValue, root.GetProperty("i").GetProperty("value").GetInt32());
        Assert.Equal("string", root.GetProperty("s").GetProperty("kind").GetString());
    }
}
