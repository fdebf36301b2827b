using MissionShooter.Engine;
using MissionShooter.Engine.Store;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// The player's own key choices in the save store, one string per name under
/// <see cref="KeyPrefix"/>: key names separated by commas for a button ("input.bind.Jump" =
/// "Space,J"), positive and negative lists separated by '/' for an axis ("input.bind.Horizontal" =
/// "D,Right/A,Left"). They replace the keys of the default record and keep its mouse and pad
/// sources. An entry that does not parse is skipped and named in the log.
/// </summary>
public static class StoredBindings
{
    public const string KeyPrefix = "input.bind.";

    private const char KeySeparator = ',';
    private const char AxisSeparator = '/';

    public static InputBindings Apply(InputBindings bindings, SaveStore store, Action<string>? log = null)
    {
        var buttons = (ButtonBinding[])bindings.Buttons.Clone();
        for (var i = 0; i < buttons.Length; i++)
        {
            var key = KeyPrefix + buttons[i].Name;
            if (!store.HasKey(key)) continue;
            var text = store.GetString(key);
            if (TryParseKeys(text, out var keys)) buttons[i] = buttons[i] with { Keys = keys };
            else log?.Invoke($"{key}: '{text}' is not a list of key names; the default keys stay");
        }

        var axes = (AxisBinding[])bindings.Axes.Clone();
        for (var i = 0; i < axes.Length; i++)
        {
            var key = KeyPrefix + axes[i].Name;
            if (!store.HasKey(key)) continue;
            var text = store.GetString(key);
            var split = text.Split(AxisSeparator);
            if (split.Length == 2 && TryParseKeys(split[0], out var positive) && TryParseKeys(split[1], out var negative))
                axes[i] = axes[i] with { PositiveKeys = positive, NegativeKeys = negative };
            else log?.Invoke($"{key}: '{text}' is not 'POSITIVE/NEGATIVE' lists of key names; the default keys stay");
        }

        return bindings with { Buttons = buttons, Axes = axes };
    }

    public static void SaveButton(SaveStore store, string name, IEnumerable<Key> keys) =>
        store.SetString(KeyPrefix + name, string.Join(KeySeparator, keys));

    public static void SaveAxis(SaveStore store, string name, IEnumerable<Key> positive, IEnumerable<Key> negative) =>
        store.SetString(KeyPrefix + name, string.Join(KeySeparator, positive) + AxisSeparator + string.Join(KeySeparator, negative));

    private static bool TryParseKeys(string text, out Key[] keys)
    {
        var parts = text.Split(KeySeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        keys = new Key[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!Enum.TryParse(parts[i], ignoreCase: true, out keys[i]) || keys[i] == Key.None || !Enum.IsDefined(keys[i])) return false;
        }
        return true;
    }
}
