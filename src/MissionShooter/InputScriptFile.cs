using MissionShooter.Engine;

namespace MissionShooter;

/// <summary>The --input file: read with a bound on its length, parsed into a scripted input source.</summary>
internal static class InputScriptFile
{
    /// <summary>Reads and parses the script; every problem is a <see cref="CommandLineException"/> naming the file (and line).</summary>
    public static ScriptedInput Read(string path)
    {
        string text;
        try
        {
            text = ReadBounded(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--input {path}: cannot read the file ({e.Message})");
        }
        try
        {
            return InputScriptParser.Parse(text, path);
        }
        catch (FormatException e)
        {
            throw new CommandLineException($"--input {e.Message}");
        }
    }

    /// <summary>Longest input script read, in characters: far beyond any script, short of a device or a stray binary file.</summary>
    public const int MaxScriptChars = 16 * 1024 * 1024;

    private static string ReadBounded(string path)
    {
        using var reader = new StreamReader(path);
        var text = new System.Text.StringBuilder();
        var chunk = new char[64 * 1024];
        int read;
        while ((read = reader.Read(chunk, 0, chunk.Length)) > 0)
        {
            text.Append(chunk, 0, read);
            if (text.Length > MaxScriptChars)
                throw new CommandLineException($"--input {path}: longer than {MaxScriptChars / (1024 * 1024)} MB; an input script is one line per frame range");
        }
        return text.ToString();
    }
}
