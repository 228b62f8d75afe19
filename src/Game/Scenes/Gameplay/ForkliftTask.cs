namespace Game.Scenes.Gameplay;

/// <summary>
/// The forklift delivery of a level. <see cref="Rack"/> and <see cref="DropOff"/> are the ground points under the
/// pallet's middle on the raised rack and on the drop-off platform, each turned the way a forklift faces when its
/// fork goes under that pallet. <see cref="ArmingZone"/> is the striped zone before the drop-off: driving through
/// it with the load picked switches the platform's drop-off collider on. <see cref="Hint"/> is the task's
/// secondary objective.
/// </summary>
public sealed record ForkliftTask(SitePose Rack, SitePose ArmingZone, SitePose DropOff, string Hint);
