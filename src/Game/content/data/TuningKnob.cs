namespace MissionShooter.Game.Content.Data;

/// <summary>
/// One field of a tuning record as the data file holds it: its name, the values it may take and how
/// it is set on the record. A whole-number knob refuses fractions.
/// </summary>
internal sealed record TuningKnob<T>(string Name, float Min, float Max, Func<T, float, T> Set, bool Whole = false)
{
    /// <summary>Reads the field from <paramref name="f"/>, checks its range and returns <paramref name="into"/> with it set.</summary>
    public T Read(JsonFields f, T into)
    {
        var v = Whole ? f.Int(Name) : f.Number(Name);
        if (v < Min || v > Max) throw f.Fail($"field '{Name}' is {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}; it should be {Describe()}");
        return Set(into, v);
    }

    private string Describe()
    {
        static string S(float x) => x.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Max == float.MaxValue) return Min == Above0 ? "above 0" : $"at least {S(Min)}";
        return Min == Above0 ? $"above 0 and at most {S(Max)}" : $"between {S(Min)} and {S(Max)}";
    }

    /// <summary>The smallest value a knob that must be above 0 accepts.</summary>
    public const float Above0 = 1e-6f;
}
