namespace Platform.Input;

/// <summary>Gamepad buttons by their place on an Xbox-style pad: A is the bottom face button, B the right one.</summary>
public enum PadButton
{
    DpadUp, DpadDown, DpadLeft, DpadRight,
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    Back, Start,
    LeftStick, RightStick,
}
