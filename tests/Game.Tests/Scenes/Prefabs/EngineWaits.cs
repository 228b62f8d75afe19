using Platform;
using Platform.Input;

namespace Game.Tests.Scenes.Prefabs;

internal static class EngineWaits
{
    /// <summary>Holds <paramref name="key"/> until the condition holds (then lets go); false when it did not within the limit.</summary>
    public static bool Until(this Engine engine, Func<bool> condition, Key key, float limitSeconds)
    {
        engine.Input.KeyDown(key);
        bool met = false;
        for (int frames = (int)(limitSeconds * 60f); frames > 0 && !(met = condition()); frames--) engine.Frame(PrefabWorld.Frame);
        engine.Input.KeyUp(key);
        engine.Frame(PrefabWorld.Frame);
        return met;
    }
}
