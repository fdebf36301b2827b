using System.Globalization;

namespace MissionShooter.Game.Objectives;

/// <summary>The "{0}%" texts of the progress bars, made once so a bar that moves every frame allocates nothing.</summary>
public static class ProgressTexts
{
    /// <summary>The format of a progress text: the percent, then "%".</summary>
    public const string Format = "{0}%";
    /// <summary>Texts kept ready: 0 to 100 percent.</summary>
    public const int Cached = 101;

    private static readonly string[] Texts = Make();

    private static string[] Make()
    {
        var t = new string[Cached];
        for (var i = 0; i < t.Length; i++) t[i] = string.Format(CultureInfo.InvariantCulture, Format, i);
        return t;
    }

    /// <summary>
    /// The text of <paramref name="value"/> percent; ready-made from 0 to 100, formatted otherwise.
    /// </summary>
    public static string Percent(int value) =>
        value >= 0 && value < Cached ? Texts[value] : string.Format(CultureInfo.InvariantCulture, Format, value);
}
