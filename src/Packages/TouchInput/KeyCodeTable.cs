using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// Character codes of the keys that have one (letters lower case, digits, space, enter, escape,
/// backspace, tab, delete), for callers that ask for a key by number. Other keys have code 0.
/// </summary>
public static class KeyCodeTable
{
    private static readonly int[] codes = Build();

    /// <summary>The character code of <paramref name="key"/>, or 0 when it has none.</summary>
    public static int CodeOf(Key key) => (uint)key < (uint)codes.Length ? codes[(int)key] : 0;

    private static int[] Build()
    {
        var map = new int[(int)Key.F12 + 1];
        for (var k = Key.A; k <= Key.Z; k++) map[(int)k] = 'a' + (k - Key.A);
        for (var k = Key.D0; k <= Key.D9; k++) map[(int)k] = '0' + (k - Key.D0);
        map[(int)Key.Space] = ' ';
        map[(int)Key.Enter] = '\r';
        map[(int)Key.Escape] = KeyCodes.Escape;
        map[(int)Key.Backspace] = '\b';
        map[(int)Key.Tab] = '\t';
        map[(int)Key.Delete] = 127;
        return map;
    }
}
