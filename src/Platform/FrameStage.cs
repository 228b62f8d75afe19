namespace Platform;

/// <summary>Points in <see cref="Engine.Frame"/> where engine systems (physics, UI, animation, drawing) run.</summary>
public enum FrameStage
{
    /// <summary>After the clocks advance, before any component call: pointer routing, on-screen sticks.</summary>
    Input,

    /// <summary>Once per physics step, after the fixed updates: simulation, then trigger and collision calls.</summary>
    PhysicsStep,

    /// <summary>After updates, routines and tweens: animations and particles.</summary>
    Animate,

    /// <summary>After late updates: cameras, drawing, UI painting.</summary>
    Render,
}
