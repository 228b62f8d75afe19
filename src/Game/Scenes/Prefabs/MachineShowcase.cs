namespace Game.Scenes.Prefabs;

/// <summary>The machines of the showcase scene.</summary>
public sealed record MachineShowcase(
    ExcavatorParts GreyExcavator, ExcavatorParts YellowExcavator, DumpTruckParts TransportTruck, SandPickUpParts SandPickUp, ForkliftParts Forklift);
