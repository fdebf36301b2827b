namespace MissionShooter.Engine.Tests.Store;

/// <summary>A fact about file permissions, which a root user ignores: skipped, with that reason, under root (and on Windows).</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    /// <summary>Trait name and value that mark these tests, so CI can run them again as an unprivileged user.</summary>
    public const string Trait = "Needs", Unprivileged = "UnprivilegedUser";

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
