/*
 * Holds the fixed tables RaylibPad walks each frame to poll the pad, and again to release every
 * button and zero every axis when it disconnects.
 */
using Platform.Input;
using Raylib_cs;

namespace Platform.Desktop.Input;

/// <summary>The engine's pad buttons and axes and the raylib ones they are read from.</summary>
internal static class PadMap
{
    /// <summary>
    /// Face buttons pair by position: A is the bottom one, Y the top. LeftTrigger1 and
    /// RightTrigger1 are the shoulders; the analogue triggers are read as axes below.
    /// </summary>
    public static readonly IReadOnlyList<(PadButton Button, GamepadButton Raylib)> Buttons =
    [
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
    ];

    /// <summary>
    /// RaylibPad keeps each axis's last value at the same index as here. It rescales only the two
    /// triggers, so a raw 0 becomes 0.5.
    /// </summary>
    public static readonly IReadOnlyList<(PadAxis Axis, GamepadAxis Raylib)> Axes =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX), (PadAxis.LeftY, GamepadAxis.LeftY),
        (PadAxis.RightX, GamepadAxis.RightX), (PadAxis.RightY, GamepadAxis.RightY),
        (PadAxis.LeftTrigger, GamepadAxis.LeftTrigger), (PadAxis.RightTrigger, GamepadAxis.RightTrigger),
    ];
}
