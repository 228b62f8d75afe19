namespace Platform.Input;

/// <summary>
/// One thing on a pad a key can be bound to: a button, one direction of a stick, or a trigger. Stick directions and
/// triggers count as held past <see cref="PadKeys.PressAbove"/> and until they fall under <see cref="PadKeys.ReleaseBelow"/>.
/// </summary>
public enum PadInput
{
    None,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    Back, Start,
    LeftStick, RightStick,
    LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
    RightStickUp, RightStickDown, RightStickLeft, RightStickRight,
    LeftTrigger, RightTrigger,
}
