namespace MissionShooter.Engine;

/// <summary>
/// Writes formatted lines to a text writer (a log file or stderr), flushing each line. A log that
/// cannot be written (a full disk, a file taken away) never stops the game: the first failure is
/// handed to the failure callback once and the sink writes nothing after it.
/// </summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter writer;
    private readonly bool owns;
    private readonly Action<string>? failed;

    /// <summary>Writes to <paramref name="writer"/>, closing it on dispose when <paramref name="ownsWriter"/>.</summary>
    public TextLogSink(TextWriter writer, bool ownsWriter = false, Action<string>? failed = null)
    {
        this.writer = writer;
        owns = ownsWriter;
        this.failed = failed;
    }

    /// <summary>Creates (or empties) the file, creating its folder; <paramref name="failed"/> hears of the first write that fails.</summary>
    public static TextLogSink ToFile(string path, Action<string>? failed = null)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return new TextLogSink(new StreamWriter(path, append: false) { AutoFlush = true }, true, failed);
    }

    /// <summary>Why writing stopped, or null while every line has been written.</summary>
    public string? Failure { get; private set; }

    /// <summary>Writes the formatted line and flushes it; after a failure, nothing.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (writer)
        {
            if (Failure is not null) return;
            try
            {
                writer.WriteLine(Log.Format(level, message));
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                Failure = e.Message;
                failed?.Invoke(e.Message);
            }
        }
    }

    /// <summary>Closes the writer when the sink owns it.</summary>
    public void Dispose()
    {
        if (!owns) return;
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // The lines that could not be flushed were already reported as the failure.
        }
    }
}
