/*
 * Exercises the relay that turns button handlers and joystick axes into flags on the machine's
 * drive, rear arm and loader. Start builds a rig, a fork, three attachments and a follow camera in
 * one scene, wires them into the relay and runs one frame so that it can find the machine. A test
 * then calls handlers directly or by name, runs frames and reads flags or transforms. The joystick
 * rewrites the elbow and bucket flags in each frame, while flags such as the drive's hold until
 * their release handler is called.
 */
using System.Numerics;
using Game.Site.Machines;
using Platform;
using Platform.Objects;
using Platform.Testing;
using Platform.Vehicles;

namespace Game.Tests.Site.Machines;

public class GameManager1Tests
{
    private const float Frame = MachineScene.Frame;

    private sealed record Site(Engine Engine, TestRig Rig, GameManager1 Relay, SceneObject[] Attachments, FollowCamera Camera);

    /// <summary>
    /// The pose callback and the relay's field values are both applied before the first frame, so
    /// the arm starts from the posed angles and the relay starts fully wired.
    /// </summary>
    private static Site Start(Action<TestRig>? pose = null, bool isBuffle = false)
    {
        TestRig? rig = null;
        GameManager1? relay = null;
        SceneObject[] attachments = Array.Empty<SceneObject>();
        FollowCamera? camera = null;
        var engine = MachineScene.Start(scene =>
        {
            rig = TestRig.Build(scene, Vector3.Zero, held: true);
            pose?.Invoke(rig);
            var fork = rig.Root.CreateChild("FolkLifter");
            fork.Transform.LocalPosition = new Vector3(0.2f, 0.5f, 1.5f);
            attachments = new[] { "MudBucket", "Jack", "Lifter" }.Select(n => rig.Root.CreateChild(n)).ToArray();
            var cameraObject = scene.CreateObject("RolvinCamera");
            camera = cameraObject.AddComponent<FollowCamera>();
            relay = scene.CreateObject("GameManager").AddComponent<GameManager1>(g =>
            {
                g.FolkLifter = fork;
                g.frontParts = attachments;
                g.rolvinCamera = cameraObject;
                g.isBuffle = isBuffle;
            });
        });
        engine.Frame(Frame);
        return new Site(engine, rig!, relay!, attachments, camera!);
    }

    [Fact]
    public void Start_TakesTheMachineFoundInTheScene()
    {
        var site = Start();
        Assert.Same(site.Rig.Car, site.Relay.currentController);
    }

    /// <summary>
    /// Each row names a press handler, its release handler, the component that holds the flag and
    /// the flag's field. They are looked up as strings, so renaming one of them breaks the row at
    /// run time, not at compile time.
    /// </summary>
    [Theory]
    [InlineData("Gas", "GasStop", "CarControllerEX", "forwardPressed")]
    [InlineData("Reverse", "ReverseStop", "CarControllerEX", "backwardPressed")]
    [InlineData("RighTurn", "RighTurnStop", "CarControllerEX", "rightPressed")]
    [InlineData("LeftTurn", "LeftTurnStop", "CarControllerEX", "leftPressed")]
    [InlineData("BackArrowLeftMoveActive", "BackArrowLeftMoveStop", "RearArron", "backArrowLeft")]
    [InlineData("BackArrowRightMoveActive", "BackArrowRightMoveStop", "RearArron", "backArrowRight")]
    [InlineData("BackRodeLeftMoveActive", "BackRodeLeftMoveStop", "RearArron", "backRodeLeft")]
    [InlineData("BackRodeRightMoveActive", "BackRodeRightMoveStop", "RearArron", "backRodeRight")]
    [InlineData("BackPistonOpenActive", "BackPistonOpenStop", "RearArron", "backPistonOpen")]
    [InlineData("BackPistonCloseActive", "BackPistonCloseStop", "RearArron", "backPistonClose")]
    [InlineData("BackPistonElbowOpenActive", "BackPistonElbowOpenStop", "RearArron", "backPistonElbowOpen")]
    [InlineData("BackPistonElbowCloseActive", "BackPistonElbowCloseStop", "RearArron", "backPistonElbowClose")]
    [InlineData("BackPistonBucketCloseActive", "BackPistonBucketCloseStop", "RearArron", "backBucketClose")]
    [InlineData("BackPistonBucketOpenActive", "BackPistonBucketOpenStop", "RearArron", "backBucketOpen")]
    [InlineData("BackPistonRodeOpenActive", "BackPistonRodeOpenStop", "RearArron", "backPistonRodeOpen")]
    [InlineData("BackPistonRodeCloseActive", "BackPistonRodeCloseStop", "RearArron", "backPistonRodeClose")]
    [InlineData("FrontBucketUpActive", "FrontBucketUpStop", "FrontArrow", "frontBacketUp")]
    [InlineData("FrontBucketDownActive", "FrontBucketDownStop", "FrontArrow", "frontBacketDown")]
    public void HoldButtonHandlers_SetTheirFlagOnPress_AndClearItOnRelease(string press, string release, string component, string flag)
    {
        var site = Start();
        var target = site.Rig.Root.Components.Single(c => c.GetType().Name == component);
        var field = target.GetType().GetField(flag)!;
        // GetFields returns public fields only, so this gathers the component's other public bool
        // flags; none may be true while the button is held.
        var others = target.GetType().GetFields().Where(f => f.FieldType == typeof(bool) && f != field).ToArray();

        Invoke(site.Relay, press);
        Assert.True((bool)field.GetValue(target)!);
        Assert.All(others, f => Assert.False((bool)f.GetValue(target)!, $"{f.Name} was set too"));

        Invoke(site.Relay, release);
        Assert.False((bool)field.GetValue(target)!);
    }

    /// <summary>
    /// The relay looks for its machine at start and not again, so a rig built later stays out of
    /// its reach. The axis is still read, which is why xInput is 1 while the elbow flag stays
    /// false.
    /// </summary>
    [Fact]
    public void WithNoMachineAtStart_TheHandlersAndTheJoystickDoNothing_EvenOnceAMachineArrives()
    {
        GameManager1? relay = null;
        var engine = MachineScene.Start(scene => relay = scene.CreateObject("GameManager").AddComponent<GameManager1>());
        engine.Frame(Frame);
        var rig = TestRig.Build(engine.Scenes.Active, Vector3.Zero, held: true);
        engine.Input.SetAxis("ExcavatorHorizontal", 1f);

        relay!.Gas();
        relay.BackRodeLeftMoveActive();
        relay.FrontBucketUpActive();
        engine.Frames(3);

        Assert.Null(relay.currentController);
        Assert.Equal(1f, relay.xInput);
        Assert.False(rig.Car.forwardPressed);
        Assert.False(rig.Arm.backRodeLeft);
        Assert.False(rig.Arm.backPistonElbowOpen);
        Assert.False(rig.Loader.frontBacketUp);
    }

    /// <summary>
    /// Destroying the arm and loader after the relay has started leaves it with the drive only. The
    /// engine rethrows errors, so a handler or a frame that threw over a missing part would fail
    /// the test.
    /// </summary>
    [Fact]
    public void MachineWithoutArms_TakesOnlyTheDriveFlags()
    {
        var site = Start();
        site.Rig.Arm.Destroy();
        site.Rig.Loader.Destroy();
        site.Engine.Input.SetAxis("ExcavatorVerticle", -1f);

        site.Relay.Gas();
        site.Relay.BackArrowLeftMoveActive();
        site.Relay.FrontBucketDownActive();
        site.Engine.Frames(3);

        Assert.True(site.Rig.Car.forwardPressed);
    }

    /// <summary>
    /// x drives the elbow and y the bucket, positive to open and negative to close. The comparison
    /// is strict: 0.5 sets nothing, while the pair 0.51 and -0.51 opens the elbow and closes the
    /// bucket.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, false, false, false)]
    [InlineData(0.5f, 0.5f, false, false, false, false)]
    [InlineData(-0.5f, -0.5f, false, false, false, false)]
    [InlineData(0.51f, -0.51f, true, false, false, true)]
    [InlineData(-0.51f, 0.51f, false, true, true, false)]
    [InlineData(1f, 1f, true, false, true, false)]
    public void Joystick_BeyondHalfWay_SetsTheElbowAndBucketFlags(float x, float y, bool elbowOpen, bool elbowClose, bool bucketOpen, bool bucketClose)
    {
        var site = Start();
        site.Engine.Input.SetAxis("ExcavatorHorizontal", x);
        site.Engine.Input.SetAxis("ExcavatorVerticle", y);

        site.Engine.Frame(Frame);

        var arm = site.Rig.Arm;
        Assert.Equal((x, y), (site.Relay.xInput, site.Relay.yInput));
        Assert.Equal((elbowOpen, elbowClose, bucketOpen, bucketClose), (arm.backPistonElbowOpen, arm.backPistonElbowClose, arm.backBucketOpen, arm.backBucketClose));
    }

    /// <summary>
    /// With both axes at zero the relay writes false to the elbow and bucket flags in the next
    /// frame, so those two presses do not last. The rod flag is not tied to an axis and stays set.
    /// </summary>
    [Fact]
    public void ElbowAndBucketButtons_AreOverruledByTheJoystickNextFrame_OtherArmButtonsHold()
    {
        var site = Start();
        var arm = site.Rig.Arm;
        site.Relay.BackPistonElbowOpenActive();
        site.Relay.BackPistonBucketOpenActive();
        site.Relay.BackRodeLeftMoveActive();

        site.Engine.Frames(30);

        Assert.False(arm.backPistonElbowOpen);
        Assert.False(arm.backBucketOpen);
        Assert.True(arm.backRodeLeft);
        // One step is allowed, since the arm may move once before the relay clears the flag.
        Assert.True(arm.myRotation_Arrow3.X <= TestRig.ElbowSpeed * Frame, $"the elbow opened to {arm.myRotation_Arrow3.X}");
        Assert.True(arm.myRotation_Arrow1.Y > 10f);
    }

    [Fact]
    public void WhileInTrigger_TheJoystickIsIgnored_AndTheWrittenXInputKeepsClosingTheElbow()
    {
        var site = Start(r => r.Arm.Arrow3!.LocalEulerAngles = new Vector3(70f, 0f, 0f));
        var arm = site.Rig.Arm;
        site.Engine.Input.SetAxis("ExcavatorHorizontal", 1f);
        site.Engine.Input.SetAxis("ExcavatorVerticle", 0.8f);
        // This frame stores 1 and 0.8 in the relay. After it, inTrigger stops the relay from
        // reading the axes, so the -0.6 written below stays and y keeps 0.8, and both still reach
        // the arm as flags.
        site.Engine.Frame(Frame);
        site.Relay.inTrigger = true;
        site.Relay.xInput = -0.6f;

        site.Engine.Seconds(1f);
        Assert.Equal((-0.6f, 0.8f), (site.Relay.xInput, site.Relay.yInput));
        Assert.True(arm.backPistonElbowClose);
        Assert.True(arm.backBucketOpen);
        // Sixty frames of closing must take off at least 50 steps, and at most one degree less
        // than 60 steps.
        Assert.InRange(arm.myRotation_Arrow3.X, 70f - 60 * TestRig.ElbowSpeed * Frame + 1f, 70f - 50 * TestRig.ElbowSpeed * Frame);

        site.Engine.Seconds(2f);
        Assert.Equal(0f, arm.myRotation_Arrow3.X);

        site.Relay.inTrigger = false;
        site.Engine.Frame(Frame);
        Assert.Equal(1f, site.Relay.xInput);
        Assert.True(arm.backPistonElbowOpen);
    }

    /// <summary>
    /// Counts pulses over 120 frames, which is 2 s. One rise per 0.2 s makes 10, and 9 is accepted
    /// for a pulse cut off by the edge of the window.
    /// </summary>
    [Fact]
    public void Buffle_PulsesTheRodOutAndBackEveryFifthOfASecond()
    {
        var site = Start(isBuffle: true);
        var arm = site.Rig.Arm;
        var states = new List<(bool Open, bool Close)>();

        site.Relay.Buffle();
        for (int i = 0; i < 120; i++)
        {
            states.Add((arm.backPistonRodeOpen, arm.backPistonRodeClose));
            site.Engine.Frame(Frame);
        }

        Assert.InRange(Rises(states.Select(s => s.Open)), 9, 10);
        Assert.InRange(Rises(states.Select(s => s.Close)), 9, 10);
        Assert.DoesNotContain((true, true), states);
        float z = arm.arrow5!.LocalPosition.Z;
        Assert.InRange(z, 1.2f, 1.4f);
    }

    /// <summary>
    /// The second call comes 6 frames into the first chain and does not replace it. Two interleaved
    /// chains give about twice the rises of one, and the open phase of one overlaps the close phase
    /// of the other, so both flags can be true together.
    /// </summary>
    [Fact]
    public void SecondBuffle_StartsAnotherChainAlongsideTheFirst()
    {
        var site = Start(isBuffle: true);
        var arm = site.Rig.Arm;
        var states = new List<(bool Open, bool Close)>();
        site.Relay.Buffle();
        site.Engine.Seconds(0.1f);

        site.Relay.Buffle();
        for (int i = 0; i < 120; i++)
        {
            states.Add((arm.backPistonRodeOpen, arm.backPistonRodeClose));
            site.Engine.Frame(Frame);
        }

        Assert.InRange(Rises(states.Select(s => s.Open)), 16, 20);
        Assert.Contains((true, true), states);
    }

    [Fact]
    public void Buffle_WithoutTheBladeSetting_DoesNothing()
    {
        var site = Start();
        site.Relay.Buffle();
        var states = new List<(bool, bool)>();
        for (int i = 0; i < 30; i++)
        {
            site.Engine.Frame(Frame);
            states.Add((site.Rig.Arm.backPistonRodeOpen, site.Rig.Arm.backPistonRodeClose));
        }
        Assert.All(states, s => Assert.Equal((false, false), s));
    }

    [Fact]
    public void BladeChains_StopWhenTheRelaysObjectIsDeactivated()
    {
        var site = Start(isBuffle: true);
        site.Relay.Buffle();
        site.Engine.Seconds(0.5f);

        site.Relay.SceneObject.SetActive(false);
        // A pulse may have left a flag set when the object was deactivated. Both are reset by
        // hand, so a flag found true a second later would have to come from a chain still running.
        site.Relay.BackPistonRodeOpenStop();
        site.Relay.BackPistonRodeCloseStop();
        site.Engine.Seconds(1f);

        Assert.False(site.Rig.Arm.backPistonRodeOpen);
        Assert.False(site.Rig.Arm.backPistonRodeClose);
    }

    /// <summary>
    /// The last press alone decides the result, whatever came before, including a repeat such as
    /// 1,1. For 2,0 the expected active states are true, false, false.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("0,1")]
    [InlineData("2,0")]
    [InlineData("1,2,1")]
    [InlineData("2,1,0,2")]
    [InlineData("1,1")]
    public void AttachmentButtons_InAnyOrder_LeaveExactlyTheLastOneShown(string presses)
    {
        var site = Start();
        int last = 0;
        foreach (var press in presses.Split(','))
        {
            last = int.Parse(press);
            Invoke(site.Relay, last switch { 0 => "FronMudBucket", 1 => "FrontJack", _ => "FronLifter" });
        }

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == last), site.Attachments.Select(a => a.ActiveSelf));
    }

    [Theory]
    [InlineData("FolkLifter_Lift_Up", 1.86f)]
    [InlineData("FolkLifter_Lift_Down", -2.35776f)]
    public void ForkButtons_TweenTheForksHeightOverOneSecond(string handler, float height)
    {
        var site = Start();
        var fork = site.Relay.FolkLifter!.Transform;

        Invoke(site.Relay, handler);
        site.Engine.Seconds(0.5f);
        // Halfway, the height must be at least 0.1 away from both ends: 0.6 to 1.76 on the way up,
        // about -2.26 to 0.4 on the way down. A jump straight to the target fails here.
        Assert.InRange(fork.LocalPosition.Y, MathF.Min(0.5f, height) + 0.1f, MathF.Max(0.5f, height) - 0.1f);
        // Adds 33 frames to the 30 already run, which takes the tween just past its one second.
        // The end height must then be exact, with x and z untouched.
        site.Engine.Seconds(0.55f);

        Assert.Equal(new Vector3(0.2f, height, 1.5f), fork.LocalPosition);
    }

    [Fact]
    public void CameraButton_AsksTheFollowCameraForItsNextMode()
    {
        var site = Start();
        site.Relay.ChangeRolvin_Cam();
        Assert.Equal(FollowCameraMode.TopDown, site.Camera.Mode);
        site.Relay.ChangeRolvin_Cam();
        Assert.Equal(FollowCameraMode.ThirdPerson, site.Camera.Mode);
    }

    [Theory]
    [InlineData("VehicleChangeButton")]
    [InlineData("Bucket")]
    [InlineData("Ticks")]
    public void IdleButtons_ChangeNothing(string handler)
    {
        var site = Start();
        Invoke(site.Relay, handler);
        site.Engine.Frames(3);
        // Gathers the public bool fields of the components on the rig's root, after three frames
        // with the axes at zero.
        var flags = site.Rig.Root.Components.SelectMany(c => c.GetType().GetFields().Where(f => f.FieldType == typeof(bool)).Select(f => (bool)f.GetValue(c)!));
        Assert.DoesNotContain(true, flags);
        Assert.Equal(FollowCameraMode.ThirdPerson, site.Camera.Mode);
    }

    /// <summary>
    /// Type.EmptyTypes picks the overload without parameters. GetMethod returns null for a name
    /// that is not a public method, so a misspelt handler throws here.
    /// </summary>
    private static void Invoke(GameManager1 relay, string handler) => typeof(GameManager1).GetMethod(handler, Type.EmptyTypes)!.Invoke(relay, null);

    /// <summary>
    /// Counts changes from false to true. The state before the first sample is taken as false, so
    /// true, true, false, true gives 2.
    /// </summary>
    private static int Rises(IEnumerable<bool> samples)
    {
        int rises = 0;
        bool last = false;
        foreach (bool s in samples)
        {
            if (s && !last) rises++;
            last = s;
        }
        return rises;
    }
}
