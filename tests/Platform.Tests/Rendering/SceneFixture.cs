using Platform.Objects;
using Platform.Scenes;

namespace Platform.Tests.Rendering;

/// <summary>An engine with one live scene built by the test, stepped at a fixed 1/60 s.</summary>
internal sealed class SceneFixture
{
    public const float FrameSeconds = 1f / 60f;

    public SceneFixture(Action<Scene> build)
    {
        Engine = new Engine(new SceneBuilder[] { new Builder(build) }) { RethrowErrors = true };
        Engine.Start(0);
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scenes.Active;

    public SceneObject Object(string name) => Engine.Scenes.FindObject(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(FrameSeconds);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));

    private sealed class Builder(Action<Scene> build) : SceneBuilder
    {
        public override string Name => "Test";
        public override void Build(Scene scene) => build(scene);
    }
}
