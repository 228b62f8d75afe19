using Platform.Objects;

namespace Game.Scenes.Prefabs;

/// <summary>The parts of a built sand pick-up machine (a compact wheel loader).</summary>
public sealed class SandPickUpParts
{
    public required MachineRoot Machine { get; init; }
    public SceneObject Root => Machine.Object;

    /// <summary>Loader arm, about X: smaller angles raise it.</summary>
    public required SceneObject LoaderArm { get; init; }
    public required JointRange LoaderArmRange { get; init; }

    /// <summary>The bucket's pivot at the arm's end, about X: larger angles tip the bucket forward.</summary>
    public required SceneObject Bucket { get; init; }
    public required JointRange BucketRange { get; init; }

    /// <summary>Z-bar linkage lever on the arm; it turns against the arm so the bucket stays level.</summary>
    public required SceneObject Linkage { get; init; }

    /// <summary>Trigger in the bucket, tagged "PlayerHand".</summary>
    public required SceneObject Hand { get; init; }

    /// <summary>The load shown in the bucket; hidden at first.</summary>
    public required SceneObject BucketLoad { get; init; }

    public required PistonPair LiftLeftPiston { get; init; }
    public required PistonPair LiftRightPiston { get; init; }
    public required PistonPair TiltLeftPiston { get; init; }
    public required PistonPair TiltRightPiston { get; init; }
    public required PistonPair TiltLinkPiston { get; init; }

    public WheelSet Wheels => Machine.Wheels;
}
