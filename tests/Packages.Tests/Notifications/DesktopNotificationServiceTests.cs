/*
 * Drives a desktop notification service through a recording notifier and a clock that is moved by
 * hand. Tests send notifications, call Tick with chosen times, then compare the bubble numbers
 * that reached Show and Close. The service is handed its time through Tick, so the order of the
 * Tick calls is the whole timeline.
 */
using MissionShooter.Packages.Notifications;

namespace MissionShooter.Packages.Tests.Notifications;

public class DesktopNotificationServiceTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 20, 0, 0);

    [Fact]
    public void ARepeatingGroupFiresIntoOneBubbleCatchesUpOnceAndIsWithdrawnWholesale()
    {
        var desk = new Desk();
        var service = new DesktopNotificationService(desk);
        var first = service.SendNotification(Reminder(Start.AddHours(1)), "c");
        var second = service.SendNotification(Reminder(Start.AddHours(1)), "c");
        Assert.Equal(NotificationStatus.Scheduled, service.CheckScheduledNotificationStatus(first));

        // One minute short of the fire time nothing may show. On the hour both reminders fire, and
        // their shared group gives them the same bubble number.
        service.Tick(Start.AddMinutes(59));
        Assert.Empty(desk.Shown);
        service.Tick(Start.AddHours(1));
        Assert.Equal(2, desk.Shown.Count);
        Assert.Single(desk.Shown.Distinct());

        // A machine asleep for a day fires once on waking, then keeps the interval from there.
        service.Tick(Start.AddHours(30));
        Assert.Equal(4, desk.Shown.Count);
        // Both reminders fired at hour 30 with an hourly interval, so 24 minutes later neither is
        // due.
        service.Tick(Start.AddHours(30.4));
        Assert.Equal(4, desk.Shown.Count);

        service.CancelAllDisplayedNotifications();
        service.CancelAllScheduledNotifications();
        // Four showings used one bubble number, so withdrawing them must close that number once,
        // not four times.
        Assert.Equal(desk.Shown.Distinct(), desk.Closed);
        Assert.Equal(NotificationStatus.Unknown, service.CheckScheduledNotificationStatus(second));
        service.Tick(Start.AddHours(48));
        Assert.Equal(4, desk.Shown.Count);
    }

    [Fact]
    public void AOneOffIsDeliveredOnceAndTickingWithNothingDueAllocatesNothing()
    {
        var desk = new Desk();
        var service = new DesktopNotificationService(desk);
        var id = service.SendNotification(Reminder(Start) with { RepeatInterval = null, Group = null }, "c");
        service.Tick(Start);
        service.Tick(Start.AddDays(1));
        Assert.Single(desk.Shown);
        Assert.Equal(NotificationStatus.Delivered, service.CheckScheduledNotificationStatus(id));

        // A reminder five days out keeps something pending while the loop ticks at day two, so the
        // measured path is not just an empty schedule.
        service.SendNotification(Reminder(Start.AddDays(5)), "c");
        Assert.Equal(0, MissionShooter.Tests.Shared.Allocations.Settled(() =>
        {
            for (var i = 0; i < 100; i++) service.Tick(Start.AddDays(2));
        }));
    }

    private static LocalNotification Reminder(DateTime at) => new()
    {
        Title = "t",
        Text = "x",
        FireTime = at,
        RepeatInterval = TimeSpan.FromHours(1),
        Group = "g",
    };

    private sealed class Desk : IDesktopNotifier
    {
        public List<int> Shown { get; } = new();

        public List<int> Closed { get; } = new();

        public void Show(int bubble, LocalNotification notification) => Shown.Add(bubble);

        public void Close(int bubble) => Closed.Add(bubble);

        public bool TryTakeLogLine(out string line)
        {
            line = "";
            return false;
        }
    }
}
