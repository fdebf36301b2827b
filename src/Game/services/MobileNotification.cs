using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Packages.Notifications;

namespace MissionShooter.Game.Services;

/// <summary>
/// The come-back reminder. It lives for the whole run: at creation every reminder of the game is
/// withdrawn, before the first frame one is scheduled, each time the game goes to the
/// background (the window loses focus or is minimised) another is scheduled with a fresh random
/// text, and when it comes back every reminder is withdrawn. Reminders are off while the store's
/// reminder switch reads 0.
/// </summary>
public sealed class MobileNotification : Behaviour
{
    /// <summary>Name of the object that carries the reminder.</summary>
    public const string ObjectName = "MobileNotification";
    /// <summary>The notification channel the reminders are posted on.</summary>
    public const string ChannelId = "channel_random_100";
    /// <summary>The channel's shown name.</summary>
    public const string ChannelName = "Notification Channel";
    /// <summary>The channel's shown description.</summary>
    public const string ChannelDescription = "Reminder notifications";
    /// <summary>The reminder's title.</summary>
    public const string Title = "Hey Lets Shoot Enemies!";
    /// <summary>The group every reminder belongs to, so one withdraws them all.</summary>
    public const string Group = "ComeBack";
    /// <summary>Logged when a reminder was delivered.</summary>
    public const string DeliveredLine = "Delivered";

    /// <summary>A claim this many hours old is due again.</summary>
    public const double ClaimAgeHours = 23;

    /// <summary>Which reminder the next one is about, as written to "Notify".</summary>
    public enum State
    {
        /// <summary>The daily reward is waiting.</summary>
        DailyReward = 0,
        /// <summary>A free offer is waiting.</summary>
        FreeCombination = 1,
        /// <summary>Come back and play.</summary>
        Game = 2,
    }

    /// <summary>Hours to the first reminder, and the hour part of the repeat interval.</summary>
    public int repeatAfterHours = 24;

    /// <summary>Minute part of the repeat interval.</summary>
    public int repeatAfterMinutes;

    /// <summary>Second part of the repeat interval.</summary>
    public int repeatAfterSeconds;

    /// <summary>Reminder texts, one picked at random per reminder; at least one is required.</summary>
    public string[] randomText =
    {
        "Enemies took the compound back. Time to clear it again!",
        "Your daily reward is waiting for you.",
        "New levels are unlocked. Come back and play!",
    };

    private INotificationService? service;

    /// <summary>The reminders are on unless the switch reads 0.</summary>
    public bool RemindersOn => Store.GetInt(SaveKeys.RemindersOn, 1) != 0;

    /// <summary>The delay before the first reminder and the interval of its repeats.</summary>
    public TimeSpan RepeatInterval => new(repeatAfterHours, repeatAfterMinutes, repeatAfterSeconds);

    /// <summary>Withdraws every reminder of the game.</summary>
    protected override void Awake()
    {
        service = World.GetService<INotificationService>();
        CancelAll();
    }

    /// <summary>Schedules the first reminder.</summary>
    protected override void Start() => ScheduleReminder();

    /// <summary>
    /// Schedules a reminder as the game goes to the background; withdraws them all as it comes back.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) ScheduleReminder();
        else CancelAll();
    }

    /// <summary>Turns the reminders on or off; off also withdraws every pending one.</summary>
    public void SetRemindersOn(bool on)
    {
        Store.SetInt(SaveKeys.RemindersOn, on ? 1 : 0);
        if (!on) CancelAll();
    }

    /// <summary>
    /// Registers the channel and schedules one notification; <paramref name="fireTime"/> is not
    /// used: the first fire time is always now plus <see cref="repeatAfterHours"/> hours.
    /// </summary>
    public void AndroidNotification(string Id, string title, string text, int fireTime, bool shouldRepeat, string smallIcon, string largeIcon)
    {
        if (service is null) return;
        service.RegisterChannel(new NotificationChannel(Id, ChannelName, ChannelDescription, NotificationChannel.DefaultImportance));
        var notification = new LocalNotification
        {
            Title = title,
            Text = text,
            SmallIcon = smallIcon,
            LargeIcon = largeIcon,
            FireTime = World.DeviceClock.Now.AddHours(repeatAfterHours),
            DismissOnTap = true,
            RepeatInterval = shouldRepeat ? RepeatInterval : null,
            Group = shouldRepeat ? Group : null,
        };
        var id = service.SendNotification(notification, Id);
        switch (service.CheckScheduledNotificationStatus(id))
        {
            case NotificationStatus.Delivered:
                Log.Info(DeliveredLine);
                service.CancelNotification(id);
                break;
            case NotificationStatus.Scheduled:
                service.UpdateScheduledNotification(id, notification, Id);
                break;
        }
    }

    /// <summary>Writes "Notify": 2 for the daily reward, 1 for the free combination, 0 for the game.</summary>
    public void CheckNotification(State s) => Store.SetInt(SaveKeys.Notify, s switch
    {
        State.DailyReward => 2,
        State.FreeCombination => 1,
        _ => 0,
    });

    /// <summary>Writes to "NotifyTime" the whole hours until the last reward claim is 23 hours old (24 once it is, at least 1).</summary>
    public void checkTime()
    {
        var now = World.DeviceClock.Now;
        var stored = getRewardTime(now);
        var claimed = DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out var parsed) ? parsed : now;
        Store.SetInt(SaveKeys.NotifyTime, HoursUntilDue((now - claimed).TotalHours));
    }

    /// <summary>The stored claim time, or <paramref name="currentDatetime"/> in the device's date-time format.</summary>
    public string getRewardTime(DateTime currentDatetime) =>
        Store.HasKey(SaveKeys.RewardClaimDatetime)
            ? Store.GetString(SaveKeys.RewardClaimDatetime)
            : currentDatetime.ToString(CultureInfo.CurrentCulture);

    /// <summary>24 once the claim is 23 hours old; otherwise the whole hours left, at least 1.</summary>
    public static int HoursUntilDue(double hoursSinceClaim)
    {
        if (hoursSinceClaim >= ClaimAgeHours) return 24;
        var left = (int)(ClaimAgeHours - hoursSinceClaim);
        return left == 0 ? 1 : left;
    }

    private void ScheduleReminder()
    {
        if (!RemindersOn || randomText.Length == 0) return;
        // Not the world's seeded random: a reminder must not shift what a seeded run plays.
        var text = randomText[Random.Shared.Next(randomText.Length)];
        AndroidNotification(ChannelId, Title, text, 0, true, NotificationIcons.SmallIcon, NotificationIcons.LargeIcon);
    }

    private void CancelAll()
    {
        service?.CancelAllDisplayedNotifications();
        service?.CancelAllScheduledNotifications();
    }
}
