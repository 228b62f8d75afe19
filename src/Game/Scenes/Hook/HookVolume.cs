using System.Numerics;

namespace Game.Scenes.Hook;

/// <summary>
/// One trigger volume of a parking point: its kind, where it is (a map position, or where a hook reaches), its size
/// in metres and switches. <see cref="Step"/> is a place's bar step or increment; <see cref="Camera"/> and
/// <see cref="Attach"/> are the vehicle's camera preset and attachment point; <see cref="HandOver"/> hands the level
/// to the level's second vehicle; <see cref="CutSceneSeconds"/> is the length of a place's arrival cut-scene.
/// </summary>
public sealed record HookVolume(
    HookVolumeKind Kind,
    Vector3? At = null,
    HookReach? Reach = null,
    Vector3? Size = null,
    HookFlags Flags = HookFlags.None,
    float Step = 0.2f,
    int Camera = 0,
    int Attach = 0,
    bool HandOver = false,
    float CutSceneSeconds = 0f,
    HookLoadLook Look = HookLoadLook.Crate);
