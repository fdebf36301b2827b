using MissionShooter.Engine;

namespace MissionShooter;

/// <summary>Passes on only the lines at or above a level (stderr gets warnings and errors).</summary>
internal sealed class LevelFilterSink : ILogSink
{
    private readonly ILogSink inner;
    private readonly LogLevel minimum;

    public LevelFilterSink(ILogSink inner, LogLevel minimum)
    {
        this.inner = inner;
        this.minimum = minimum;
    }

    public void Write(LogLevel level, string message)
    {
        if (level >= minimum) inner.Write(level, message);
    }
}
