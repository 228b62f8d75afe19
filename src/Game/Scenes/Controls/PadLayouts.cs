using Game.Scenes.Hook;
using Platform.Input;

namespace Game.Scenes.Controls;

/// <summary>
/// The gamepad's default layouts, as the keys of the on-screen controls they work. Site machines: the left stick
/// steers and drives, the right trigger is gas and the left one brake and reverse; the right stick swings and
/// raises the rear arm and the D-pad works the elbow and bucket (or the other way round with the arm sticks swapped);
/// the shoulders raise and lower the loader arm or the fork, Y and A tilt the front tool, X changes the camera,
/// B pulses the blade, the stick clicks lift and lower the legs and Start pauses. Hook vehicles drive the same way
/// and work the hook with the D-pad (or the right stick). Back switches to pointing at any on-screen control.
/// </summary>
public static class PadLayouts
{
    /// <summary>The bindings option that swaps the arm sticks.</summary>
    public const string ArmSticksSwapped = "arm-sticks-swapped";

    private static readonly PadBinding[] Driving =
    [
        new(PadInput.LeftStickLeft, Key.Left), new(PadInput.LeftStickRight, Key.Right),
        new(PadInput.LeftStickUp, Key.Up), new(PadInput.LeftStickDown, Key.Down),
        new(PadInput.RightTrigger, Key.Up), new(PadInput.LeftTrigger, Key.Down),
        new(PadInput.Start, Key.Escape),
    ];

    /// <summary>Swing left / right, lower / raise the boom; the usual pattern puts them on the right stick.</summary>
    private static readonly Key[] SwingAndBoom = [Key.Q, Key.E, Key.F, Key.R];

    /// <summary>Elbow in / out, bucket curl / open, as the rear-arm stick's keys.</summary>
    private static readonly Key[] ElbowAndBucket = [Key.J, Key.L, Key.I, Key.K];

    private static readonly PadInput[] RightStick = [PadInput.RightStickLeft, PadInput.RightStickRight, PadInput.RightStickUp, PadInput.RightStickDown];
    private static readonly PadInput[] Dpad = [PadInput.DpadLeft, PadInput.DpadRight, PadInput.DpadUp, PadInput.DpadDown];

    /// <summary>Every site machine's layout; keys of panels a machine does not show simply do nothing.</summary>
    public static IReadOnlyList<PadBinding> Site(bool armSticksSwapped)
    {
        var stick = armSticksSwapped ? ElbowAndBucket : SwingAndBoom;
        var dpad = armSticksSwapped ? SwingAndBoom : ElbowAndBucket;
        var layout = new List<PadBinding>(Driving);
        for (int i = 0; i < 4; i++)
        {
            layout.Add(new PadBinding(RightStick[i], stick[i]));
            layout.Add(new PadBinding(Dpad[i], dpad[i]));
        }
        layout.AddRange(
        [
            new(PadInput.RightShoulder, Key.PageUp), new(PadInput.LeftShoulder, Key.PageDown),
            new(PadInput.RightShoulder, Key.Insert), new(PadInput.LeftShoulder, Key.Delete),
            new(PadInput.Y, Key.Home), new(PadInput.A, Key.End),
            new(PadInput.X, Key.C), new(PadInput.B, Key.P),
            new(PadInput.LeftStick, Key.V), new(PadInput.RightStick, Key.B),
        ]);
        return layout;
    }

    /// <summary>The hook vehicles' layout.</summary>
    public static IReadOnlyList<PadBinding> Hook { get; } =
    [
        .. Driving,
        new(PadInput.DpadUp, HookHudBuilder.UpKey), new(PadInput.DpadDown, HookHudBuilder.DownKey),
        new(PadInput.DpadLeft, HookHudBuilder.LeftKey), new(PadInput.DpadRight, HookHudBuilder.RightKey),
        new(PadInput.RightStickUp, HookHudBuilder.UpKey), new(PadInput.RightStickDown, HookHudBuilder.DownKey),
        new(PadInput.RightStickLeft, HookHudBuilder.LeftKey), new(PadInput.RightStickRight, HookHudBuilder.RightKey),
        new(PadInput.X, Key.Backspace),
    ];
}
