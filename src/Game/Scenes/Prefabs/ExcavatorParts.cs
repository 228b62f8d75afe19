using Platform.Objects;
using Platform.Physics;

namespace Game.Scenes.Prefabs;

/// <summary>
/// The parts of a built excavator (a backhoe loader facing +Z: loader at the front, digging arm at the back),
/// with the ranges the model allows, for setting the rig's fields. Joint angles are local Euler angles in degrees
/// on the axis each joint turns about; positions are local positions in metres.
/// </summary>
public sealed class ExcavatorParts
{
    public required MachineRoot Machine { get; init; }
    public SceneObject Root => Machine.Object;

    public required SceneObject Cab { get; init; }
    public required SceneObject DoorLeft { get; init; }
    public required SceneObject DoorRight { get; init; }
    public required SceneObject WindowLeft { get; init; }
    public required SceneObject WindowRight { get; init; }

    /// <summary>Rear lift legs; they slide between their raised and lowered positions.</summary>
    public required SceneObject RearLegLeft { get; init; }
    public required SceneObject RearLegRight { get; init; }
    public required SlideRange RearLegLeftTravel { get; init; }
    public required SlideRange RearLegRightTravel { get; init; }

    /// <summary>The object that holds both front legs (where their component goes).</summary>
    public required SceneObject FrontLegs { get; init; }
    public required SceneObject FrontLegLeft { get; init; }
    public required SceneObject FrontLegRight { get; init; }
    public required SlideRange FrontLegLeftTravel { get; init; }
    public required SlideRange FrontLegRightTravel { get; init; }

    /// <summary>Side-shift carriage of the digging arm: slides across the back of the machine (forward end = left).</summary>
    public required SceneObject ArmCarriage { get; init; }
    public required SlideRange ArmCarriageTravel { get; init; }

    /// <summary>Swing post, turning about Y; it faces backwards, so its rest angle is 180.</summary>
    public required SceneObject ArmSwing { get; init; }
    public required JointRange SwingRange { get; init; }

    /// <summary>Boom, about X: larger angles lower it.</summary>
    public required SceneObject Boom { get; init; }
    public required JointRange BoomRange { get; init; }

    /// <summary>Elbow of the dipper stick, about X: larger angles swing the stick down and in toward the machine.</summary>
    public required SceneObject Elbow { get; init; }
    public required JointRange ElbowRange { get; init; }

    /// <summary>Telescopic rod in the stick; the forward end is pulled in, the rear end pushed out.</summary>
    public required SceneObject Rod { get; init; }
    public required SlideRange RodTravel { get; init; }

    /// <summary>"Rear Bucket", about X: larger angles curl it.</summary>
    public required SceneObject Bucket { get; init; }
    public required JointRange BucketRange { get; init; }

    /// <summary>Trigger in the bucket, tagged "PlayerHand".</summary>
    public required SceneObject Hand { get; init; }

    /// <summary>The load shown in the bucket after a dig; hidden at first.</summary>
    public required SceneObject BucketLoad { get; init; }

    public required PistonPair SwingLeftPiston { get; init; }
    public required PistonPair SwingRightPiston { get; init; }
    public required PistonPair BoomPiston { get; init; }
    public required PistonPair DipperPiston { get; init; }
    public required PistonPair BucketPiston { get; init; }
    public required PistonPair RodLeftPiston { get; init; }
    public required PistonPair RodRightPiston { get; init; }

    /// <summary>Loader arm, about X: smaller angles raise it.</summary>
    public required SceneObject LoaderArm { get; init; }
    public required JointRange LoaderArmRange { get; init; }

    /// <summary>Attachment plate at the end of the loader arm, about X: larger angles tip it forward.</summary>
    public required SceneObject Plate { get; init; }
    public required JointRange PlateRange { get; init; }

    /// <summary>Tilt linkage on the loader arm; it turns against the arm so the plate stays level.</summary>
    public required SceneObject Linkage { get; init; }

    public required PistonPair LiftLeftPiston { get; init; }
    public required PistonPair LiftRightPiston { get; init; }
    public required PistonPair TiltLeftPiston { get; init; }
    public required PistonPair TiltRightPiston { get; init; }
    public required PistonPair TiltLinkPiston { get; init; }

    /// <summary>Front attachments on the plate: 0 mud bucket (shown), 1 jack, 2 lifter.</summary>
    public required SceneObject[] FrontParts { get; init; }

    /// <summary>Opening jaw of the mud bucket, about X: smaller (negative) angles swing it open.</summary>
    public required SceneObject MudBucketJaw { get; init; }
    public required JointRange MudBucketJawRange { get; init; }
    public required PistonPair MudBucketJawPiston { get; init; }

    /// <summary>Fork tines of the lifter, tagged "rod", about X: larger angles tip them down.</summary>
    public required SceneObject LifterTines { get; init; }
    public required JointRange LifterTinesRange { get; init; }
    public required PistonPair LifterTinesPiston { get; init; }

    public RigidBody Body => Machine.Body;
    public WheelSet Wheels => Machine.Wheels;

    /// <summary>Every piston pair of the model, for re-aiming after a pose change.</summary>
    public IEnumerable<PistonPair> Pistons =>
    [
        SwingLeftPiston, SwingRightPiston, BoomPiston, DipperPiston, BucketPiston, RodLeftPiston, RodRightPiston,
        LiftLeftPiston, LiftRightPiston, TiltLeftPiston, TiltRightPiston, TiltLinkPiston, MudBucketJawPiston, LifterTinesPiston,
    ];
}
