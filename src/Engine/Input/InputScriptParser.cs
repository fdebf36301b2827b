using System.Globalization;

namespace MissionShooter.Engine;

/// <summary>
/// Reads an input script. Each non-blank line that does not start with '#' is
/// <c>FRAMES NAME=VALUE [NAME=VALUE ...]</c>, where FRAMES is a frame number or an inclusive range
/// <c>A-B</c>, NAME is an axis or button name (in double quotes when it holds a blank, e.g.
/// <c>"Mouse X"=0.5</c>) or <c>key:CODE</c>, and VALUE a finite number (buttons are held when non-zero).
/// </summary>
public static class InputScriptParser
{
    private const string KeyPrefix = "key:";

    /// <summary>The script of <paramref name="text"/>; a malformed line throws a <see cref="FormatException"/> naming <paramref name="sourceName"/> and the line.</summary>
    public static ScriptedInput Parse(string text, string sourceName = "input")
    {
        var script = new ScriptedInput();
        var lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var pos = 0;
            var framesToken = NextToken(line, ref pos);
            if (!TryParseFrames(framesToken, out var first, out var last))
                throw new FormatException($"{sourceName}:{lineNo}: '{framesToken}' is not a frame number or range like 10-20");
            var any = false;
            while (SkipBlanks(line, ref pos))
            {
                var (name, valueText) = NextAssignment(line, ref pos, sourceName, lineNo);
                if (!float.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                    throw new FormatException($"{sourceName}:{lineNo}: value '{valueText}' of '{name}' is not a number");
                // NaN and the infinities parse (and so does anything beyond the float range), but no device can hold them.
                if (!float.IsFinite(value))
                    throw new FormatException($"{sourceName}:{lineNo}: value '{valueText}' of '{name}' is not a finite number");
                if (name.StartsWith(KeyPrefix, StringComparison.Ordinal)
                    && !int.TryParse(name.AsSpan(KeyPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out _))
                    throw new FormatException($"{sourceName}:{lineNo}: '{name}' is not a key code like key:27");
                script.Hold(name, value, first, last);
                any = true;
            }
            if (!any) throw new FormatException($"{sourceName}:{lineNo}: no NAME=VALUE after the frames");
        }
        return script;
    }

    private static bool TryParseFrames(string token, out int first, out int last)
    {
        first = last = 0;
        var dash = token.IndexOf('-');
        if (dash < 0)
        {
            if (!int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out first) || first < 1) return false;
            last = first;
            return true;
        }
        return int.TryParse(token.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(token.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first;
    }

    private static bool SkipBlanks(string line, ref int pos)
    {
        while (pos < line.Length && char.IsWhiteSpace(line[pos])) pos++;
        return pos < line.Length;
    }

    private static string NextToken(string line, ref int pos)
    {
        SkipBlanks(line, ref pos);
        var start = pos;
        while (pos < line.Length && !char.IsWhiteSpace(line[pos])) pos++;
        return line[start..pos];
    }

    private static (string Name, string Value) NextAssignment(string line, ref int pos, string source, int lineNo)
    {
        string name;
        if (line[pos] == '"')
        {
            var close = line.IndexOf('"', pos + 1);
            if (close < 0) throw new FormatException($"{source}:{lineNo}: unclosed quote");
            name = line[(pos + 1)..close];
            pos = close + 1;
        }
        else
        {
            var start = pos;
            while (pos < line.Length && line[pos] != '=' && !char.IsWhiteSpace(line[pos])) pos++;
            name = line[start..pos];
        }
        if (name.Length == 0 || pos >= line.Length || line[pos] != '=')
            throw new FormatException($"{source}:{lineNo}: expected NAME=VALUE");
        pos++;
        var vs = pos;
        while (pos < line.Length && !char.IsWhiteSpace(line[pos])) pos++;
        return (name, line[vs..pos]);
    }
}
