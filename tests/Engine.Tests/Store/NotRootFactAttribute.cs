namespace MissionShooter.Engine.Tests.Store;

/// <summary>A fact about file permissions, which a root user ignores: skipped, with that reason, under root (and on Windows).</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix permission bits do not apply on Windows";
        }
        else if (Environment.IsPrivilegedProcess)
        {
            Skip = "running as root, which ignores file permission bits; the mover seam covers this path instead";
        }
    }
}
