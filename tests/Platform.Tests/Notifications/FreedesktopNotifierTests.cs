/*
 * Runs the desktop notifier over real D-Bus traffic, with a private bus and, in the first test, a
 * fake server that answers it. Show and CloseAll are followed by Flush, which has to come before
 * the queues are checked because the calls travel to another connection. Failures come back as
 * lines in _reports, not as exceptions. Without dbus-daemon the tests return early and pass.
 */
using System.Collections.Concurrent;
using Platform.Desktop.Devices;

namespace Platform.Tests.Notifications;

/// <summary>The desktop notifier against a notification server of the test's own on a private session bus.</summary>
public sealed class FreedesktopNotifierTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);
    private readonly ConcurrentQueue<string> _reports = new();

    private FreedesktopNotifier Notifier(string? address)
        => new("Dig Site", name => "file:///icons/" + name + ".png", _reports.Enqueue, address);

    [Fact]
    public async Task A_reminder_is_sent_as_one_Notify_call_and_closed_by_the_id_the_server_gave()
    {
        using var bus = PrivateSessionBus.TryStart();
        if (bus is null) return; // dbus-daemon is not installed here
        using var server = await FakeNotificationServer.StartAsync(bus.Address);
        using var notifier = Notifier(bus.Address);
        int activated = 0;
        // The click arrives from the bus and not from this method, so the id is stored with an
        // interlocked write and polled with a volatile read below.
        notifier.Activated += id => Interlocked.Exchange(ref activated, id);

        notifier.Show(7, "Dig Site", "The sand pile has grown.", "my_custom_icon_id");
        notifier.Flush(Wait);

        var call = Assert.Single(server.Notifies);
        Assert.Equal(("Dig Site", 0u, "file:///icons/my_custom_icon_id.png", "Dig Site", "The sand pile has grown.", -1),
            (call.AppName, call.ReplacesId, call.Icon, call.Summary, call.Body, call.Timeout));
        // Actions travel as a flat list of key and label: "default" is the key that Click sends
        // back, "Play" its label.
        Assert.Equal(new[] { "default", "Play" }, call.Actions);
        Assert.Equal(new[] { "desktop-entry" }, call.HintKeys);
        // Two numberings meet here: 7 is the caller's reminder id and 41 the server's. The click
        // on 41 must come back as 7, while CloseAll takes 41.
        Assert.Equal(new uint[] { 41 }, notifier.TakeShownIds());

        server.Click(41);
        SpinWait.SpinUntil(() => Volatile.Read(ref activated) != 0, Wait);
        Assert.Equal(7, activated);

        notifier.CloseAll(new uint[] { 41 });
        notifier.Flush(Wait);
        Assert.Equal(new uint[] { 41 }, server.Closes);
        Assert.Empty(_reports);
    }

    [Fact]
    public void No_notification_server_or_no_bus_is_one_line_and_never_an_exception()
    {
        using var bus = PrivateSessionBus.TryStart();
        if (bus is null) return;
        using (var notifier = Notifier(bus.Address))
        {
            notifier.Show(1, "t", "b", "i");
            notifier.Show(2, "t", "b", "i");
            notifier.Flush(Wait);
        }
        // Two Show calls fail, but only one line may be reported.
        Assert.Contains("ServiceUnknown", Assert.Single(_reports), StringComparison.Ordinal);

        // Both halves share the queue, so the first half's line must go before the second is
        // counted.
        _reports.Clear();
        using (var notifier = Notifier(""))
        {
            notifier.Show(1, "t", "b", "i");
            notifier.CloseAll(new uint[] { 3 });
            notifier.Flush(Wait);
        }
        Assert.Equal("Reminders cannot reach the desktop: no session bus", Assert.Single(_reports));
    }
}
