namespace Game.Scenes.Hook;

/// <summary>
/// Where the hook gets to when the vehicle working parking point <see cref="Point"/> stands at that point's reset
/// pose: the up/down parts at their down (or up) targets, the left/right parts at their left end (-1), right end (1)
/// or where they rest (0).
/// </summary>
public readonly record struct HookReach(int Point, bool Down = true, int Side = 0);
