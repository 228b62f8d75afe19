namespace Platform.Vehicles;

/// <summary>Where a car controller takes its driver's input from.</summary>
public enum CarInputType
{
    /// <summary>Arrow keys or W/A/S/D, Space for the hand brake.</summary>
    Keyboard,

    /// <summary>The on-screen pedals and steering write <see cref="CarController.ThrottleInput"/> and the others.</summary>
    OnScreen,
}
