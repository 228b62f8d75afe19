namespace Game.Scenes.Gameplay;

/// <summary>
/// The digging task of a level: the sand pile the excavator's rear bucket digs in, and where the dump truck it
/// loads is parked. Three loads handed over into the truck finish the level.
/// </summary>
public sealed record DigTask(SitePose SandPile, SitePose Truck);
