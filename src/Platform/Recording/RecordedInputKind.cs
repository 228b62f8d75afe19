namespace Platform.Recording;

/// <summary>What one recorded input was. The names in a recording file are the kebab-case forms of these.</summary>
public enum RecordedInputKind
{
    /// <summary>The frame's real time in seconds, written when it differs from the frame before.</summary>
    Delta,
    KeyDown,
    KeyUp,
    PointerMove,
    PointerDown,
    PointerUp,
    Scroll,
    Axis,
    Click,
    Down,
    Up,
    FocusLost,
    FocusGained,
    FilmEnd,
    PadDown,
    PadUp,
    PadAxis,
    PadConnected,
    PadLost,
}
