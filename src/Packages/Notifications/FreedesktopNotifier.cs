using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace MissionShooter.Packages.Notifications;

/// <summary>
/// Desktop bubbles through the desktop's notification service (org.freedesktop.Notifications)
/// on the session bus. Calls go out in order on a background chain, so the frame loop never
/// waits for the bus. Without a session bus or without the service it reports one line and
/// does nothing more; the game runs on either way.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier, IDisposable
{
    /// <summary>The bus name of the desktop's notification service.</summary>
    public const string ServiceName = "org.freedesktop.Notifications";
    /// <summary>The object path of the desktop's notification service.</summary>
    public const string ObjectPath = "/org/freedesktop/Notifications";
    /// <summary>The interface the notification calls are made on.</summary>
    public const string InterfaceName = "org.freedesktop.Notifications";

    /// <summary>Lets the desktop pick how long a bubble stays.</summary>
    private const int DefaultExpiry = -1;

    private readonly string? address;
    private readonly string appName;
    private readonly Func<string, string?> iconPath;
    private readonly object gate = new();
    private readonly ConcurrentQueue<string> lines = new();
    // Touched only by the operations of the chain, which run one at a time.
    private readonly Dictionary<int, uint> serverIds = new();
    private Task tail = Task.CompletedTask;
    private DBusConnection? connection;
    private bool unavailable;
    private bool disposed;

    /// <param name="address">The bus address; null reads the session bus address from the environment.</param>
    /// <param name="appName">The application name the desktop shows with each bubble.</param>
    /// <param name="iconPath">Maps an icon resource name to an image file, or null when there is none.</param>
    public FreedesktopNotifier(string? address, string appName, Func<string, string?>? iconPath = null)
    {
        this.address = address;
        this.appName = appName;
        this.iconPath = iconPath ?? (_ => null);
    }

    /// <summary>Completes when every call asked for so far has been answered or has failed.</summary>
    public Task Idle
    {
        get
        {
            lock (gate) return tail;
        }
    }

    /// <inheritdoc/>
    public void Show(int bubble, LocalNotification notification) => Enqueue(() => ShowAsync(bubble, notification));

    /// <inheritdoc/>
    public void Close(int bubble) => Enqueue(() => CloseAsync(bubble));

    /// <inheritdoc/>
    public bool TryTakeLogLine(out string line) => lines.TryDequeue(out line!);

    /// <summary>Closes the bus connection once the calls asked for so far are done; later calls are dropped.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            tail = tail.ContinueWith(_ => connection?.Dispose(), TaskScheduler.Default);
        }
    }

    private void Enqueue(Func<Task> operation)
    {
        lock (gate)
        {
            if (disposed) return;
            tail = tail.ContinueWith(_ => operation(), TaskScheduler.Default).Unwrap();
        }
    }

    private async Task ShowAsync(int bubble, LocalNotification n)
    {
        var bus = await ConnectAsync().ConfigureAwait(false);
        if (bus is null) return;
        serverIds.TryGetValue(bubble, out var replaces);
        try
        {
            var id = await bus.CallMethodAsync(NotifyMessage(bus, replaces, n), (Message m, object? _) => m.GetBodyReader().ReadUInt32()).ConfigureAwait(false);
            serverIds[bubble] = id;
        }
        catch (Exception e) when (e is DBusExceptionBase or ObjectDisposedException)
        {
            GiveUp("the desktop's notification service did not take the reminder (" + Reason(e) + ")");
        }
    }

    private async Task CloseAsync(int bubble)
    {
        if (!serverIds.Remove(bubble, out var id)) return;
        var bus = await ConnectAsync().ConfigureAwait(false);
        if (bus is null) return;
        try
        {
            await bus.CallMethodAsync(CloseMessage(bus, id)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or ObjectDisposedException)
        {
            // Closing a bubble the desktop already dropped is an error on some servers; nothing to do.
        }
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        if (unavailable) return null;
        if (connection is not null) return connection;
        var bus = address ?? Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        if (string.IsNullOrEmpty(bus))
        {
            GiveUp("no session bus");
            return null;
        }
        var candidate = new DBusConnection(bus);
        try
        {
            await candidate.ConnectAsync().ConfigureAwait(false);
            connection = candidate;
            return connection;
        }
        catch (Exception e)
        {
            candidate.Dispose();
            GiveUp("cannot reach the session bus (" + Reason(e) + ")");
            return null;
        }
    }

    private void GiveUp(string why)
    {
        if (unavailable) return;
        unavailable = true;
        lines.Enqueue("notifications: " + why + "; desktop reminders are off for this run");
    }

    private MessageBuffer NotifyMessage(DBusConnection bus, uint replaces, LocalNotification n)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: InterfaceName, signature: "susssasa{sv}i", member: "Notify");
        writer.WriteString(appName);
        writer.WriteUInt32(replaces);
        writer.WriteString(iconPath(n.SmallIcon) ?? "");
        writer.WriteString(n.Title);
        writer.WriteString(n.Text);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        if (iconPath(n.LargeIcon) is { } large)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString("image-path");
            writer.WriteVariantString(large);
        }
        // A bubble that stays after a click would not be dismissed on tap.
        writer.WriteDictionaryEntryStart();
        writer.WriteString("resident");
        writer.WriteVariantBool(!n.DismissOnTap);
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(DefaultExpiry);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseMessage(DBusConnection bus, uint id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: InterfaceName, signature: "u", member: "CloseNotification");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    private static string Reason(Exception e) => e is DBusErrorReplyException d ? d.ErrorName : e.GetType().Name + ": " + e.Message;
}
