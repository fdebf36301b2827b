namespace MissionShooter.Engine;

/// <summary>The mixer group a source plays in; each group has its own gain under the master.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
