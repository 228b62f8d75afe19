using Platform.Animation;
using Platform.Objects;

namespace Game.Scenes.Prefabs;

/// <summary>The parts of a built transport (dump) truck.</summary>
public sealed class DumpTruckParts
{
    public const string TipClip = "BedTip";
    public const string LowerClip = "BedLower";

    public required MachineRoot Machine { get; init; }
    public SceneObject Root => Machine.Object;

    /// <summary>The bed's hinge at the back of the frame; it tips about X, nose up (negative angles).</summary>
    public required SceneObject Bed { get; init; }

    /// <summary>Loads shown in the bed one per hand-over, front first; hidden at first.</summary>
    public required SceneObject[] BedLoads { get; init; }

    /// <summary>The heap shown behind the truck once the full bed is tipped; hidden at first.</summary>
    public required SceneObject TippedLoad { get; init; }

    /// <summary>Trigger volume over the bed, where the excavator's hand hands its loads over.</summary>
    public required SceneObject DumpTrigger { get; init; }

    public required PistonPair HoistPiston { get; init; }

    /// <summary>Clips <see cref="TipClip"/> and <see cref="LowerClip"/> on the root; nothing plays by itself.</summary>
    public required Animation BedAnimation { get; init; }

    public WheelSet Wheels => Machine.Wheels;
}
