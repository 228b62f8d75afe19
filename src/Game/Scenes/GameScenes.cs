using Game.Scenes.Gameplay;
using Game.Scenes.Menus;
using Game.Scenes.Prefabs;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>
/// The game's scene builders in build-index order: 0 start-up (the site yard until the start-up scene exists),
/// 1 the site menu, 2 the site gameplay scene, then the site yard and the machine showcase.
/// </summary>
public static class GameScenes
{
    public const int SiteMenuIndex = 1;
    public const int SiteGameplayIndex = 2;

    public static IReadOnlyList<SceneBuilder> BuildList() => new SceneBuilder[]
    {
        new SiteYardSceneBuilder(),
        new SiteMenuSceneBuilder(),
        new SiteGameplaySceneBuilder(),
        new SiteYardSceneBuilder(),
        new MachineShowcaseSceneBuilder(),
    };
}
