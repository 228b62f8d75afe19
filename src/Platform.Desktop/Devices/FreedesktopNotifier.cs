using System.Collections.Concurrent;
using Platform.Notifications;
using Tmds.DBus.Protocol;

namespace Platform.Desktop.Devices;

/// <summary>
/// Reminders on the desktop through the freedesktop notification server on the session bus. Calls are queued on
/// a background task in order, so the main thread never waits for the bus; problems (no session bus, no server)
/// are reported once through <c>report</c>, which may be called on any thread. The desktop ids the server gives
/// back are kept so the game can close its reminders later, and a click on a reminder (its default action)
/// raises <see cref="Activated"/>.
/// </summary>
public sealed class FreedesktopNotifier : INotificationPresenter, IDisposable
{
    public const string BusName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";
    public const string DefaultAction = "default";

    private readonly string _appName;
    private readonly Func<string, string> _iconFor;
    private readonly Action<string> _report;
    private readonly string? _address;
    private readonly ConcurrentQueue<uint> _shown = new();
    private readonly ConcurrentDictionary<uint, int> _reminderOf = new();
    private readonly object _queueLock = new();
    private Task _tail = Task.CompletedTask;
    private DBusConnection? _connection;
    private bool _unavailable;

    /// <param name="appName">The application name the server shows.</param>
    /// <param name="iconFor">Turns the game's icon name into what the server takes (a file URI or a themed icon name).</param>
    /// <param name="report">Receives one line per problem, on any thread.</param>
    /// <param name="address">The bus address; null takes the session bus of this login.</param>
    public FreedesktopNotifier(string appName, Func<string, string> iconFor, Action<string> report, string? address = null)
    {
        _appName = appName;
        _iconFor = iconFor;
        _report = report;
        _address = address ?? DBusAddress.Session;
    }

    public event Action<int>? Activated;

    public void Show(int reminderId, string title, string body, string icon)
        => Enqueue(async connection =>
        {
            uint id = await connection.CallMethodAsync(NotifyMessage(connection, title, body, _iconFor(icon)),
                static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
            _reminderOf[id] = reminderId;
            _shown.Enqueue(id);
        });

    public void CloseAll(IReadOnlyCollection<uint> shownIds)
    {
        foreach (uint id in shownIds)
            Enqueue(async connection =>
            {
                try
                {
                    await connection.CallMethodAsync(CloseMessage(connection, id)).ConfigureAwait(false);
                }
                catch (DBusErrorReplyException)
                {
                    // Already closed by the player or expired: nothing to take away.
                }
            });
    }

    public IReadOnlyList<uint> TakeShownIds()
    {
        var ids = new List<uint>();
        while (_shown.TryDequeue(out uint id)) ids.Add(id);
        return ids;
    }

    public void Flush(TimeSpan timeout)
    {
        Task tail;
        lock (_queueLock) tail = _tail;
        tail.Wait(timeout);
    }

    public void Dispose() => _connection?.Dispose();

    private void Enqueue(Func<DBusConnection, Task> call)
    {
        lock (_queueLock)
            _tail = _tail.ContinueWith(async _ =>
            {
                if (await ConnectAsync().ConfigureAwait(false) is not { } connection) return;
                try
                {
                    await call(connection).ConfigureAwait(false);
                }
                catch (DBusErrorReplyException e) when (e.ErrorName == "org.freedesktop.DBus.Error.ServiceUnknown")
                {
                    ReportOnce($"Reminders cannot reach the desktop: no notification server on the session bus ({e.ErrorName})");
                }
                catch (Exception e) when (e is DBusExceptionBase or DBusConnectionException or IOException)
                {
                    _report($"Reminder could not be sent to the desktop: {e.Message}");
                }
            }, TaskScheduler.Default).Unwrap();
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        if (_connection is not null) return _connection;
        if (_unavailable) return null;
        if (string.IsNullOrEmpty(_address))
        {
            ReportOnce("Reminders cannot reach the desktop: no session bus");
            return null;
        }
        var connection = new DBusConnection(_address);
        try
        {
            await connection.ConnectAsync().ConfigureAwait(false);
            await connection.WatchSignalAsync(BusName, ObjectPath, Interface, "ActionInvoked",
                static (Message m, object? _) => { var r = m.GetBodyReader(); return (r.ReadUInt32(), r.ReadString()); },
                (Notification<(uint Id, string Action)> n) =>
                {
                    if (n.HasValue && n.Value.Action == DefaultAction && _reminderOf.TryGetValue(n.Value.Id, out int reminder))
                        Activated?.Invoke(reminder);
                }, ObserverFlags.None, emitOnCapturedContext: false).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or DBusConnectionException or IOException or System.Net.Sockets.SocketException)
        {
            connection.Dispose();
            ReportOnce($"Reminders cannot reach the desktop: the session bus did not answer ({e.Message})");
            return null;
        }
        return _connection = connection;
    }

    private void ReportOnce(string line)
    {
        if (_unavailable) return;
        _unavailable = true;
        _report(line);
    }

    private MessageBuffer NotifyMessage(DBusConnection connection, string title, string body, string icon)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, ObjectPath, Interface, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(_appName);
        writer.WriteUInt32(0);
        writer.WriteString(icon);
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(new[] { DefaultAction, "Play" });
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["desktop-entry"] = VariantValue.String("dig-site") });
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseMessage(DBusConnection connection, uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, ObjectPath, Interface, "CloseNotification", "u", MessageFlags.None);
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }
}
