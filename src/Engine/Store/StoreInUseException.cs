namespace MissionShooter.Engine.Store;

/// <summary>
/// The store file is held by another running game process. Opening it anyway would let the two
/// processes overwrite each other's progress, so the second one is refused.
/// </summary>
public sealed class StoreInUseException : IOException
{
    /// <summary>Creates the refusal for the store at <paramref name="path"/>.</summary>
    public StoreInUseException(string path)
        : base($"{path} is in use by another running game")
    {
        StorePath = path;
    }

    /// <summary>The store file that is in use.</summary>
    public string StorePath { get; }
}
