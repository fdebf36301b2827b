namespace MissionShooter.Engine;

/// <summary>The mixer group a source plays in; each group has its own gain under the master.</summary>
public enum AudioChannel
{
    /// <summary>Sound effects; scaled by the effects gain.</summary>
    Effects,
    /// <summary>Music; scaled by the music gain.</summary>
    Music,
}
