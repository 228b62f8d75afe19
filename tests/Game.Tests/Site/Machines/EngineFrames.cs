using Game.Tests.Scenes.Prefabs;
using Platform;

namespace Game.Tests.Site.Machines;

public static class EngineFrames
{
    public static void Frames(this Engine engine, int count)
    {
        for (int i = 0; i < count; i++) engine.Frame(MachineScene.Frame);
    }

    /// <summary>Frames of 1/60 s until this much game time has passed.</summary>
    public static void Seconds(this Engine engine, float seconds) => engine.Frames((int)MathF.Round(seconds * 60f));

    /// <summary>Frames of 1/60 s until exactly <paramref name="count"/> more physics steps have run.</summary>
    public static void PhysicsSteps(this Engine engine, int count)
    {
        long until = engine.Time.PhysicsStepCount + count;
        while (engine.Time.PhysicsStepCount < until) engine.Frame(MachineScene.Frame);
    }

    /// <summary>Frames until the condition holds; false when it did not within <paramref name="limitSeconds"/>.</summary>
    public static bool Until(this Engine engine, Func<bool> condition, float limitSeconds)
    {
        for (int frames = (int)(limitSeconds * 60f); frames > 0; frames--)
        {
            if (condition()) return true;
            engine.Frame(MachineScene.Frame);
        }
        return condition();
    }
}
