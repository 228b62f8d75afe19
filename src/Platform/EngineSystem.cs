namespace Platform;

/// <summary>The engine's systems: each runs once in its stage of every frame, at its place in <see cref="FrameOrder"/>.</summary>
public enum EngineSystem
{
    /// <summary>The gamepad as keys and UI focus moves.</summary>
    Pad,
    /// <summary>Wakes the physics workers before a frame's steps.</summary>
    PhysicsWake,
    /// <summary>Pointer routing and on-screen sticks.</summary>
    Ui,
    /// <summary>The ad network's loads and callbacks.</summary>
    Ads,
    /// <summary>Due reminders and their clicks.</summary>
    Reminders,
    /// <summary>Simulation, then trigger and collision calls.</summary>
    Physics,
    /// <summary>Parks the physics workers after the frame's last step.</summary>
    PhysicsPark,
    /// <summary>Animation clips.</summary>
    Animation,
    /// <summary>Particle effects.</summary>
    Particles,
    /// <summary>Sound sources and listeners, after everything that moves them.</summary>
    Audio,
    /// <summary>Film playback.</summary>
    Films,
    /// <summary>The scene, the UI and films on screen.</summary>
    Draw,
}
