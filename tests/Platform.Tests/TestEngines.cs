using Platform.Objects;
using Platform.Scenes;

namespace Platform.Tests;

public static class TestEngines
{
    public const float Frame = 1f / 60f;

    /// <summary>An engine whose scene 0 is built by <paramref name="build"/>, already live.</summary>
    public static Engine Started(Action<Scene> build, params SceneBuilder[] more)
    {
        var list = new List<SceneBuilder> { new LambdaScene("Test", build) };
        list.AddRange(more);
        var engine = new Engine(list) { RethrowErrors = true };
        engine.Start(0);
        return engine;
    }
}
