namespace MissionShooter.Engine.Store;

/// <summary>
/// Renames files and folders. A seam so tests can make a move fail where the machine cannot (a root
/// user may rename anything).
/// </summary>
internal class StoreFileMover
{
    public static readonly StoreFileMover Default = new();

    /// <summary>Moves without ever replacing what is at <paramref name="destination"/>; throws when it exists.</summary>
    public virtual void Move(string source, string destination)
    {
        if (Directory.Exists(source))
        {
            Directory.Move(source, destination);
        }
        else
        {
            File.Move(source, destination, overwrite: false);
        }
    }
}
