namespace Platform;

/// <summary>
/// The order of the engine's systems inside each stage of <see cref="Engine.Frame"/>, declared once: a system runs
/// at its place here whichever part of the game touched it first, so every scene and both hosts run them alike.
/// </summary>
public static class FrameOrder
{
    public static IReadOnlyDictionary<FrameStage, IReadOnlyList<EngineSystem>> Stages { get; } = new Dictionary<FrameStage, IReadOnlyList<EngineSystem>>
    {
        [FrameStage.Input] = [EngineSystem.Pad, EngineSystem.PhysicsWake, EngineSystem.Ui, EngineSystem.Ads, EngineSystem.Reminders],
        [FrameStage.PhysicsStep] = [EngineSystem.Physics],
        [FrameStage.Animate] = [EngineSystem.PhysicsPark, EngineSystem.Animation, EngineSystem.Particles, EngineSystem.Audio, EngineSystem.Films],
        [FrameStage.Render] = [EngineSystem.Draw],
    };

    /// <summary>The stage <paramref name="system"/> runs in, and its place there.</summary>
    public static (FrameStage Stage, int Place) Of(EngineSystem system)
    {
        foreach (var (stage, systems) in Stages)
        {
            int place = IndexOf(systems, system);
            if (place >= 0) return (stage, place);
        }
        throw new ArgumentOutOfRangeException(nameof(system), system, "not in the frame order");
    }

    private static int IndexOf(IReadOnlyList<EngineSystem> systems, EngineSystem system)
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] == system) return i;
        return -1;
    }
}
