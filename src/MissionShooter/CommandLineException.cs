namespace MissionShooter;

/// <summary>A bad argument or an unreadable file named on the command line; the run exits with code 2.</summary>
internal sealed class CommandLineException : Exception
{
    public CommandLineException(string message) : base(message) { }
}
