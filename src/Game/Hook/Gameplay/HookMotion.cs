using System.Numerics;
using Platform.Objects;

namespace Game.Hook.Gameplay;

/// <summary>
/// One pair of hook buttons (up/down or left/right) of a vehicle: the parts they move and, per part at the same
/// position, the two targets and the duration of a move. Targets are local Euler angles in degrees, or local
/// positions in metres when the vehicle's parts slide. A two-button vehicle has an empty left/right motion.
/// </summary>
public sealed class HookMotion
{
    public static HookMotion None { get; } = new() { Parts = [], FirstTargets = [], SecondTargets = [], DurationsSeconds = [] };

    public required Transform?[] Parts { get; init; }

    /// <summary>Up targets (up/down motion) or left targets (left/right motion).</summary>
    public required Vector3[] FirstTargets { get; init; }

    /// <summary>Down targets (up/down motion) or right targets (left/right motion).</summary>
    public required Vector3[] SecondTargets { get; init; }

    public required float[] DurationsSeconds { get; init; }

    public bool IsEmpty => Parts.Length == 0;
}
