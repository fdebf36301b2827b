using MissionShooter.Engine;

namespace MissionShooter.Packages.Notifications;

/// <summary>Ticks the desktop notification service from the frame loop with the device clock, and passes on what it reports.</summary>
public sealed class NotificationServiceRunner : Behaviour
{
    /// <summary>The service it drives.</summary>
    public DesktopNotificationService? Service { get; set; }

    /// <summary>Fires the notifications due at the device's local time and passes the notifier's report lines to the log.</summary>
    protected override void Update()
    {
        if (Service is null) return;
        Service.Tick(World.DeviceClock.Now);
        Service.DrainLog(Log);
    }
}
