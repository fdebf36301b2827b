using System.Globalization;

namespace MissionShooter.Bench;

/// <summary>
/// Time the calling thread has spent on a CPU, from the kernel's per-thread scheduler figures. On a machine
/// shared with other work a frame's wall time also counts the time the thread waited for a core; this does
/// not, so it compares two builds run under different loads more fairly.
/// </summary>
internal static class ThreadCpu
{
    private const string SchedStat = "/proc/thread-self/schedstat";

    /// <summary>Nanoseconds on a CPU so far, or -1 where the kernel does not report it.</summary>
    public static long Nanoseconds()
    {
        try
        {
            var text = File.ReadAllText(SchedStat);
            var end = text.IndexOf(' ');
            return long.TryParse(end > 0 ? text[..end] : text, NumberStyles.None, CultureInfo.InvariantCulture, out var ns) ? ns : -1;
        }
        catch (IOException)
        {
            return -1;
        }
        catch (UnauthorizedAccessException)
        {
            return -1;
        }
    }
}
