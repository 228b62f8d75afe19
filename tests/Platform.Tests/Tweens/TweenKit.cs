using Platform.Objects;
using Platform.Scenes;
using Platform.Testing;

namespace Platform.Tests.Tweens;

/// <summary>An empty engine and fixed-step frame driving for tween tests; 0.125 s steps add up exactly in floats.</summary>
internal static class TweenKit
{
    public const float Step = 0.125f;

    public static Engine NewEngine() => new(Array.Empty<SceneBuilder>()) { RethrowErrors = true };

    public static SceneObject NewObject(this Engine engine, string name = "x") => engine.Scenes.Active.CreateObject(name);

    /// <summary>Frames of <paramref name="stepSeconds"/> until this much time has passed.</summary>
    public static void Run(this Engine engine, float seconds, float stepSeconds = Step) => new Harness(engine, stepSeconds).Seconds(seconds);
}
