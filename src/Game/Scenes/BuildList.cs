using Game.Scenes.Gameplay;
using Game.Scenes.Hook;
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
    public const int HookMenu = 3;
    /// <summary>The hook campaign's levels; mode and level come from the hook menu's choice.</summary>
    public const int HookGameplay = 4;
    /// <summary>The grey excavator to drive and dig with.</summary>
    public const int SiteYard = 5;
    public const int MachineShowcase = 6;
    /// <summary>The hook vehicles side by side, to drive and work their hooks.</summary>
    public const int HookVehicleShowcase = 7;
    /// <summary>The renderer's lit test view (a demo scene).</summary>
    public const int LitTest = 8;
    /// <summary>The renderer's draw-call bench (a demo scene).</summary>
    public const int DrawBench = 9;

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
        slots[HookMenu] = new HookMenuSceneBuilder();
        slots[HookGameplay] = new HookGameplaySceneBuilder();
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
