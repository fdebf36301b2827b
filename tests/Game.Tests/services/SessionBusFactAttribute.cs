namespace MissionShooter.Game.Tests.services;

/// <summary>A test that needs its own session bus: skipped, with the reason shown, when dbus-daemon is not installed.</summary>
public sealed class SessionBusFactAttribute : FactAttribute
{
    public SessionBusFactAttribute()
    {
        if (SessionBus.FindDaemon() is null) Skip = "dbus-daemon is not installed (apt-get install dbus)";
    }
}
