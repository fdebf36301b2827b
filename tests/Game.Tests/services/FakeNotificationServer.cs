/*
 * Answers notification calls on a test bus in place of a desktop, so a test can read what the game
 * sent. StartAsync connects, registers the handler and claims the service name; from then on
 * HandleMethodAsync runs for incoming calls, unpacks the two it knows, queues their contents and
 * replies. The queues are concurrent because calls come in through the connection while the test
 * reads them.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace MissionShooter.Game.Tests.services;

/// <summary>A stand-in for the desktop's notification service, served on a test bus: it records Notify and CloseNotification.</summary>
internal sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection connection;
    /// <summary>
    /// Last id handed out. It is raised before use, so the first is 1 and 0 stays free to mean that
    /// nothing is replaced.
    /// </summary>
    private uint lastId;

    private FakeNotificationServer(DBusConnection connection) => this.connection = connection;

    public record NotifyCall(string AppName, uint ReplacesId, string AppIcon, string Summary, string Body, Dictionary<string, VariantValue> Hints, int Expire, uint Id);

    public ConcurrentQueue<NotifyCall> Notified { get; } = new();

    public ConcurrentQueue<uint> Closed { get; } = new();

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public static async Task<FakeNotificationServer> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new FakeNotificationServer(connection);
        // Registered before the name is claimed, so a client that finds the name also finds
        // something to answer it.
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.Notifications")
        {
            context.ReplyUnknownMethodError();
            return default;
        }
        var reader = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "Notify":
                var app = reader.ReadString();
                var replaces = reader.ReadUInt32();
                var icon = reader.ReadString();
                var summary = reader.ReadString();
                var body = reader.ReadString();
                // The actions are not kept, but they must be read: the reader only moves forward,
                // and the hints come next.
                reader.ReadArrayOfString();
                var hints = reader.ReadDictionaryOfStringToVariantValue();
                var expire = reader.ReadInt32();
                // A call that replaces a bubble keeps its id. Calls replacing 0, then 1, then 0
                // get the ids 1, 1 and 2.
                var id = replaces != 0 ? replaces : ++lastId;
                Notified.Enqueue(new NotifyCall(app, replaces, icon, summary, body, hints, expire, id));
                using (var writer = context.CreateReplyWriter("u"))
                {
                    writer.WriteUInt32(id);
                    context.Reply(writer.CreateMessage());
                }
                break;
            case "CloseNotification":
                Closed.Enqueue(reader.ReadUInt32());
                // The reply has no body, so there is no signature to give; it is still sent, since
                // the caller may be waiting for it.
                using (var writer = context.CreateReplyWriter(null!))
                {
                    context.Reply(writer.CreateMessage());
                }
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return default;
    }

    public void Dispose() => connection.Dispose();
}
