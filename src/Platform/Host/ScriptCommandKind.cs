namespace Platform.Host;

public enum ScriptCommandKind
{
    Wait,
    WaitForLog,
    WaitForShown,
    Click,
    Down,
    Up,
    KeyDown,
    KeyUp,
    Key,
    Axis,
    ExpectLog,
    Screenshot,
    FocusLost,
    FocusGained,
    Quit,
}
