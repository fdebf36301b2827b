namespace MissionShooter.Packages.Notifications;

/// <summary>
/// One local notification: what it shows, when it first fires (device local time) and, when
/// <see cref="RepeatInterval"/> is set, how often it fires again. Notifications of one
/// <see cref="Group"/> share a single desktop bubble: a later one replaces the earlier.
/// </summary>
public sealed record LocalNotification
{
    /// <summary>The bubble's heading.</summary>
    public string Title { get; init; } = "";

    /// <summary>The bubble's body text.</summary>
    public string Text { get; init; } = "";

    /// <summary>Icon resource name of the small icon.</summary>
    public string SmallIcon { get; init; } = "";

    /// <summary>Icon resource name of the large picture.</summary>
    public string LargeIcon { get; init; } = "";

    /// <summary>Local time of the first showing.</summary>
    public DateTime FireTime { get; init; }

    /// <summary>Interval of the repeats; null fires once.</summary>
    public TimeSpan? RepeatInterval { get; init; }

    /// <summary>Notifications of one group share one bubble; null: a bubble of its own.</summary>
    public string? Group { get; init; }

    /// <summary>The bubble goes away when the player clicks it.</summary>
    public bool DismissOnTap { get; init; } = true;
}
