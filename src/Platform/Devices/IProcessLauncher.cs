namespace Platform.Devices;

/// <summary>Starts other programs, never through a shell: each argument reaches the program as it is.</summary>
public interface IProcessLauncher
{
    /// <summary>
    /// Starts <paramref name="program"/> (looked up in the absolute folders of PATH) and does not wait for it;
    /// returns an error text, or null when it started. <paramref name="exited"/>, when given, hears the exit
    /// code later, on another thread.
    /// </summary>
    string? Start(string program, IReadOnlyList<string> arguments, Action<int>? exited = null);
}
