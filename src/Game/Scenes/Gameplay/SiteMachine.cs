namespace Game.Scenes.Gameplay;

/// <summary>The site machines, valued as their slot in a level's machine list.</summary>
public enum SiteMachine
{
    GreyExcavator = 0,
    YellowExcavator = 2,
    TransportTruck = 3,
    SandPickUp = 4,
}
