/*
 * Builds a toggle that takes its first state from the stored flag and, on each change, plays the
 * click and hands the new value to the scene's notification component or, without one, to the
 * store.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game;

/// <summary>The settings panel's switch for the desktop reminders, under the sound switches.</summary>
public static class ReminderSwitchBuilder
{
    public const string ToggleName = "RemindersToggle";
    public const string Caption = "DESKTOP REMINDERS";

    public static UiToggle Build(World world, Transform settingsPanel)
    {
        var on = world.Store.GetInt(SaveKeys.RemindersOn, 1) != 0;
        var toggle = UiFactory.CreateToggle(settingsPanel, ToggleName, Caption, UiAnchor.Center, new Vector2(0f, 232f), new Vector2(420f, 40f), on);
        if (toggle.GetComponentInChildren<UiText>() is { } label)
        {
            label.FontSize = HudStyle.Large - 4f;
            label.Color = HudStyle.Text;
        }
        toggle.OnValueChanged.AddListener(value =>
        {
            if (Setting.Instance is { } setting) setting.ClickAudio(MenuLook.ClickClip);
            // Only one side handles the change: the store is written here when no component is
            // found, as the 1 or 0 read back above.
            if (world.Find(MobileNotification.ObjectName)?.GetComponent<MobileNotification>() is { } reminders) reminders.SetRemindersOn(value);
            else world.Store.SetInt(SaveKeys.RemindersOn, value ? 1 : 0);
        });
        return toggle;
    }
}
