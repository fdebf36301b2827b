namespace MissionShooter.Packages.Notifications;

/// <summary>Puts bubbles on the desktop and takes them down; keyed by a bubble number of the caller's.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows (or replaces) bubble <paramref name="bubble"/>; must not block the caller.</summary>
    void Show(int bubble, LocalNotification notification);

    /// <summary>Closes bubble <paramref name="bubble"/> if it is shown; must not block the caller.</summary>
    void Close(int bubble);

    /// <summary>Takes the next line the notifier has to report (from any thread), if any.</summary>
    bool TryTakeLogLine(out string line);
}
