using Platform.Input;

namespace Platform.Host;

/// <summary>
/// Plays an input script against a running engine: before each frame it runs commands until one has to wait.
/// Waits count real time. <c>wait-for-log</c> reads the log forward from the last line an earlier
/// <c>wait-for-log</c> matched; <c>expect-log</c> looks at every line since the start.
/// </summary>
public sealed class ScriptRunner
{
    private readonly InputScript _script;
    private int _next;
    private double _waitStartedAt = -1;
    private long _logCursor;
    private Key _keyToRelease = Key.None;
    private string? _screenshotPath;
    private bool _watching;

    public ScriptRunner(InputScript script) => _script = script;

    public bool IsFinished => _next >= _script.Commands.Count && _keyToRelease == Key.None && _screenshotPath is null;
    public bool QuitRequested { get; private set; }

    /// <summary>Set when a wait or an expectation failed; the run should stop with exit code 3.</summary>
    public string? Failure { get; private set; }

    /// <summary>Called before every frame.</summary>
    public void BeforeFrame(Engine engine)
    {
        if (!_watching)
        {
            // The log keeps only so much; what the script will expect is remembered whatever is dropped.
            _watching = true;
            foreach (var c in _script.Commands)
                if (c.Kind == ScriptCommandKind.ExpectLog) engine.Log.Watch(c.Text);
        }
        if (_keyToRelease != Key.None)
        {
            engine.Input.KeyUp(_keyToRelease);
            _keyToRelease = Key.None;
        }
        while (_next < _script.Commands.Count && Failure is null && !QuitRequested)
        {
            var command = _script.Commands[_next];
            if (!Run(engine, command)) return;
            _next++;
            _waitStartedAt = -1;
            if (command.Kind is ScriptCommandKind.Key or ScriptCommandKind.Screenshot) return;
        }
    }

    /// <summary>Called after every frame has been drawn.</summary>
    public void AfterFrame(IHostBackend backend, Engine engine)
    {
        if (_screenshotPath is null) return;
        string? error = backend.SaveScreenshot(_screenshotPath);
        engine.Log.Write(error is null ? $"Screenshot written: {_screenshotPath}" : $"Screenshot skipped: {error}");
        _screenshotPath = null;
    }

    /// <summary>Runs one command; false when it must wait for a later frame.</summary>
    private bool Run(Engine engine, ScriptCommand c)
    {
        double now = engine.Time.RealSeconds;
        if (_waitStartedAt < 0) _waitStartedAt = now;
        double waited = now - _waitStartedAt;
        switch (c.Kind)
        {
            case ScriptCommandKind.Wait:
                return waited >= c.Seconds - 1e-9;
            case ScriptCommandKind.WaitForLog:
                long found = engine.Log.Find(c.Text, _logCursor);
                if (found >= 0)
                {
                    _logCursor = found + 1;
                    return true;
                }
                if (waited >= c.Seconds) Fail(c, $"no log line containing \"{EchoText.Of(c.Text)}\" within {c.Seconds} s");
                return false;
            case ScriptCommandKind.WaitForShown:
                if (engine.Controls?.IsShown(c.Text) == true) return true;
                if (waited >= c.Seconds) Fail(c, $"'{EchoText.Of(c.Text)}' was not shown within {c.Seconds} s");
                return false;
            // A loading screen lifts after seconds of game time, which a slow machine's long frames stretch.
            case ScriptCommandKind.WaitForHidden:
                if (engine.Controls?.IsShown(c.Text) != true) return true;
                if (waited >= c.Seconds) Fail(c, $"'{EchoText.Of(c.Text)}' was still shown after {c.Seconds} s");
                return false;
            case ScriptCommandKind.Click:
                return Act(c, engine, static (controls, name) => controls.Click(name));
            case ScriptCommandKind.Down:
                return Act(c, engine, static (controls, name) => controls.Down(name));
            case ScriptCommandKind.Up:
                return Act(c, engine, static (controls, name) => controls.Up(name));
            // A script presses keys as the player does: each works the action it is bound to.
            case ScriptCommandKind.KeyDown:
                if (engine.Bindings.ActionOf(c.Key) is not Key.None and var down) engine.Input.KeyDown(down);
                return true;
            case ScriptCommandKind.KeyUp:
                if (engine.Bindings.ActionOf(c.Key) is not Key.None and var up) engine.Input.KeyUp(up);
                return true;
            case ScriptCommandKind.Key:
                _keyToRelease = engine.Bindings.ActionOf(c.Key);
                if (_keyToRelease != Key.None) engine.Input.KeyDown(_keyToRelease);
                return true;
            case ScriptCommandKind.Axis:
                engine.Input.SetAxis(c.Text, c.Value);
                return true;
            case ScriptCommandKind.PadButton:
                var button = Enum.Parse<PadButton>(c.Text);
                if (c.Value > 0f) engine.Input.PadButtonDown(button);
                else engine.Input.PadButtonUp(button);
                return true;
            case ScriptCommandKind.PadAxis:
                engine.Input.SetPadAxis(Enum.Parse<PadAxis>(c.Text), c.Value);
                return true;
            case ScriptCommandKind.PadConnected or ScriptCommandKind.PadLost:
                engine.Input.PadConnected = c.Kind == ScriptCommandKind.PadConnected;
                return true;
            case ScriptCommandKind.ExpectLog:
                if (!engine.Log.Seen(c.Text)) Fail(c, $"no log line so far contains \"{EchoText.Of(c.Text)}\"");
                return true;
            case ScriptCommandKind.Screenshot:
                _screenshotPath = c.Text;
                return true;
            case ScriptCommandKind.FocusLost:
                engine.NotifyFocus(false);
                return true;
            case ScriptCommandKind.FocusGained:
                engine.NotifyFocus(true);
                return true;
            case ScriptCommandKind.Quit:
                QuitRequested = true;
                return true;
            default:
                throw new InvalidOperationException($"Unhandled script command {c.Kind}.");
        }
    }

    private bool Act(ScriptCommand c, Engine engine, Func<IScriptControls, string, string?> act)
    {
        string? error = engine.Controls is { } controls ? act(controls, c.Text) : "there are no on-screen controls";
        if (error is not null) Fail(c, $"{c.Kind.ToString().ToLowerInvariant()} {EchoText.Of(c.Text)}: {error}");
        return true;
    }

    private void Fail(ScriptCommand c, string why) => Failure = $"script line {c.LineNumber}: {why}";
}
