using System.Numerics;
using Game.Hook.Gameplay;
using Game.State;
using Platform.Objects;
using Platform.Physics;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Hook.Gameplay;

/// <summary>
/// A small hook scene for component tests: <see cref="GameManager"/> and <see cref="GamePlay"/> with a progress bar, the
/// panels it shows, and one level whose vehicle is a plain kinematic box with one arm that turns from 0 (up) to 60
/// degrees (down) in 1 s, a hook on it tagged "PlayerHand", and a second vehicle to hand over to. The mode is 0, so the
/// level start keeps the preset level. Nothing of it runs a frame until the test steps it.
/// </summary>
internal sealed class HookRig
{
    public static readonly Vector3 ArmUp = Vector3.Zero;
    public static readonly Vector3 ArmDown = new(60f, 0f, 0f);
    public const float ArmSeconds = 1f;

    public Harness Harness { get; private set; } = null!;
    public GamePlay GamePlay { get; private set; } = null!;
    public LevelController Level { get; private set; } = null!;
    public PlayerHockControls Vehicle { get; private set; } = null!;
    public PlayerHockControls NextVehicle { get; private set; } = null!;
    public Transform Arm { get; private set; } = null!;
    public BoxCollider Hook { get; private set; } = null!;
    public BoxCollider Body { get; private set; } = null!;
    public SceneObject Root { get; private set; } = null!;

    public bool Completed => GamePlay.levelcompletePanel!.ActiveSelf;
    public float Bar => GamePlay.progressbar!.FillAmount;

    /// <summary>Builds the rig (and whatever <paramref name="extra"/> adds under the level) and runs its first frame.</summary>
    public static HookRig Start(Action<HookRig, SceneObject>? extra = null)
    {
        var rig = new HookRig();
        rig.Harness = Harness.OneScene(scene =>
        {
            Constant.modenumber = 0;
            rig.Fill(scene);
            extra?.Invoke(rig, rig.Root);
        });
        rig.Harness.Engine.Physics.MakeReproducible();
        rig.Harness.Frames(1);
        return rig;
    }

    private void Fill(Scene scene)
    {
        var manager = scene.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var gamePlayObject = scene.CreateObject(nameof(GamePlay));
        GamePlay = gamePlayObject.AddComponent<GamePlay>(g =>
        {
            g.progressbar = canvas.CreateChild("progressbar").AddComponent<Image>(i => { i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0f; });
            g.levelcompletePanel = canvas.CreateChild("levelcompletePanel", active: false);
            g.fourcontrols = canvas.CreateChild("fourcontrols", active: false);
            g.twocontrols = canvas.CreateChild("twocontrols", active: false);
            g.ResetButton = canvas.CreateChild("ResetButton", active: false);
            g.levelPoints = new int[16];
        });
        manager.gamePlay = GamePlay;
        Root = scene.CreateObject("Level");
        Vehicle = MakeVehicle("Vehicle", active: true);
        NextVehicle = MakeVehicle("Next vehicle", active: false);
        var start = Root.CreateChild("Start").Transform;
        var handOver = Root.CreateChild("Hand-over start");
        handOver.Transform.Position = new Vector3(0f, 0f, 30f);
        Level = Root.AddComponent<LevelController>(l =>
        {
            l.player = Vehicle;
            l.playerStartPosition = start;
            l.resetPosition = start;
            l.nextPlayerStartposition = [handOver.Transform];
        });
        GamePlay.currentlevelcontroler = Level;
        GamePlay.players = [Vehicle, NextVehicle];
    }

    private PlayerHockControls MakeVehicle(string name, bool active)
    {
        var root = Root.CreateChild(name, active);
        root.Tag = "Player";
        root.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; b.CanSleep = false; });
        var body = root.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1f, 4f));
        var arm = root.CreateChild("Arm");
        arm.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var hook = arm.CreateChild("Hook");
        hook.Tag = "PlayerHand";
        hook.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        var volume = hook.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.5f, 0.5f, 0.5f); c.IsTrigger = true; });
        var controls = root.AddComponent<PlayerHockControls>(c =>
        {
            c.UpwardDownwardObjects = [arm.Transform];
            c.UpWardRotationValue = [ArmUp];
            c.DownWardRotationValue = [ArmDown];
            c.UpdownspeedValue = [ArmSeconds];
            c.ParentToAddObjects = [hook.Transform];
            c.isFourControls = true;
            c.topCameraDistance = [20f];
            c.topCameraAngle = [new Vector3(60f, 0f, 0f)];
        });
        if (active)
        {
            Arm = arm.Transform;
            Hook = volume;
            Body = body;
        }
        return controls;
    }
}
