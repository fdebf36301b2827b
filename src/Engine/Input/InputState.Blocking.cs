namespace MissionShooter.Engine;

/// <summary>
/// Input blocking: while any owner holds a block (a full-screen overlay such as an advertisement),
/// every named query reads 0 or false, so the game sees no input. Providers keep polling, so a
/// button held through the block does not read as freshly pressed when the block ends. The raw
/// devices are not blocked: the owner reads them for its own controls.
/// </summary>
public sealed partial class InputState
{
    private readonly List<object> blockOwners = new();
    private readonly List<object> releasesAtNextPoll = new();

    /// <summary>True while an overlay holds a block and every named query reads 0 or false.</summary>
    public bool IsBlocked => blockOwners.Count > 0;

    /// <summary>Holds a block for <paramref name="owner"/>; holding twice is one hold.</summary>
    public void Block(object owner)
    {
        releasesAtNextPoll.Remove(owner);
        if (!blockOwners.Contains(owner)) blockOwners.Add(owner);
    }

    /// <summary>Ends the hold of <paramref name="owner"/>; other owners keep theirs.</summary>
    public void Release(object owner)
    {
        blockOwners.Remove(owner);
        releasesAtNextPoll.Remove(owner);
    }

    /// <summary>
    /// Ends the hold of <paramref name="owner"/> when the next frame's input is read: the press that
    /// ended the overlay is consumed, and nothing else this frame reads it (no pause, no back).
    /// </summary>
    public void ReleaseAtNextPoll(object owner)
    {
        if (blockOwners.Contains(owner) && !releasesAtNextPoll.Contains(owner)) releasesAtNextPoll.Add(owner);
    }

    private void ApplyPendingReleases()
    {
        for (var i = 0; i < releasesAtNextPoll.Count; i++) blockOwners.Remove(releasesAtNextPoll[i]);
        releasesAtNextPoll.Clear();
    }
}
