using Game.Scenes.Gameplay;
using Game.Scenes.Menus;
using Game.Scenes.Prefabs;
using Game.Scenes.Startup;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>
/// The game's scene builders in build-index order: 0 start-up (title, first-start privacy notice, splash film and
/// loading bar), 1 the site menu, 2 the site gameplay scene, then the site yard and the machine showcase.
/// </summary>
public static class GameScenes
{
    public const int SiteMenuIndex = 1;
    public const int SiteGameplayIndex = 2;

    public static IReadOnlyList<SceneBuilder> BuildList() => new SceneBuilder[]
    {
        new StartupSceneBuilder(),
        new SiteMenuSceneBuilder(),
        new SiteGameplaySceneBuilder(),
        new SiteYardSceneBuilder(),
        new MachineShowcaseSceneBuilder(),
    };
}
