namespace MissionShooter.Engine.Store;

/// <summary>One key of the store with its kind and value, as returned by <see cref="SaveStore.Snapshot"/>.</summary>
public readonly struct StoreEntry
{
    // Ints and floats share one 32-bit slot (a float as its bit pattern) so an entry stays small and
    // a float read back is bit-for-bit what was written.
    private readonly int _bits;
    private readonly string? _text;

    private StoreEntry(string key, StoreValueKind kind, int bits, string? text)
    {
        Key = key;
        Kind = kind;
        _bits = bits;
        _text = text;
    }

    /// <summary>The store key.</summary>
    public string Key { get; }

    /// <summary>Which of the values the key holds.</summary>
    public StoreValueKind Kind { get; }

    /// <summary>The value when <see cref="Kind"/> is Int, otherwise 0.</summary>
    public int IntValue => Kind == StoreValueKind.Int ? _bits : 0;

    /// <summary>The value when <see cref="Kind"/> is Float, otherwise 0.</summary>
    public float FloatValue => Kind == StoreValueKind.Float ? BitConverter.Int32BitsToSingle(_bits) : 0f;

    /// <summary>The value when <see cref="Kind"/> is String, otherwise null.</summary>
    public string? StringValue => Kind == StoreValueKind.String ? _text : null;

    /// <summary>The int value, or the float's bit pattern: the number stored on disk for both kinds.</summary>
    internal int Bits => _bits;

    internal static StoreEntry OfInt(string key, int value) => new(key, StoreValueKind.Int, value, null);

    internal static StoreEntry OfFloat(string key, float value) =>
        new(key, StoreValueKind.Float, BitConverter.SingleToInt32Bits(value), null);

    internal static StoreEntry OfFloatBits(string key, int bits) => new(key, StoreValueKind.Float, bits, null);

    internal static StoreEntry OfString(string key, string value) => new(key, StoreValueKind.String, 0, value);

    /// <summary>Key and value, for logs and test failures.</summary>
    public override string ToString() => Kind switch
    {
        StoreValueKind.Int => $"{Key} = {IntValue} (int)",
        StoreValueKind.Float => $"{Key} = {FloatValue:R} (float)",
        _ => $"{Key} = \"{_text}\" (string)",
    };
}
