namespace MissionShooter.Engine;

/// <summary>Writes formatted lines to a text writer (a log file or stderr), flushing each line.</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter writer;
    private readonly bool owns;

    public TextLogSink(TextWriter writer, bool ownsWriter = false)
    {
        this.writer = writer;
        owns = ownsWriter;
    }

    public static TextLogSink ToFile(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return new TextLogSink(new StreamWriter(path, append: false) { AutoFlush = true }, true);
    }

    public void Write(LogLevel level, string message)
    {
        lock (writer) writer.WriteLine(Log.Format(level, message));
    }

    public void Dispose()
    {
        if (owns) writer.Dispose();
    }
}
