using System.Text;

namespace MissionShooter.Packages.Analytics;

/// <summary>
/// An append-only file of JSON lines that rotates before it would pass its size limit: the full
/// file becomes the one previous file (replacing an older one) and a new file starts.
/// </summary>
public sealed class AnalyticsLogFile
{
    public const long DefaultLimitBytes = 1024 * 1024;
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.1.jsonl";

    public AnalyticsLogFile(string folder, long limitBytes = DefaultLimitBytes)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        PreviousPath = System.IO.Path.Combine(folder, PreviousFileName);
        LimitBytes = limitBytes;
    }

    public string Path { get; }

    public string PreviousPath { get; }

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
