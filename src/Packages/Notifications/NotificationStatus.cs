namespace MissionShooter.Packages.Notifications;

/// <summary>What became of a sent notification.</summary>
public enum NotificationStatus
{
    /// <summary>Unknown id, or cancelled.</summary>
    Unknown,

    /// <summary>Waiting for its fire time.</summary>
    Scheduled,

    /// <summary>Fired and shown, and not repeating.</summary>
    Delivered,
}
