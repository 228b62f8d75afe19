namespace Platform.Devices;

/// <summary>The headless launcher: starts nothing, remembers each program and argument list it was asked for.</summary>
public sealed class RecordingProcessLauncher : IProcessLauncher
{
    private readonly List<(string Program, IReadOnlyList<string> Arguments)> _started = new();

    public IReadOnlyList<(string Program, IReadOnlyList<string> Arguments)> Started => _started;

    public string? Start(string program, IReadOnlyList<string> arguments, Action<int>? exited = null)
    {
        _started.Add((program, arguments.ToArray()));
        return null;
    }
}
