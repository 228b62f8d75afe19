using Game.Site.Levels;

namespace Game.Scenes.Gameplay;

/// <summary>Where a machine goes in a level's machine list, which the level script indexes by machine number.</summary>
internal static class SiteMachineSlot
{
    public static int Of(SiteMachine machine) => machine == SiteMachine.Forklift ? LevelViewModel_Handler.TransportTruck : (int)machine;
}
