/*
 * Plays the desktop's side of the notification protocol so that a notifier can be tested over a
 * real bus connection. StartAsync connects, attaches the handler and takes the service name; from
 * then on HandleMethodAsync decodes incoming calls into two concurrent queues, which a test may
 * read while calls still arrive. Click sends traffic the other way, as a signal over the same
 * connection that Dispose closes.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Platform.Tests.Notifications;

/// <summary>Owns org.freedesktop.Notifications on a test bus and records the calls it gets; Notify answers ids from 41.</summary>
internal sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    private uint _nextId = 41;

    private FakeNotificationServer(DBusConnection connection) => _connection = connection;

    public ConcurrentQueue<NotifyCall> Notifies { get; } = new();
    public ConcurrentQueue<uint> Closes { get; } = new();

    public string Path => "/org/freedesktop/Notifications";
    public bool HandlesChildPaths => false;

    public static async Task<FakeNotificationServer> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new FakeNotificationServer(connection);
        // The handler goes on before the name is requested: a client may call as soon as the name
        // has an owner, and must find the object there.
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        switch (request.MemberAsString)
        {
            case "Notify":
                var r = request.GetBodyReader();
                // Arguments are evaluated left to right, so these reads follow the order of the
                // values in the message; reordering them would misread the body. Of the hints only
                // the keys are kept.
                var call = new NotifyCall(r.ReadString(), r.ReadUInt32(), r.ReadString(), r.ReadString(), r.ReadString(),
                    r.ReadArrayOfString(), r.ReadDictionaryOfStringToVariantValue().Keys.ToArray(), r.ReadInt32());
                Notifies.Enqueue(call);
                using (var writer = context.CreateReplyWriter("u"))
                {
                    // The first call is answered with 41 and the second with 42; ReplacesId is
                    // recorded but does not affect the answer.
                    writer.WriteUInt32(_nextId++);
                    context.Reply(writer.CreateMessage());
                }
                break;
            case "CloseNotification":
                Closes.Enqueue(request.GetBodyReader().ReadUInt32());
                // This reply carries no values, yet it must be sent, or a caller awaiting the
                // method's return would hang.
                using (var writer = context.CreateReplyWriter(null))
                    context.Reply(writer.CreateMessage());
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    /// <summary>What a desktop sends when the player clicks the body of notification <paramref name="id"/>.</summary>
    public void Click(uint id)
    {
        using var writer = _connection.GetMessageWriter();
        // A null destination makes this a broadcast signal, and "us" declares the uint and string
        // written next.
        writer.WriteSignalHeader(null, Path, "org.freedesktop.Notifications", "ActionInvoked", "us");
        writer.WriteUInt32(id);
        writer.WriteString("default");
        _connection.TrySendMessage(writer.CreateMessage());
    }

    public void Dispose() => _connection.Dispose();

    public sealed record NotifyCall(string AppName, uint ReplacesId, string Icon, string Summary, string Body,
        string[] Actions, string[] HintKeys, int Timeout);
}
