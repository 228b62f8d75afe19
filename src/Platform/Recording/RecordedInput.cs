namespace Platform.Recording;

/// <summary>
/// One input of a recording, taken before frame <see cref="Frame"/> (or, for a film's end, during it).
/// <see cref="Text"/> holds a key name, an axis, control or film name; <see cref="X"/> and <see cref="Y"/> hold
/// a pointer position, a value or a delta.
/// </summary>
public sealed record RecordedInput(long Frame, RecordedInputKind Kind, string Text = "", float X = 0f, float Y = 0f);
