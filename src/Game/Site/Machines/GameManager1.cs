using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>
/// The relay from the site campaign's on-screen controls to the machine in use. Button handlers set the
/// machine's input flags (GameManager1.Buttons.cs); every frame the rear-arm joystick decides the elbow and
/// bucket flags; the other buttons switch attachments, lift the forklift, pulse the blade and change the
/// camera (GameManager1.Tools.cs). The machine is the first one found when the relay starts.
/// </summary>
public sealed partial class GameManager1 : Component
{
    private const float JoystickThreshold = 0.5f;

    public CarControllerEX? currentController;

    /// <summary>The forklift's lifting part.</summary>
    public SceneObject? FolkLifter;

    /// <summary>Front attachments: 0 the mud bucket, 1 the jack, 2 the lifter.</summary>
    public SceneObject?[] frontParts = new SceneObject?[3];

    /// <summary>Whether the blade button pulses the sliding rod.</summary>
    public bool isBuffle;

    /// <summary>The object carrying the follow camera.</summary>
    public SceneObject? rolvinCamera;

    /// <summary>The rear-arm joystick's values as last used.</summary>
    public float xInput;
    public float yInput;

    /// <summary>While set, the joystick is not read and <see cref="xInput"/> / <see cref="yInput"/> keep what others wrote.</summary>
    public bool inTrigger;

    public override void Start() => currentController = Engine.Scenes.FindFirst<CarControllerEX>();

    public override void Update()
    {
        if (!inTrigger)
        {
            xInput = Engine.Input.GetAxis("ExcavatorHorizontal");
            yInput = Engine.Input.GetAxis("ExcavatorVerticle");
        }
        // The joystick owns these four flags: whatever their buttons set is overwritten every frame.
        if (Arm is not { } arm) return;
        arm.backPistonElbowOpen = xInput > JoystickThreshold;
        arm.backPistonElbowClose = xInput < -JoystickThreshold;
        arm.backBucketOpen = yInput > JoystickThreshold;
        arm.backBucketClose = yInput < -JoystickThreshold;
    }

    /// <summary>The driven machine, unless none was found or it has been destroyed since.</summary>
    private CarControllerEX? Car => currentController is { IsDestroyed: false } car ? car : null;

    private RearArron? Arm => Car?.GetComponent<RearArron>();
    private FrontArrow? Loader => Car?.GetComponent<FrontArrow>();
}
