using System.Globalization;

namespace MissionShooter.Game.Core;

/// <summary>
/// The texts of the HUD's figures, made once for the whole numbers a figure takes in a mission (health
/// up to its full 1000, counts, grenades), so a changing figure makes no new string. Other values are
/// formatted as before.
/// </summary>
public static class NumberText
{
    /// <summary>Whole numbers from 0 up to this one (inclusive) come from the table.</summary>
    public const int Largest = 1000;

    private static readonly string[] Table = MakeTable();

    /// <summary>The invariant text of <paramref name="value"/>, as <c>value.ToString(CultureInfo.InvariantCulture)</c>.</summary>
    public static string Of(int value) =>
        (uint)value <= Largest ? Table[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of <paramref name="value"/> as <c>value.ToString("G7", CultureInfo.InvariantCulture)</c> writes it.</summary>
    public static string Of(float value)
    {
        // A float that is a whole number in range writes as that integer under G7; -0 writes "-0".
        if (value >= 0f && value <= Largest && !float.IsNegative(value))
        {
            var whole = (int)value;
            if (whole == value) return Table[whole];
        }
        return value.ToString("G7", CultureInfo.InvariantCulture);
    }

    /// <summary>Longest text <see cref="Write(float, Span{char})"/> can write.</summary>
    public const int MaxFloatLength = 16;

    /// <summary>Writes the characters of <see cref="Of(float)"/> into <paramref name="into"/> (at least <see cref="MaxFloatLength"/> long) and returns how many.</summary>
    public static int Write(float value, Span<char> into)
    {
        if (!value.TryFormat(into, out var written, "G7", CultureInfo.InvariantCulture))
            throw new ArgumentException($"room for {MaxFloatLength} characters is needed", nameof(into));
        return written;
    }

    private static string[] MakeTable()
    {
        var table = new string[Largest + 1];
        for (var i = 0; i <= Largest; i++) table[i] = i.ToString(CultureInfo.InvariantCulture);
        return table;
    }
}
