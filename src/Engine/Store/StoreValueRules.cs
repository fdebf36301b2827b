using System.Globalization;

namespace MissionShooter.Engine.Store;

/// <summary>
/// What a key may hold, as the game declares it: the range of an int key or of a float key (a float
/// key with a range must also be finite). A stored value outside its range, or of another kind than
/// the read asks for, reads as the read's default, and the first such read of each key writes one
/// line naming it.
/// </summary>
internal sealed class StoreValueRules
{
    private readonly Dictionary<string, (int Min, int Max)> _intRanges = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (float Min, float Max)> _floatRanges = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public void SetIntRange(string key, int min, int max) => _intRanges[key] = (min, max);

    public void SetFloatRange(string key, float min, float max) => _floatRanges[key] = (min, max);

    public bool IntInRange(string key, int value) =>
        !_intRanges.TryGetValue(key, out var range) || (value >= range.Min && value <= range.Max);

    public bool FloatInRange(string key, float value) =>
        !_floatRanges.TryGetValue(key, out var range) || (float.IsFinite(value) && value >= range.Min && value <= range.Max);

    /// <summary>True the first time a key is reported: the caller then writes its one line.</summary>
    public bool FirstReport(string key) => _reported.Add(key);

    /// <summary>The range of an int key as text, for the log line.</summary>
    public string IntRangeText(string key) =>
        _intRanges.TryGetValue(key, out var r) ? string.Create(CultureInfo.InvariantCulture, $"{r.Min} to {r.Max}") : "any";

    /// <summary>The range of a float key as text, for the log line.</summary>
    public string FloatRangeText(string key) =>
        _floatRanges.TryGetValue(key, out var r) ? string.Create(CultureInfo.InvariantCulture, $"finite, {r.Min} to {r.Max}") : "any";
}
