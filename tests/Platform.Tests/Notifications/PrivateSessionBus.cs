using System.Diagnostics;

namespace Platform.Tests.Notifications;

/// <summary>A session bus of the test's own (dbus-daemon on a socket in a temporary folder), stopped on dispose.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process _daemon;
    private readonly string _folder;

    private PrivateSessionBus(Process daemon, string folder, string address)
    {
        _daemon = daemon;
        _folder = folder;
        Address = address;
    }

    public string Address { get; }

    /// <summary>Null when dbus-daemon is not installed on this machine.</summary>
    public static PrivateSessionBus? TryStart()
    {
        string? program = new[] { "/usr/bin/dbus-daemon", "/bin/dbus-daemon" }.FirstOrDefault(File.Exists);
        if (program is null) return null;
        string folder = Directory.CreateTempSubdirectory("bus-").FullName;
        string socket = Path.Combine(folder, "bus");
        string address = "unix:path=" + socket;
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1", "--address=" + address })
            start.ArgumentList.Add(arg);
        var daemon = Process.Start(start)!;
        // The daemon prints its address once it listens.
        if (daemon.StandardOutput.ReadLine() is null)
            throw new InvalidOperationException("dbus-daemon did not start: " + daemon.StandardError.ReadToEnd());
        return new PrivateSessionBus(daemon, folder, address);
    }

    public void Dispose()
    {
        if (!_daemon.HasExited) _daemon.Kill();
        _daemon.WaitForExit();
        _daemon.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
