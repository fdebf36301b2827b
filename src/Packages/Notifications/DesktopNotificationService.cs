using MissionShooter.Engine;

namespace MissionShooter.Packages.Notifications;

/// <summary>
/// Local notifications on a desktop, scheduled by an in-process timer: the runner object ticks
/// it every frame with the device's local time, and each notification whose fire time has come
/// is handed to the desktop notifier, then re-armed by its repeat interval. Notifications of
/// one group share one bubble. Works only while the process runs; the game schedules and
/// withdraws, the desktop shows. A tick with nothing due allocates nothing.
/// </summary>
public sealed class DesktopNotificationService : INotificationService
{
    /// <summary>Name of the persistent object that ticks the service.</summary>
    public const string RunnerObjectName = "NotificationService";

    private readonly IDesktopNotifier notifier;
    private readonly Dictionary<string, NotificationChannel> channels = new();
    private readonly List<Entry> scheduled = new();
    private readonly HashSet<int> shownBubbles = new();
    private readonly Dictionary<string, int> groupBubbles = new();
    private int nextId = 1;

    /// <summary>A service showing its notifications through <paramref name="notifier"/>.</summary>
    public DesktopNotificationService(IDesktopNotifier notifier) => this.notifier = notifier;

    /// <summary>Makes the service the world's notification service and adds its runner, which survives scene loads.</summary>
    public static DesktopNotificationService Install(World world, IDesktopNotifier notifier)
    {
        var service = new DesktopNotificationService(notifier);
        world.SetService<INotificationService>(service);
        world.SetService(service);
        var runner = new GameObject(world, RunnerObjectName);
        world.DontDestroyOnLoad(runner);
        runner.AddComponent<NotificationServiceRunner>().Service = service;
        return service;
    }

    /// <summary>The registered channels.</summary>
    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    /// <summary>Notifications waiting for their fire time.</summary>
    public int ScheduledCount => scheduled.Count;

    /// <inheritdoc/>
    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    /// <inheritdoc/>
    public int SendNotification(LocalNotification notification, string channelId)
    {
        var id = nextId++;
        scheduled.Add(new Entry(id, channelId, notification, notification.FireTime));
        return id;
    }

    /// <inheritdoc/>
    public NotificationStatus CheckScheduledNotificationStatus(int id)
    {
        if (IndexOf(id) >= 0) return NotificationStatus.Scheduled;
        return shownBubbles.Contains(id) ? NotificationStatus.Delivered : NotificationStatus.Unknown;
    }

    /// <inheritdoc/>
    public void UpdateScheduledNotification(int id, LocalNotification notification, string channelId)
    {
        var i = IndexOf(id);
        if (i >= 0) scheduled[i] = new Entry(id, channelId, notification, notification.FireTime);
    }

    /// <inheritdoc/>
    public void CancelNotification(int id)
    {
        var i = IndexOf(id);
        if (i >= 0) scheduled.RemoveAt(i);
        if (shownBubbles.Remove(id)) notifier.Close(id);
    }

    /// <inheritdoc/>
    public void CancelAllDisplayedNotifications()
    {
        foreach (var bubble in shownBubbles) notifier.Close(bubble);
        shownBubbles.Clear();
        groupBubbles.Clear();
    }

    /// <inheritdoc/>
    public void CancelAllScheduledNotifications() => scheduled.Clear();

    /// <summary>Fires what is due at <paramref name="now"/>; a repeating notification that fell far behind fires once and moves on past now.</summary>
    public void Tick(DateTime now)
    {
        for (var i = scheduled.Count - 1; i >= 0; i--)
        {
            var entry = scheduled[i];
            if (entry.Due > now) continue;
            Fire(entry);
            var repeat = entry.Notification.RepeatInterval;
            if (repeat is { } interval && interval > TimeSpan.Zero)
            {
                var due = entry.Due;
                while (due <= now) due += interval;
                scheduled[i] = entry with { Due = due };
            }
            else
            {
                scheduled.RemoveAt(i);
            }
        }
    }

    /// <summary>Hands the notifier's pending report lines to <paramref name="log"/>.</summary>
    public void DrainLog(Log log)
    {
        while (notifier.TryTakeLogLine(out var line)) log.Info(line);
    }

    private void Fire(in Entry entry)
    {
        var bubble = entry.Id;
        var group = entry.Notification.Group;
        if (group is not null)
        {
            if (groupBubbles.TryGetValue(group, out var shared)) bubble = shared;
            else groupBubbles[group] = bubble;
        }
        shownBubbles.Add(bubble);
        notifier.Show(bubble, entry.Notification);
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].Id == id) return i;
        }
        return -1;
    }

    private readonly record struct Entry(int Id, string ChannelId, LocalNotification Notification, DateTime Due);
}
