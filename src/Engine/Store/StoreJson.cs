using System.Globalization;
using System.Text;

namespace MissionShooter.Engine.Store;

/// <summary>
/// The store dump format: <c>{"KEY": {"kind": "int", "value": 1}, ...}</c> in the given order. Floats use
/// the shortest text that reads back as the same float; NaN and infinities, which JSON numbers cannot
/// express, are written as the strings "NaN", "Infinity" and "-Infinity". Non-ASCII text is written as
/// is (the output is meant to be UTF-8); quotes, backslashes, control characters and unpaired
/// surrogates are escaped.
/// </summary>
internal static class StoreJson
{
    public static string Write(IReadOnlyList<StoreEntry> entries)
    {
        var json = new StringBuilder();
        json.Append('{');
        for (int i = 0; i < entries.Count; i++)
        {
            StoreEntry entry = entries[i];
            if (i > 0)
            {
                json.Append(", ");
            }
            AppendString(json, entry.Key);
            json.Append(": {\"kind\": ");
            switch (entry.Kind)
            {
                case StoreValueKind.Int:
                    json.Append("\"int\", \"value\": ").Append(entry.IntValue.ToString(CultureInfo.InvariantCulture));
                    break;
                case StoreValueKind.Float:
                    json.Append("\"float\", \"value\": ");
                    AppendFloat(json, entry.FloatValue);
                    break;
                default:
                    json.Append("\"string\", \"value\": ");
                    AppendString(json, entry.StringValue ?? "");
                    break;
            }
            json.Append('}');
        }
        json.Append('}');
        return json.ToString();
    }

    private static void AppendFloat(StringBuilder json, float value)
    {
        if (float.IsFinite(value))
        {
            json.Append(value.ToString("R", CultureInfo.InvariantCulture));
        }
        else
        {
            AppendString(json, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void AppendString(StringBuilder json, string text)
    {
        json.Append('"');
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '"': json.Append("\\\""); break;
                case '\\': json.Append("\\\\"); break;
                case '\n': json.Append("\\n"); break;
                case '\r': json.Append("\\r"); break;
                case '\t': json.Append("\\t"); break;
                case '\b': json.Append("\\b"); break;
                case '\f': json.Append("\\f"); break;
                default:
                    if (c < ' ' || IsUnpairedSurrogate(text, i))
                    {
                        json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        json.Append(c);
                    }
                    break;
            }
        }
        json.Append('"');
    }

    private static bool IsUnpairedSurrogate(string text, int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c))
        {
            return i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]);
        }
        return char.IsLowSurrogate(c) && (i == 0 || !char.IsHighSurrogate(text[i - 1]));
    }
}
