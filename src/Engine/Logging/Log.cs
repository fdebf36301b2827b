namespace MissionShooter.Engine;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    /// <summary>Detail for chasing a fault; off unless asked for.</summary>
    Debug,
    /// <summary>Ordinary progress of the run.</summary>
    Info,
    /// <summary>Something unexpected that the game survived.</summary>
    Warning,
    /// <summary>A failure the user may notice.</summary>
    Error,
}

/// <summary>Receives log lines.</summary>
public interface ILogSink
{
    /// <summary>Takes one line at its level.</summary>
    void Write(LogLevel level, string message);
}

/// <summary>The world's log: lines at or above <see cref="MinimumLevel"/> go to every sink.</summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = new();

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Adds a receiver of the lines.</summary>
    public void AddSink(ILogSink sink) => sinks.Add(sink);

    /// <summary>Removes a receiver of the lines.</summary>
    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    /// <summary>True when a line of <paramref name="level"/> would reach a sink; check it before building an expensive message.</summary>
    public bool IsEnabled(LogLevel level) => level >= MinimumLevel && sinks.Count > 0;

    /// <summary>Hands the line to every sink when it is at or above <see cref="MinimumLevel"/>.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        for (var i = 0; i < sinks.Count; i++) sinks[i].Write(level, message);
    }

    /// <summary>Writes a line of detail for chasing a fault.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes a line of ordinary progress.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a line about something unexpected that the game survived.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes a line about a failure.</summary>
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
