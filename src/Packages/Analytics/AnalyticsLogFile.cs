using System.Text;

namespace MissionShooter.Packages.Analytics;

/// <summary>
/// An append-only file of JSON lines that rotates before it would pass its size limit: the full
/// file becomes the one previous file (replacing an older one) and a new file starts.
/// </summary>
public sealed class AnalyticsLogFile
{
    /// <summary>The size the file may reach before it rotates: 1 MiB.</summary>
    public const long DefaultLimitBytes = 1024 * 1024;
    /// <summary>Name of the file events are appended to.</summary>
    public const string FileName = "analytics.jsonl";
    /// <summary>Name of the one previous file kept after a rotation.</summary>
    public const string PreviousFileName = "analytics.1.jsonl";

    /// <summary>The event file in <paramref name="folder"/>, rotating before it would pass <paramref name="limitBytes"/>.</summary>
    public AnalyticsLogFile(string folder, long limitBytes = DefaultLimitBytes)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        PreviousPath = System.IO.Path.Combine(folder, PreviousFileName);
        LimitBytes = limitBytes;
    }

    /// <summary>Full path of the file events are appended to.</summary>
    public string Path { get; }

    /// <summary>Full path of the previous file kept after a rotation.</summary>
    public string PreviousPath { get; }

    /// <summary>The size the file may reach before it rotates, bytes.</summary>
    public long LimitBytes { get; }

    /// <summary>Appends one line; false when the file system refused it (the line is then lost).</summary>
    public bool Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            var current = new FileInfo(Path);
            if (current.Exists && current.Length > 0 && current.Length + bytes.Length > LimitBytes)
                File.Move(Path, PreviousPath, overwrite: true);
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
