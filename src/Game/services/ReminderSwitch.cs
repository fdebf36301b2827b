using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Services;

/// <summary>The settings screen's switch for the desktop reminders: reads the store's switch and turns the reminders on or off.</summary>
public static class ReminderSwitch
{
    /// <summary>Name of the settings toggle.</summary>
    public const string ToggleName = "DesktopReminders";
    /// <summary>Caption of the settings toggle.</summary>
    public const string Caption = "DESKTOP REMINDERS";

    /// <summary>True unless the reminders were turned off.</summary>
    public static bool IsOn(World world) => world.Store.GetInt(SaveKeys.RemindersOn, 1) != 0;

    /// <summary>Turns them on or off; off withdraws the pending reminder at once.</summary>
    public static void Set(World world, bool on)
    {
        if (world.Find(MobileNotification.ObjectName)?.GetComponent<MobileNotification>() is { } reminders) reminders.SetRemindersOn(on);
        else world.Store.SetInt(SaveKeys.RemindersOn, on ? 1 : 0);
    }
}
