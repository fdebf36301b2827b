namespace MissionShooter.Packages.Notifications;

/// <summary>A local-notification service: channels, scheduled (optionally repeating) notifications, their status and their withdrawal.</summary>
public interface INotificationService
{
    /// <summary>Registers (or replaces) a channel by its id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a registered channel; returns its id.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    /// <summary>Whether the notification still waits, has been shown, or is unknown.</summary>
    NotificationStatus CheckScheduledNotificationStatus(int id);

    /// <summary>Replaces the contents of a scheduled notification, keeping its id.</summary>
    void UpdateScheduledNotification(int id, LocalNotification notification, string channelId);

    /// <summary>Withdraws one notification, shown or scheduled.</summary>
    void CancelNotification(int id);

    /// <summary>Closes every notification on display.</summary>
    void CancelAllDisplayedNotifications();

    /// <summary>Drops every notification still waiting to fire.</summary>
    void CancelAllScheduledNotifications();
}
