namespace Game.Scenes.Gameplay;

/// <summary>
/// The site machines, valued as their slot in a level's machine list; the forklift stands in the transport truck's
/// slot in the level that has it, so it has a value of its own and its slot comes from <see cref="SiteMachineSlot"/>.
/// </summary>
public enum SiteMachine
{
    GreyExcavator = 0,
    YellowExcavator = 2,
    TransportTruck = 3,
    SandPickUp = 4,
    Forklift = 5,
}
