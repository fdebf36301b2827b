namespace MissionShooter.Game.Tests.cli;

/// <summary>
/// A fact about file permissions, which a root user ignores: skipped under root and on Windows.
/// Tests with it carry the trait <c>Needs=UnprivilegedUser</c>, by which CI runs them again as an
/// unprivileged user.
/// </summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public const string Trait = "Needs", Unprivileged = "UnprivilegedUser";

    public UnprivilegedFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix permission bits do not apply on Windows";
        else if (Environment.IsPrivilegedProcess) Skip = "running as root, which ignores file permission bits (CI runs this again as an unprivileged user)";
    }
}
