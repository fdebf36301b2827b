namespace MissionShooter.Engine.Store;

/// <summary>Moves a damaged store file, with its SQLite companion files, out of the way under a new name.</summary>
internal static class StoreQuarantine
{
    private const int MaxAttempts = 100;

    /// <summary>
    /// Renames <paramref name="path"/> (when present) and its companions to
    /// <c>NAME.damaged-yyyyMMdd-HHmmss</c> in the same folder, adding a counter instead of replacing an
    /// existing file. Returns where the main file went, or the companion's new name when only
    /// companions were present. Throws when a move fails; what was already moved stays moved.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow, StoreFileMover mover)
    {
        string stamp = utcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (int attempt = 1; ; attempt++)
        {
            string target = $"{path}.damaged-{stamp}" + (attempt == 1 ? "" : $"-{attempt}");
            if (IsTaken(target))
            {
                if (attempt == MaxAttempts)
                {
                    throw new IOException($"no free name next to {path}");
                }
                continue;
            }
            string? moved = null;
            if (Exists(path))
            {
                mover.Move(path, target);
                moved = target;
            }
            foreach (string suffix in StorePaths.CompanionSuffixes)
            {
                if (Exists(path + suffix))
                {
                    mover.Move(path + suffix, target + suffix);
                    moved ??= target + suffix;
                }
            }
            return moved ?? throw new FileNotFoundException("nothing to move", path);
        }
    }

    /// <summary>True when a companion file exists without its database, which SQLite would wrongly adopt.</summary>
    public static bool HasOrphanCompanions(string path) =>
        !Exists(path) && StorePaths.CompanionSuffixes.Any(suffix => Exists(path + suffix));

    private static bool IsTaken(string target) =>
        Exists(target) || StorePaths.CompanionSuffixes.Any(suffix => Exists(target + suffix));

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);
}
