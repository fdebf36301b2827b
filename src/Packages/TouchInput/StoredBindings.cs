using MissionShooter.Engine;
using MissionShooter.Engine.Store;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// The player's own bindings in the save store, one string per action and column.
/// <see cref="KeyPrefix"/> holds the keyboard-and-mouse list: control tokens separated by commas for
/// a button ("input.bind.Fire1" = "Mouse.Left,F"; key names, "Mouse.Left", "Wheel.Up"), positive and
/// negative key lists separated by '/' for an axis ("input.bind.Horizontal" = "D,Right/A,Left").
/// <see cref="PadPrefix"/> holds a button's gamepad list ("input.pad.Jump" = "Pad.South").
/// An entry replaces that column of the default record; an empty entry leaves the column unbound.
/// An entry that does not parse is skipped and named in the log.
/// </summary>
public static class StoredBindings
{
    /// <summary>Store-key prefix of an action's keyboard-and-mouse list.</summary>
    public const string KeyPrefix = "input.bind.";
    /// <summary>Store-key prefix of a button's gamepad list.</summary>
    public const string PadPrefix = "input.pad.";

    private const char KeySeparator = ',';
    private const char AxisSeparator = '/';

    /// <summary><paramref name="bindings"/> with the player's stored entries applied; entries that do not parse are named in <paramref name="log"/> and skipped.</summary>
    public static InputBindings Apply(InputBindings bindings, SaveStore store, Action<string>? log = null)
    {
        foreach (var b in bindings.Buttons)
        {
            var target = new BindingTarget(b.Name);
            bindings = ApplyColumn(bindings, store, log, target, KeyPrefix + b.Name, BindingColumn.KeyboardMouse);
            bindings = ApplyColumn(bindings, store, log, target, PadPrefix + b.Name, BindingColumn.Gamepad);
        }

        foreach (var a in bindings.Axes)
        {
            var key = KeyPrefix + a.Name;
            if (!store.HasKey(key)) continue;
            var text = store.GetString(key);
            var split = text.Split(AxisSeparator);
            if (split.Length == 2 && TryParseKeys(split[0], out var positive) && TryParseKeys(split[1], out var negative))
            {
                bindings = BindingEditor.WithSources(bindings, new BindingTarget(a.Name, 1), BindingColumn.KeyboardMouse, positive);
                bindings = BindingEditor.WithSources(bindings, new BindingTarget(a.Name, -1), BindingColumn.KeyboardMouse, negative);
            }
            else log?.Invoke($"{key}: '{text}' is not 'POSITIVE/NEGATIVE' lists of key names; the default keys stay");
        }
        return bindings;
    }

    /// <summary>Writes every column of every action, so the store alone describes the bindings.</summary>
    public static void Save(SaveStore store, InputBindings bindings)
    {
        foreach (var b in bindings.Buttons)
        {
            var target = new BindingTarget(b.Name);
            store.SetString(KeyPrefix + b.Name, Join(BindingEditor.SourcesOf(bindings, target, BindingColumn.KeyboardMouse)));
            store.SetString(PadPrefix + b.Name, Join(BindingEditor.SourcesOf(bindings, target, BindingColumn.Gamepad)));
        }
        foreach (var a in bindings.Axes)
        {
            if (a.Relative) continue;
            SaveAxis(store, a.Name, a.PositiveKeys, a.NegativeKeys);
        }
    }

    /// <summary>Stores the keyboard list of a button.</summary>
    public static void SaveButton(SaveStore store, string name, IEnumerable<Key> keys) =>
        store.SetString(KeyPrefix + name, string.Join(KeySeparator, keys));

    /// <summary>Stores the positive and negative keys of an axis.</summary>
    public static void SaveAxis(SaveStore store, string name, IEnumerable<Key> positive, IEnumerable<Key> negative) =>
        store.SetString(KeyPrefix + name, string.Join(KeySeparator, positive) + AxisSeparator + string.Join(KeySeparator, negative));

    private static InputBindings ApplyColumn(InputBindings bindings, SaveStore store, Action<string>? log, BindingTarget target, string key, BindingColumn column)
    {
        if (!store.HasKey(key)) return bindings;
        var text = store.GetString(key);
        if (TryParse(text, column, out var sources)) return BindingEditor.WithSources(bindings, target, column, sources);
        log?.Invoke($"{key}: '{text}' is not a list of {(column == BindingColumn.Gamepad ? "pad controls" : "keys and mouse controls")}; the defaults stay");
        return bindings;
    }

    private static string Join(IReadOnlyList<InputSource> sources) => string.Join(KeySeparator, sources.Select(s => s.Token));

    private static bool TryParse(string text, BindingColumn column, out List<InputSource> sources)
    {
        sources = new List<InputSource>();
        foreach (var part in text.Split(KeySeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!InputSource.TryParse(part, out var s) || s.Column != column) return false;
            sources.Add(s);
        }
        return true;
    }

    private static bool TryParseKeys(string text, out List<InputSource> keys)
    {
        if (!TryParse(text, BindingColumn.KeyboardMouse, out keys)) return false;
        foreach (var k in keys)
            if (k.Kind != InputSourceKind.Key) return false;
        return true;
    }
}
