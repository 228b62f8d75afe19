/*
 * Assembles a complete test machine from plain scene objects, so that machine tests need no
 * prefab. Build creates the root, body, sounds and wheels first, then the drive, and then calls
 * one helper per group of moving parts. The rear arm is built before the front legs and keyboard
 * joints because those take a reference to it. Parts are placed by local position under their
 * parent, and the speeds, limits and end positions set here are the numbers the tests calculate
 * with.
 */
using System.Numerics;
using Game.Services;
using Game.Site.Machines;
using Platform.Audio;
using Platform.Input;
using Platform.Objects;
using Platform.Physics;

namespace Game.Tests.Site.Machines;

/// <summary>
/// A small excavator-loader built in code the way a machine prefab is: a 150 kg body (linear drag 0.3) on four
/// wheels of radius 0.35 m, the drive with its defaults, a rear arm with lift legs, four joints and a sliding rod, a front loader
/// arm, front lift legs, two keyboard joints and a cab, each with pistons between their parts.
/// </summary>
public sealed class TestRig
{
    public const float Mass = 150f;
    public const float WheelRadius = 0.35f;

    /// <summary>Height of the machine's origin (the wheel mounts) above the ground when it stands.</summary>
    public const float RestHeight = 0.45f;

    /// <summary>
    /// Units per second for the rear and front legs alike, so one expected distance fits both
    /// pairs.
    /// </summary>
    public const float LegSpeed = 0.5f;
    /// <summary>
    /// Degrees per second for the third rear joint; the other rear joints get their speeds directly
    /// in BuildRearArm.
    /// </summary>
    public const float ElbowSpeed = 45f;
    public const float ArmSpeed = 20f;
    public const float PlateSpeed = 30f;
    public const float KeyJointSpeed = 40f;

    public required SceneObject Root { get; init; }
    public required CarControllerEX Car { get; init; }
    public required RearArron Arm { get; init; }
    public required FrontArrow Loader { get; init; }
    public required FrontLift FrontLegs { get; init; }
    public required FrontBucket KeyBucket { get; init; }
    public required Ticks KeyTicks { get; init; }
    public required Cabin Cab { get; init; }
    public required AudioSource MotionAudio { get; init; }
    public required AudioSource EngineAudio { get; init; }
    public required AudioSource DoorAudio { get; init; }

    /// <summary>
    /// Read through the drive's own field, so it gives null once a test has cleared rg.
    /// </summary>
    public RigidBody Body => Car.rg!;
    public Vector3 Position => Root.Transform.Position;
    /// <summary>
    /// Signed speed along the machine's forward direction: negative when rolling backwards, and
    /// sideways sliding does not count.
    /// </summary>
    public float Speed => Vector3.Dot(Body.Velocity, Root.Transform.Forward);
    /// <summary>
    /// Degrees around the vertical, from -180 to 180: 0 faces +Z and 90 faces +X.
    /// </summary>
    public float Heading => MathF.Atan2(Root.Transform.Forward.X, Root.Transform.Forward.Z) * 180f / MathF.PI;

    /// <summary>A static ground box whose top is at height 0.</summary>
    public static void Ground(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        // The box is 1 unit high, so its centre sits at -0.5 to bring the top to 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(200f, 1f, 200f));
    }

    /// <summary>Builds the machine standing at <paramref name="at"/>; <paramref name="held"/> makes its body kinematic (it stays where it is put).</summary>
    public static TestRig Build(Scene scene, Vector3 at, bool held = false, Action<CarControllerEX>? drive = null)
    {
        var root = scene.CreateObject("Excavator");
        root.Tag = "Player";
        // The given point is on the ground, so the origin goes RestHeight above it. That is the
        // wheel radius 0.35 plus 0.1, half of the 0.2 suspension travel.
        root.Transform.Position = at + new Vector3(0f, RestHeight, 0f);
        // The box spans 0.1 to 0.6 above the origin, which keeps its underside 0.55 above the
        // ground at rest and leaves the wheels to carry the machine.
        root.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.4f, 0.5f, 2.4f); c.Center = new Vector3(0f, 0.35f, 0f); });
        var body = root.AddComponent<RigidBody>(b => { b.Mass = Mass; b.Drag = 0.3f; b.IsKinematic = held; });
        // The motion sound comes first: the arm components take the first sound source on their object.
        var motion = root.AddComponent<AudioSource>(a => { a.Clip = SoundPresets.Hydraulic("Hydraulic"); a.Loop = true; });
        // Kept on a child so that the root holds only the motion sound and the arm components
        // cannot pick this one up.
        var engineSound = root.CreateChild("EngineSound").AddComponent<AudioSource>(a => { a.Clip = SoundPresets.EngineHum("Engine"); a.Loop = true; a.PlayOnAwake = false; });
        var com = root.CreateChild("COM");
        // Slightly below the wheel mounts, passed to the drive as its COM transform.
        com.Transform.LocalPosition = new Vector3(0f, -0.05f, 0f);

        var front = new List<WheelCollider>();
        var back = new List<WheelCollider>();
        var frontVisuals = new List<Transform>();
        var backVisuals = new List<Transform>();
        // The sign of z sorts each wheel into the front or back lists. Left comes before right in
        // both, and visuals are added in the same order as colliders, so equal indexes mean the
        // same wheel.
        foreach (var (name, x, z) in new[] { ("FL", -0.7f, 0.8f), ("FR", 0.7f, 0.8f), ("RL", -0.7f, -0.8f), ("RR", 0.7f, -0.8f) })
        {
            var mount = root.CreateChild("Wheel" + name);
            mount.Transform.LocalPosition = new Vector3(x, 0f, z);
            var wheel = mount.AddComponent<WheelCollider>(w => { w.Radius = WheelRadius; w.SuspensionDistance = 0.2f; });
            // The visual is a sibling of the collider's mount, not its child, so moving one does
            // not carry the other along.
            var visual = root.CreateChild("Wheel" + name + "_Visual");
            visual.Transform.LocalPosition = new Vector3(x, 0f, z);
            (z > 0 ? front : back).Add(wheel);
            (z > 0 ? frontVisuals : backVisuals).Add(visual.Transform);
        }
        var car = root.AddComponent<CarControllerEX>(c =>
        {
            c.rg = body;
            c.WColForward = front.ToArray();
            c.WColBack = back.ToArray();
            c.wheelsF = frontVisuals.ToArray();
            c.wheelsB = backVisuals.ToArray();
            c.wheelRadius = WheelRadius;
            c.COM = com.Transform;
            c.audioSourceCar = engineSound;
            c.minPitch = 0.8f;
            c.maxPitch = 1.6f;
            // Runs last, so a test can override any value set above, for example to shorten a
            // wheel array.
            drive?.Invoke(c);
        });

        // Built before the front legs and the keyboard joints, which both receive it as their
        // sound link.
        var arm = BuildRearArm(root);
        var loader = BuildLoader(root);
        var frontLegs = BuildFrontLegs(root, arm);
        var (keyBucket, keyTicks) = BuildKeyJoints(root, arm);
        var (cab, doorAudio) = BuildCab(root);
        return new TestRig
        {
            Root = root, Car = car, Arm = arm, Loader = loader, FrontLegs = frontLegs, KeyBucket = keyBucket, KeyTicks = keyTicks,
            Cab = cab, MotionAudio = motion, EngineAudio = engineSound, DoorAudio = doorAudio,
        };
    }

    private static RearArron BuildRearArm(SceneObject root)
    {
        var legL = Part(root, "RearLegL", new Vector3(-0.6f, 0.2f, -1.3f));
        var legR = Part(root, "RearLegR", new Vector3(0.6f, 0.2f, -1.3f));
        var arrow0 = Part(root, "Arrow0", new Vector3(0f, 0.5f, -1.2f));
        // From here each part is a child of the one before it: Arrow0, Arrow1, Arrow2, Arrow3,
        // then the bucket. Turning a joint carries everything after it, and the offsets are
        // relative to the parent.
        var swing = Part(arrow0, "Arrow1", Vector3.Zero);
        var boom = Part(swing, "Arrow2", new Vector3(0f, 0.2f, -0.1f));
        var stick = Part(boom, "Arrow3", new Vector3(0f, 0.6f, -0.9f));
        var bucket = Part(stick, "Rear Bucket", new Vector3(0f, -0.8f, -0.2f));
        // Sits on the root at z 1.3, halfway between its two ends at 1.4 and 1.2, so it can slide
        // 0.1 either way.
        var rod = Part(root, "Arrow5", new Vector3(0f, 0.1f, 1.3f));
        // Each piston pair has one end on either side of a joint, so turning that joint shifts one
        // end against the other and both have to be aimed again.
        var boomPistonA = Part(swing, "Piston1F", new Vector3(0f, 0.1f, 0f));
        var boomPistonB = Part(boom, "Piston2F", new Vector3(0f, 0.4f, -0.5f));
        var stickPistonA = Part(boom, "Piston1G", new Vector3(0f, 0.5f, -0.6f));
        var stickPistonB = Part(stick, "Piston2G", new Vector3(0f, 0.2f, 0.1f));
        return root.AddComponent<RearArron>(a =>
        {
            a.targetA_L = legL;
            a.targetB_R = legR;
            a.speed = LegSpeed;
            // The legs start at their forward positions. The rear positions differ only in Y, 0.5
            // lower, so lifting is a purely vertical movement.
            a.forwardPos_L = new Vector3(-0.6f, 0.2f, -1.3f);
            a.rearPos_L = new Vector3(-0.6f, -0.3f, -1.3f);
            a.forwardPos_R = new Vector3(0.6f, 0.2f, -1.3f);
            a.rearPos_R = new Vector3(0.6f, -0.3f, -1.3f);
            a.arrow0 = arrow0;
            // The ends differ only in X and lie 0.4 to either side of the starting position.
            a.forwardPos_Arrow = new Vector3(-0.4f, 0.5f, -1.2f);
            a.rearPos_Arrow = new Vector3(0.4f, 0.5f, -1.2f);
            a.speedRear_Arron = 0.5f;
            a.Arrow1 = swing;
            a.Arrow2 = boom;
            a.Arrow3 = stick;
            a.Arrow4 = bucket;
            // Joint speeds are in degrees per second, and the limits below are signed degrees that
            // include the starting angle 0. Arrow3 and Arrow4 start right on their lower limit.
            a.speedRear_Arrow1 = 30f;
            a.speedRear_Arrow2 = 30f;
            a.speedRear_Arrow3 = ElbowSpeed;
            a.speedRear_Arrow4 = 60f;
            (a.minValue_Arrow1, a.maxValue_Arrow1) = (-60f, 60f);
            (a.minValue_Arrow2, a.maxValue_Arrow2) = (-30f, 40f);
            (a.minValue_Arrow3, a.maxValue_Arrow3) = (0f, 85f);
            (a.minValue_Arrow4, a.maxValue_Arrow4) = (0f, 80f);
            // The first joint swings sideways around Y, while the other three lift and curl around
            // X.
            a.myRotAxis_Arrow1 = RotAxis.YAxis;
            a.myRotAxis_Arrow2 = RotAxis.XAxis;
            a.myRotAxis_Arrow3 = RotAxis.XAxis;
            a.myRotAxis_Arrow4 = RotAxis.XAxis;
            a.arrow5 = rod;
            a.forwardPos_Arrow5 = new Vector3(0f, 0.1f, 1.4f);
            a.rearPos_Arrow5 = new Vector3(0f, 0.1f, 1.2f);
            a.speedRear_Arron5 = 1f;
            a.Piston1F = boomPistonA;
            a.Piston2F = boomPistonB;
            a.Piston1G = stickPistonA;
            a.Piston2G = stickPistonB;
        });
    }

    private static FrontArrow BuildLoader(SceneObject root)
    {
        var arm = Part(root, "LoaderArm", new Vector3(0f, 0.6f, 0.9f));
        // The plate and the link hang under the arm, so raising the arm moves them too.
        var plate = Part(arm, "LoaderPlate", new Vector3(0f, -0.3f, 1f));
        var link = Part(arm, "LoaderLink", new Vector3(0f, 0.1f, 0.7f));
        // One piston end stays on the body while the other rides on the arm, so their direction
        // changes as the arm turns.
        var pistonA = Part(root, "Pis1T", new Vector3(0f, 0.3f, 0.6f));
        var pistonB = Part(arm, "Pis2T", new Vector3(0f, 0f, 0.5f));
        return root.AddComponent<FrontArrow>(f =>
        {
            f.arm = arm;
            f.plate = plate;
            f.Det = link;
            f.armSpeed = ArmSpeed;
            f.plateSpeed = PlateSpeed;
            (f.minArmAngle, f.maxArmAngle) = (-30f, 30f);
            (f.minPlateAngle, f.maxPlateAngle) = (-40f, 40f);
            f.Pis1T = pistonA;
            f.Pis2T = pistonB;
        });
    }

    private static FrontLift BuildFrontLegs(SceneObject root, RearArron arm)
    {
        // The holder stays at the root's origin, so the leg positions below read the same as root
        // coordinates.
        var holder = root.CreateChild("FrontLegs");
        var legL = Part(holder, "FrontLegL", new Vector3(-0.6f, 0.2f, 1.3f));
        var legR = Part(holder, "FrontLegR", new Vector3(0.6f, 0.2f, 1.3f));
        return holder.AddComponent<FrontLift>(f =>
        {
            f.targetA_L = legL;
            f.targetB_R = legR;
            f.speed = LegSpeed;
            f.forwardPos_L = new Vector3(-0.6f, 0.2f, 1.3f);
            f.rearPos_L = new Vector3(-0.6f, -0.3f, 1.3f);
            f.forwardPos_R = new Vector3(0.6f, 0.2f, 1.3f);
            f.rearPos_R = new Vector3(0.6f, -0.3f, 1.3f);
            // The holder has no sound source of its own; the link to the rear arm stands in for
            // one.
            f.soundG = arm;
        });
    }

    private static (FrontBucket, Ticks) BuildKeyJoints(SceneObject root, RearArron arm)
    {
        var bucketPart = Part(root, "FrontBucketPart", new Vector3(0f, 0.4f, 1.6f));
        // The component sits on the very part it turns, unlike the rear arm and loader, which sit
        // on the root.
        var bucket = bucketPart.SceneObject.AddComponent<FrontBucket>(b =>
        {
            b.target = bucketPart;
            b.speed = KeyJointSpeed;
            (b.minValue, b.maxValue) = (-20f, 20f);
            b.myRotAxis = RotAxis.XAxis;
            // One end stays on the root and the other rides on the bucket part, so turning the
            // bucket moves the second end.
            b.Pis1T = Part(root, "BucketPistonA", new Vector3(0f, 0.6f, 1.2f));
            b.Pis2T = Part(bucketPart, "BucketPistonB", new Vector3(0f, 0.2f, 0f));
            (b.KeyAB, b.KeyFOR, b.KeyBAK) = (Key.LeftControl, Key.Up, Key.Down);
            b.soundT = arm;
        });
        // Uses the same Up and Down keys as the bucket; only KeyAB differs, LeftAlt here against
        // LeftControl there. Its limits are uneven, -10 to 30.
        var ticksPart = Part(root, "TicksPart", new Vector3(0f, 0.9f, 0f));
        var ticks = ticksPart.SceneObject.AddComponent<Ticks>(t =>
        {
            t.target_Ticks = ticksPart;
            t.speed = KeyJointSpeed;
            (t.minValue, t.maxValue) = (-10f, 30f);
            t.myRotAxis = RotAxis.ZAxis;
            (t.KeyAB, t.KeyFOR, t.KeyBAK) = (Key.LeftAlt, Key.Up, Key.Down);
            t.soundR = arm;
        });
        return (bucket, ticks);
    }

    private static (Cabin, AudioSource) BuildCab(SceneObject root)
    {
        var cab = root.CreateChild("Cabin");
        // The cab's own source, returned as DoorAudio; it stays silent until something plays it.
        var sound = cab.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        var cabin = cab.AddComponent<Cabin>(c =>
        {
            // The door and window parts are created while the component is being configured, so
            // their fields are filled before it wakes.
            c.Door_Left = Part(cab, "Door_Left", new Vector3(-0.5f, 0.8f, 0f));
            c.Door_Right = Part(cab, "Door_Right", new Vector3(0.5f, 0.8f, 0f));
            c.Window_Left = Part(cab, "Window_Left", new Vector3(-0.5f, 1.2f, 0f));
            c.Window_Right = Part(cab, "Window_Right", new Vector3(0.5f, 1.2f, 0f));
            (c.keyLeftDoor, c.keyRightDoor, c.keyLeftWindow, c.keyRightWindow) = (Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4);
            (c.angelFB_LeftDoor, c.angelFB_RightDoor, c.angelFB_LeftWindow, c.angelFB_RightWindow) = (70f, -70f, 30f, -30f);
            c.doorS = SoundPresets.Click("Door");
        });
        return (cabin, sound);
    }

    /// <summary>
    /// The position is set after parenting and is therefore relative to the parent, wherever that
    /// stands.
    /// </summary>
    private static Transform Part(SceneObject parent, string name, Vector3 localPosition)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = localPosition;
        return part.Transform;
    }

    private static Transform Part(Transform parent, string name, Vector3 localPosition) => Part(parent.SceneObject, name, localPosition);
}
