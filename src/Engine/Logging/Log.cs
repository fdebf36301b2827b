namespace MissionShooter.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>Receives log lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The world's log: lines at or above <see cref="MinimumLevel"/> go to every sink.</summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public bool IsEnabled(LogLevel level) => level >= MinimumLevel && sinks.Count > 0;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        for (var i = 0; i < sinks.Count; i++) sinks[i].Write(level, message);
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Formats a line the way the log files show it: info lines bare, others with their level.</summary>
    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Info => message,
        LogLevel.Debug => "debug: " + message,
        LogLevel.Warning => "warning: " + message,
        _ => "error: " + message,
    };
}
