using System.Globalization;
using MissionShooter.Engine.Store;

namespace MissionShooter;

/// <summary>
/// A --set KEY=VALUE argument. VALUE is an int when it parses as an integer, a float when it holds
/// a '.' and parses as a finite number, a string otherwise; KEY:int=, KEY:float=, KEY:string= force the kind.
/// A number too large for its kind becomes a string with a <see cref="Warning"/>; a forced float
/// must be finite.
/// </summary>
internal readonly record struct StoreAssignment(string Key, StoreValueKind Kind, int IntValue, float FloatValue, string StringValue)
{
    /// <summary>Said once the log is up when the value was not stored as the kind it looks like; null otherwise.</summary>
    public string? Warning { get; init; }

    public static StoreAssignment Parse(string argument)
    {
        var eq = argument.IndexOf('=');
        if (eq <= 0) throw new CommandLineException($"--set {argument}: expected KEY=VALUE");
        var key = argument[..eq];
        var value = argument[(eq + 1)..];
        StoreValueKind? forced = null;
        var colon = key.LastIndexOf(':');
        if (colon > 0)
        {
            forced = key[(colon + 1)..] switch
            {
                "int" => StoreValueKind.Int,
                "float" => StoreValueKind.Float,
                "string" => StoreValueKind.String,
                _ => null,
            };
            if (forced is not null) key = key[..colon];
        }
        if (key.Length == 0) throw new CommandLineException($"--set {argument}: the key is empty");

        var kind = forced ?? Infer(value);
        switch (kind)
        {
            case StoreValueKind.Int:
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i))
                    throw new CommandLineException($"--set {argument}: '{value}' is not a 32-bit integer");
                return new StoreAssignment(key, kind, i, 0f, "");
            case StoreValueKind.Float:
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                    throw new CommandLineException($"--set {argument}: '{value}' is not a number");
                if (!float.IsFinite(f))
                    throw new CommandLineException($"--set {argument}: '{value}' is not a finite 32-bit float");
                return new StoreAssignment(key, kind, 0, f, "");
            default:
                return new StoreAssignment(key, StoreValueKind.String, 0, 0f, value)
                {
                    Warning = forced is null ? NumberWarning(argument, key, value) : null,
                };
        }
    }

    /// <summary>A value that reads as a number but does not fit its kind is kept, as a string, and said so.</summary>
    private static string? NumberWarning(string argument, string key, string value)
    {
        if (LooksLikeWholeNumber(value))
            return $"--set {argument}: '{value}' is outside the 32-bit integer range, so \"{key}\" was stored as a string";
        if (value.Contains('.') && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            return $"--set {argument}: '{value}' is not a finite 32-bit float, so \"{key}\" was stored as a string";
        return null;
    }

    private static bool LooksLikeWholeNumber(string value)
    {
        var start = value.Length > 0 && value[0] is '-' or '+' ? 1 : 0;
        if (start == value.Length) return false;
        for (var i = start; i < value.Length; i++)
            if (value[i] is < '0' or > '9') return false;
        return true;
    }

    private static StoreValueKind Infer(string value)
    {
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) return StoreValueKind.Int;
        if (value.Contains('.') && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
            return StoreValueKind.Float;
        return StoreValueKind.String;
    }

    public void ApplyTo(SaveStore store)
    {
        switch (Kind)
        {
            case StoreValueKind.Int: store.SetInt(Key, IntValue); break;
            case StoreValueKind.Float: store.SetFloat(Key, FloatValue); break;
            default: store.SetString(Key, StringValue); break;
        }
    }
}
