using Platform.Objects;
using Platform.Scenes;
using Platform.Testing;

namespace Platform.Tests.Rendering;

/// <summary>An engine with one live scene built by the test, stepped at a fixed 1/60 s.</summary>
internal sealed class SceneFixture : Harness
{
    public SceneFixture(Action<Scene> build) : base(new SceneBuilder[] { new Builder(build) }) => Open(0);

    public Scene Scene => Engine.Scenes.Active;

    public SceneObject Object(string name) => Engine.Scenes.FindObject(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    private sealed class Builder(Action<Scene> build) : SceneBuilder
    {
        public override string Name => "Test";
        public override void Build(Scene scene) => build(scene);
    }
}
