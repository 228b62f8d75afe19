using Platform.Input;
using Raylib_cs;

namespace Platform.Desktop.Input;

/// <summary>
/// Reads the first gamepad every frame into the engine's input: whether one is there (pads come and go), button
/// presses and releases, and the axes with the triggers moved from raylib's -1..1 to 0..1. Like the keys, only
/// changes are passed on, so a script driving the pad is left alone while the real one is still.
/// </summary>
internal sealed class RaylibPad
{
    private const int Pad = 0;
    private readonly float[] _lastAxes = new float[PadMap.Axes.Count];
    private bool _available;

    public void Read(InputState input)
    {
        bool available = Raylib.IsGamepadAvailable(Pad);
        if (available != _available)
        {
            _available = available;
            input.PadConnected = available;
            if (!available) ReleaseAll(input);
        }
        if (!available) return;
        foreach (var (button, raylib) in PadMap.Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, raylib)) input.PadButtonDown(button);
            if (Raylib.IsGamepadButtonReleased(Pad, raylib)) input.PadButtonUp(button);
        }
        for (int i = 0; i < PadMap.Axes.Count; i++)
        {
            var (axis, raylib) = PadMap.Axes[i];
            float value = Raylib.GetGamepadAxisMovement(Pad, raylib);
            if (axis is PadAxis.LeftTrigger or PadAxis.RightTrigger) value = (value + 1f) / 2f;
            if (value == _lastAxes[i]) continue;
            _lastAxes[i] = value;
            input.SetPadAxis(axis, value);
        }
    }

    // A pulled-out pad sends no releases: let go of what it held so nothing stays pressed.
    private void ReleaseAll(InputState input)
    {
        foreach (var (button, _) in PadMap.Buttons) input.PadButtonUp(button);
        for (int i = 0; i < PadMap.Axes.Count; i++)
        {
            _lastAxes[i] = 0f;
            input.SetPadAxis(PadMap.Axes[i].Axis, 0f);
        }
    }
}
