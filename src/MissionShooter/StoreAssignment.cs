using System.Globalization;
using MissionShooter.Engine.Store;

namespace MissionShooter;

/// <summary>
/// A --set KEY=VALUE argument. VALUE is an int when it parses as an integer, a float when it holds
/// a '.' and parses as a number, a string otherwise; KEY:int=, KEY:float=, KEY:string= force the kind.
/// </summary>
internal readonly record struct StoreAssignment(string Key, StoreValueKind Kind, int IntValue, float FloatValue, string StringValue)
{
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
                return new StoreAssignment(key, kind, 0, f, "");
            default:
                return new StoreAssignment(key, StoreValueKind.String, 0, 0f, value);
        }
    }

    private static StoreValueKind Infer(string value)
    {
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) return StoreValueKind.Int;
        if (value.Contains('.') && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _)) return StoreValueKind.Float;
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
