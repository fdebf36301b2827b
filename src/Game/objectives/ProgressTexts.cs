using System.Globalization;

namespace MissionShooter.Game.Objectives;

/// <summary>The "{0}%" texts of the progress bars, made once so a bar that moves every frame allocates nothing.</summary>
public static class ProgressTexts
{
    public const string Format = "{0}%";
    public const int Cached = 101;

    private static readonly string[] Texts = Make();

    private static string[] Make()
    {
        var t = new string[Cached];
        for (var i = 0; i < t.Length; i++) t[i] = string.Format(CultureInfo.InvariantCulture, Format, i);
        return t;
    }

    public static string Percent(int value) =>
        value >= 0 && value < Cached ? Texts[value] : string.Format(CultureInfo.InvariantCulture, Format, value);
}
