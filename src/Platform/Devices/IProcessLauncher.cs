namespace Platform.Devices;

/// <summary>Starts other programs, never through a shell: each argument reaches the program as it is.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts <paramref name="program"/> (looked up on PATH) and does not wait for it; returns an error text, or null when it started.</summary>
    string? Start(string program, IReadOnlyList<string> arguments);
}
