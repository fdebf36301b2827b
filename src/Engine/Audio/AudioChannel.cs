namespace MissionShooter.Engine;

/// <summary>The mixer group a source plays in; each group has its own gain under the master.</summary>
public enum AudioChannel
{
    /// <summary>Shots, footsteps, explosions and interface sounds; scaled by the effects gain.</summary>
    Effects,
    /// <summary>Menu and level music; scaled by the music gain.</summary>
    Music,
}
