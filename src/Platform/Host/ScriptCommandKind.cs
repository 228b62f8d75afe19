/*
 * Tags each parsed script line; InputScript.ParseLine picks the value and ScriptRunner.Run
 * switches on it.
 */
namespace Platform.Host;

public enum ScriptCommandKind
{
    Wait,
    WaitForLog,
    WaitForShown,
    WaitForHidden,
    Click,
    Down,
    Up,
    KeyDown,
    KeyUp,
    Key,
    Axis,
    PadButton,
    PadAxis,
    PadConnected,
    PadLost,
    ExpectLog,
    Screenshot,
    FocusLost,
    FocusGained,
    Quit,
}
