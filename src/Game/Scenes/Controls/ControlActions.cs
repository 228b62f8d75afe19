using Platform.Input;

namespace Game.Scenes.Controls;

/// <summary>
/// Every action of both campaigns the player can rebind, by its default key (the key the controls are built with),
/// in the order the controls page lists them. The hook vehicles use the same keys for driving and their hook.
/// </summary>
public static class ControlActions
{
    public static IReadOnlyList<(Key Action, string What)> All { get; } =
    [
        (Key.Up, "Drive forward"), (Key.Down, "Reverse / brake"), (Key.Left, "Steer left"), (Key.Right, "Steer right"),
        (MachineKeys.HandBrake, "Hand brake"),
        (Key.Q, "Swing left / hook left"), (Key.E, "Swing right / hook right"),
        (Key.R, "Raise the boom / hook up"), (Key.F, "Lower the boom / hook down"),
        (Key.J, "Elbow in"), (Key.L, "Elbow out"), (Key.I, "Bucket curl"), (Key.K, "Bucket open"),
        (Key.Z, "Shift the arm left"), (Key.X, "Shift the arm right"), (Key.T, "Pull the rod in"), (Key.G, "Push the rod out"),
        (Key.V, "Lift legs up"), (Key.B, "Lift legs down"), (Key.P, "Blade pulse"),
        (Key.PageUp, "Raise the loader arm"), (Key.PageDown, "Lower the loader arm"),
        (Key.Home, "Tilt the front tool back"), (Key.End, "Tilt the front tool forward"),
        (Key.Insert, "Raise the fork"), (Key.Delete, "Lower the fork"),
        (Key.C, "Next camera view"), (Key.Backspace, "Put the machine back / reset"),
        (Key.F2, "Reset panel"), (Key.F3, "Colour panel"), (Key.F4, "Back tools"), (Key.F5, "Front tools"),
        (Key.F7, "Show the objective"), (Key.Escape, "Pause / back"),
    ];
}
