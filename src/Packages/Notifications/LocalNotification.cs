namespace MissionShooter.Packages.Notifications;

/// <summary>
/// One local notification: what it shows, when it first fires (device local time) and, when
/// <see cref="RepeatInterval"/> is set, how often it fires again. Notifications of one
/// <see cref="Group"/> share a single desktop bubble: a later one replaces the earlier.
/// </summary>
public sealed record LocalNotification
{
    public string Title { get; init; } = "";

    public string Text { get; init; } = "";

    /// <summary>Icon resource name of the small icon.</summary>
    public string SmallIcon { get; init; } = "";

    /// <summary>Icon resource name of the large picture.</summary>
    public string LargeIcon { get; init; } = "";

    public DateTime FireTime { get; init; }

    /// <summary>Interval of the repeats; null fires once.</summary>
    public TimeSpan? RepeatInterval { get; init; }

    public string? Group { get; init; }

    /// <summary>The bubble goes away when the player clicks it.</summary>
    public bool DismissOnTap { get; init; } = true;
}
