namespace Platform.Input;

/// <summary>
/// Gamepad axes. Sticks read -1 to 1 with up negative, as the pad reports them; triggers read 0 at rest to 1 fully
/// pulled (the desktop host normalises the pad's -1 at rest).
/// </summary>
public enum PadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
