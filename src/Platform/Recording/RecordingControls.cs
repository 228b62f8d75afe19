using Platform.Host;

namespace Platform.Recording;

/// <summary>Passes script presses of on-screen controls through and notes the ones that took effect.</summary>
internal sealed class RecordingControls : IScriptControls
{
    private readonly IScriptControls _inner;
    private readonly InputRecorder _recorder;

    public RecordingControls(IScriptControls inner, InputRecorder recorder)
    {
        _inner = inner;
        _recorder = recorder;
    }

    public bool IsShown(string name) => _inner.IsShown(name);

    public string? Click(string name) => Note(RecordedInputKind.Click, name, _inner.Click);

    public string? Down(string name) => Note(RecordedInputKind.Down, name, _inner.Down);

    public string? Up(string name) => Note(RecordedInputKind.Up, name, _inner.Up);

    private string? Note(RecordedInputKind kind, string name, Func<string, string?> act)
    {
        // Inputs given before the press come first in the recording too.
        _recorder.TakeInputChanges();
        string? error = act(name);
        if (error is null) _recorder.Add(kind, name);
        return error;
    }
}
