using System.Numerics;

namespace Game.Scenes.Hook;

/// <summary>
/// A level prop: its kind, where it is (a map position or where a hook reaches), and the numbers its kind uses:
/// <see cref="Fill"/> the bar amount of a patch or direct road piece, <see cref="Parts"/> the parts of a piecewise
/// road piece, <see cref="Seconds"/> a patch's completion cut-scene or a timed prop's delay, <see cref="Size"/> the volume.
/// </summary>
public sealed record HookProp(
    HookPropKind Kind,
    Vector3? At = null,
    HookReach? Reach = null,
    float Fill = 0f,
    int Parts = 0,
    float Seconds = 0f,
    Vector3? Size = null);
