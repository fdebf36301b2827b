namespace MissionShooter.Packages.Notifications;

/// <summary>A named channel that notifications are sent on; importance 3 is the service's default.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = NotificationChannel.DefaultImportance)
{
    /// <summary>The importance of a channel that names none.</summary>
    public const int DefaultImportance = 3;
}
