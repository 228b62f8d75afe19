using Platform.Objects;
using Platform.Scenes;

namespace Platform.Tests.Physics;

/// <summary>A scene built by a lambda, for tests.</summary>
public sealed class TestScene : SceneBuilder
{
    private readonly Action<Scene> _build;

    public TestScene(Action<Scene> build) => _build = build;

    public override string Name => "PhysicsTest";

    public override void Build(Scene scene) => _build(scene);
}
