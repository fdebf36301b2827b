namespace MissionShooter.Engine;

/// <summary>Keeps every line in memory; tests read it.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = new();

    /// <summary>Every line received, in order.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    /// <inheritdoc/>
    public void Write(LogLevel level, string message) => lines.Add((level, message));

    /// <summary>True when some line is exactly <paramref name="message"/>.</summary>
    public bool Contains(string message)
    {
        foreach (var l in lines)
            if (l.Message == message) return true;
        return false;
    }

    /// <summary>Lines received at <paramref name="level"/>.</summary>
    public int Count(LogLevel level)
    {
        var n = 0;
        foreach (var l in lines)
            if (l.Level == level) n++;
        return n;
    }
}
