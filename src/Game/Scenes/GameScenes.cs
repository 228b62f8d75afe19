using Game.Scenes.Gameplay;
using Game.Scenes.Prefabs;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>The game's scene builders in build-index order.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneBuilder> BuildList() => new SceneBuilder[]
    {
        new SiteYardSceneBuilder(),
        new MachineShowcaseSceneBuilder(),
        new SiteGameplaySceneBuilder(),
    };
}
