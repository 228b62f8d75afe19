using Game.Scenes.Gameplay;
using Game.Scenes.Menus;
using Game.Scenes.Prefabs;
using Game.Scenes.Prefabs.Hook;
using Game.Scenes.Startup;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>
/// The build list: the build index of every scene, and the builders in that order. Scenes, loaders, the app and
/// the tests take indices from here only. The renderer's demo scenes come last; the app hands them in, since the
/// game cannot build them itself.
/// </summary>
public static class BuildList
{
    /// <summary>Title, first-start privacy notice, splash film and loading bar.</summary>
    public const int Startup = 0;
    public const int SiteMenu = 1;
    public const int SiteGameplay = 2;
    /// <summary>The grey excavator to drive and dig with.</summary>
    public const int SiteYard = 3;
    public const int MachineShowcase = 4;
    /// <summary>The hook vehicles side by side, to drive and work their hooks.</summary>
    public const int HookVehicleShowcase = 5;
    /// <summary>The renderer's lit test view (a demo scene).</summary>
    public const int LitTest = 6;
    /// <summary>The renderer's draw-call bench (a demo scene).</summary>
    public const int DrawBench = 7;

    /// <summary>The game's own scenes, without the demo scenes.</summary>
    public static IReadOnlyList<SceneBuilder> Game() => Filled(Slots(null, null)[..LitTest]);

    /// <summary>Every scene, the demo scenes in their slots.</summary>
    public static IReadOnlyList<SceneBuilder> All(SceneBuilder litTest, SceneBuilder drawBench) => Filled(Slots(litTest, drawBench));

    private static SceneBuilder?[] Slots(SceneBuilder? litTest, SceneBuilder? drawBench)
    {
        var slots = new SceneBuilder?[DrawBench + 1];
        slots[Startup] = new StartupSceneBuilder();
        slots[SiteMenu] = new SiteMenuSceneBuilder();
        slots[SiteGameplay] = new SiteGameplaySceneBuilder();
        slots[SiteYard] = new SiteYardSceneBuilder();
        slots[MachineShowcase] = new MachineShowcaseSceneBuilder();
        slots[HookVehicleShowcase] = new HookVehicleShowcaseSceneBuilder();
        slots[LitTest] = litTest;
        slots[DrawBench] = drawBench;
        return slots;
    }

    private static SceneBuilder[] Filled(SceneBuilder?[] slots)
        => slots.Select((s, i) => s ?? throw new InvalidOperationException($"build index {i} has no scene")).ToArray();
}
