using MissionShooter.Packages.Notifications;

namespace MissionShooter.Game.Tests;

/// <summary>A desktop that only remembers the bubbles it was asked to show and close; tests never reach the real session bus.</summary>
internal sealed class RecordingNotifier : IDesktopNotifier
{
    public List<(int Bubble, LocalNotification Notification)> Shown { get; } = new();

    public List<int> Closed { get; } = new();

    public void Show(int bubble, LocalNotification notification) => Shown.Add((bubble, notification));

    public void Close(int bubble) => Closed.Add(bubble);

    public bool TryTakeLogLine(out string line)
    {
        line = "";
        return false;
    }
}
