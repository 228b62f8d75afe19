namespace Game.Scenes.Hook;

/// <summary>
/// A parking point: shown when the level reaches it, with the pose the reset button then uses, its volumes, and which
/// vehicle works it (0 the level's first, 1 the one it is handed over to).
/// </summary>
public sealed record HookPoint(HookPose Reset, IReadOnlyList<HookVolume> Volumes, int Vehicle = 0);
