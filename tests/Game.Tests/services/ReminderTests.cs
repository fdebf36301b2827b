/*
 * Follows reminders from the game to the desktop with a device clock set by hand, so hours pass
 * without waiting. StartGame builds a game whose reminder times and texts are known; At moves the
 * clock, runs a frame and waits through Settle until the notifier is idle. The bus tests read the
 * result from a FakeNotificationServer or, when nothing answers, from the log through
 * OneLineAndRunsOn. The others look at the scheduled count and the saved values without a bus.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Services;
using MissionShooter.Game.Tests.rewards;
using MissionShooter.Packages.Notifications;

namespace MissionShooter.Game.Tests.services;

public class ReminderTests
{
    private static readonly DateTime Evening = new(2026, 6, 10, 20, 0, 0);
    private static readonly string[] Texts = { "Come back, agent.", "The compound is waiting." };
    /// <summary>
    /// Real time, unlike the game's clock: the longest a test waits for the notifier before it
    /// fails.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    [SessionBusFact]
    public async Task BackgroundingSendsTheReminderOnTheSessionBusAndFocusClosesIt()
    {
        using var bus = SessionBus.Start();
        using var server = await FakeNotificationServer.StartAsync(bus.Address);
        using var notifier = new FreedesktopNotifier(bus.Address, GameBootstrap.AppName, name => "/icons/" + name + ".png");
        using var game = StartGame(notifier, hours: 1, minutes: 30);

        // The start reminder and the one scheduled on going to the background both fire an hour later, in one bubble.
        game.World.SetApplicationPaused(true);
        // One second before the hour nothing may have been sent, which pins the time from below;
        // the next call pins it from above.
        await At(game, notifier, Evening.AddHours(1).AddSeconds(-1));
        Assert.Empty(server.Notified);
        await At(game, notifier, Evening.AddHours(1));
        var calls = server.Notified.ToArray();
        Assert.Equal(2, calls.Length);
        foreach (var call in calls)
        {
            Assert.Equal(MobileNotification.Title, call.Summary);
            Assert.Contains(call.Body, Texts);
            Assert.Equal(GameBootstrap.AppName, call.AppName);
            Assert.Equal("/icons/small_icon.png", call.AppIcon);
            Assert.Equal("/icons/large_icon.png", call.Hints["image-path"].GetString());
        }
        // The second call names the first one's id as the one it replaces, which is what keeps
        // both in one bubble.
        Assert.Equal(calls[0].Id, calls[1].ReplacesId);

        // It repeats at the interval: 1 h 30 min after the first time.
        await At(game, notifier, Evening.AddHours(2.5).AddSeconds(-1));
        Assert.Equal(2, server.Notified.Count);
        await At(game, notifier, Evening.AddHours(2.5));
        // Both reminders repeat, so the count goes from two to four.
        Assert.Equal(4, server.Notified.Count);

        game.World.SetApplicationPaused(false);
        await Settle(game, notifier);
        Assert.Equal(new[] { calls[0].Id }, server.Closed.ToArray());

        // By six hours the repeats due at 4 and 5.5 hours would have gone out, so the unchanged
        // count shows that coming back also stopped the schedule.
        await At(game, notifier, Evening.AddHours(6));
        Assert.Equal(4, server.Notified.Count);
    }

    [SessionBusFact]
    public async Task WithNoNotificationServiceOnTheBusOneLineIsLoggedAndTheGameRunsOn()
    {
        using var bus = SessionBus.Start();
        using var notifier = new FreedesktopNotifier(bus.Address, GameBootstrap.AppName);
        await OneLineAndRunsOn(notifier);
    }

    [Fact]
    public async Task WithNoSessionBusOneLineIsLoggedAndTheGameRunsOn()
    {
        // Nothing listens at this address, so the connection itself fails, where the test above
        // has a bus but no service on it.
        using var notifier = new FreedesktopNotifier("unix:path=/nonexistent/missionshooter-test-bus", GameBootstrap.AppName);
        await OneLineAndRunsOn(notifier);
    }

    [Fact]
    public void TheSettingsSwitchTurnsRemindersOffAndWithdrawsThePendingOne()
    {
        using var m = new PointerMenu(Evening, PointerMenu.RewardsDone);
        var service = m.World.GetService<DesktopNotificationService>()!;
        // Opening the menu has already scheduled one reminder, the one the switch must withdraw.
        Assert.Equal(1, service.ScheduledCount);

        m.Click(m.Button("Settings"));
        m.Click(m.Button("TabSOUND"));
        var toggle = m.World.Find(ReminderSwitch.ToggleName)!.GetComponent<Engine.UI.UiToggle>()!;
        Assert.True(toggle.IsOn);
        m.Click(toggle);
        // The default passed is the opposite of the expected value, here and when the switch goes
        // on again, so a key that was never written fails the check.
        Assert.Equal(0, m.Store.GetInt(SaveKeys.RemindersOn, 1));
        Assert.Equal(0, service.ScheduledCount);
        // Going to the background schedules a reminder when the switch is on, as the end of this
        // test shows; with it off, none may appear.
        m.World.SetApplicationPaused(true);
        Assert.Equal(0, service.ScheduledCount);
        m.World.SetApplicationPaused(false);

        m.Click(toggle);
        Assert.Equal(1, m.Store.GetInt(SaveKeys.RemindersOn, 0));
        m.World.SetApplicationPaused(true);
        Assert.Equal(1, service.ScheduledCount);
    }

    /// <summary>
    /// No stored claim expects 23. With the time fixed at 20:00, 22.5 hours ago is 21:30 the day
    /// before and expects 1, while a claim 30 hours old, more than a day, expects 24.
    /// </summary>
    [Theory]
    [InlineData(null, 23)]
    [InlineData(22.5, 1)]
    [InlineData(30.0, 24)]
    [InlineData(10.25, 12)]
    public void CheckTimeWritesTheHoursUntilTheClaimIsDueAgain(double? hoursAgo, int expected)
    {
        using var game = StartGame(new RecordingNotifier(), hours: 24, minutes: 0);
        if (hoursAgo is { } h)
            game.World.Store.SetString(SaveKeys.RewardClaimDatetime, Evening.AddHours(-h).ToString(System.Globalization.CultureInfo.CurrentCulture));
        Reminders(game).checkTime();
        Assert.Equal(expected, game.World.Store.GetInt(SaveKeys.NotifyTime));

        Reminders(game).CheckNotification(MobileNotification.State.Game);
        Assert.Equal(0, game.World.Store.GetInt(SaveKeys.Notify));
        Reminders(game).CheckNotification(MobileNotification.State.DailyReward);
        Assert.Equal(2, game.World.Store.GetInt(SaveKeys.Notify));
    }

    private static async Task OneLineAndRunsOn(FreedesktopNotifier notifier)
    {
        using var game = StartGame(notifier, hours: 0, minutes: 1);
        game.World.SetApplicationPaused(true);
        // The clock goes through 20:00, 20:01 and 20:02 with reminders set to repeat each minute,
        // so sending may fail more than once, yet only a single line may be logged.
        for (var minute = 0; minute < 3; minute++) await At(game, notifier, Evening.AddMinutes(minute));
        Assert.Single(game.Log.Lines, l => l.Message.StartsWith("notifications:", StringComparison.Ordinal));
        Assert.Equal(0, game.Log.Count(LogLevel.Error));
        Assert.NotNull(MenuManager.Instance);
    }

    private static GameWorld StartGame(IDesktopNotifier notifier, int hours, int minutes)
    {
        var game = new GameWorld(notifier: notifier);
        game.World.DeviceClock = new FakeDeviceClock(Evening);
        // The reminder object exists before the first scene is loaded. Its times, its texts and
        // the clock are set ahead of the load, because a reminder is already scheduled by the time
        // the menu is up and would otherwise be made from other values.
        var reminders = Reminders(game);
        reminders.repeatAfterHours = hours;
        reminders.repeatAfterMinutes = minutes;
        reminders.randomText = Texts;
        game.World.LoadFirstScene(GameScenes.Menu);
        game.Step(3);
        return game;
    }

    private static MobileNotification Reminders(GameWorld game) =>
        game.World.Find(MobileNotification.ObjectName)!.GetComponent<MobileNotification>()!;

    /// <summary>
    /// The clock moves first, the frame then sends what has come due, and only after that is there
    /// something to wait for. The cast holds because StartGame puts a FakeDeviceClock in the world.
    /// </summary>
    private static async Task At(GameWorld game, FreedesktopNotifier notifier, DateTime now)
    {
        ((FakeDeviceClock)game.World.DeviceClock).Now = now;
        game.Step();
        await Settle(game, notifier);
    }

    /// <summary>Waits for the bus to answer what was sent, then lets a frame pass on the log.</summary>
    private static async Task Settle(GameWorld game, FreedesktopNotifier notifier)
    {
        // WaitAsync throws once the limit has passed, so a bus that doesn't answer fails the test
        // instead of hanging it.
        await notifier.Idle.WaitAsync(Wait);
        game.Step();
    }
}
