using Platform.Objects;
using Platform.Scenes;

namespace Platform.Tests;

/// <summary>A scene builder made from a lambda, for tests.</summary>
public sealed class LambdaScene : SceneBuilder
{
    private readonly Action<Scene> _build;

    public LambdaScene(string name, Action<Scene> build)
    {
        Name = name;
        _build = build;
    }

    public override string Name { get; }

    public override void Build(Scene scene) => _build(scene);
}
