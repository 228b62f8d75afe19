using Platform.Scenes;

namespace Game.Scenes;

/// <summary>The build list: scene builders in build-index order.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneBuilder> BuildList() => new SceneBuilder[]
    {
        new HostCheckSceneBuilder(),
    };
}
