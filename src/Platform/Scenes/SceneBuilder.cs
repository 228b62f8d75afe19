using Platform.Objects;

namespace Platform.Scenes;

/// <summary>Creates one scene's objects in code. Its objects wake only once the whole scene is built.</summary>
public abstract class SceneBuilder
{
    public abstract string Name { get; }

    public abstract void Build(Scene scene);
}
