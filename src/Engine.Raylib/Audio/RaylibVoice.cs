using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// One slot of the voice pool. The alias shares the clip's uploaded samples and is kept loaded
/// while the slot is idle, so replaying the same clip on it costs no native allocation.
/// </summary>
internal sealed class RaylibVoice
{
    public int Id;
    public AudioClip? Clip;
    public Sound Alias;
    public bool HasAlias;
    public bool InUse;
    public bool Loop;
    public bool Paused;

    /// <summary>Paused by the backend's suspension, not by its owner: resumed when the suspension ends.</summary>
    public bool Held;

    /// <summary>When it was started, in plays since the backend opened; the lowest is stolen first.</summary>
    public long StartedAt;
}
