using System.Numerics;
using Game.Scenes.Kit;
using Game.Site.Controls;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Controls;

/// <summary>
/// Builds the on-screen machine controls on a canvas of their own, laid out for 1280x720 and scaled with the window:
/// steering bottom left, pedals and the rear-arm stick bottom right, the digging arm's buttons and the legs on the
/// right, the front tools on the left, camera and help at the top left. Every control has keys, listed by the help
/// overlay (F1 or H). Handlers are bound afterwards through <see cref="MachineControls"/>. In a level the controls
/// also carry the in-level panels (<see cref="InLevelPanels"/>): the attachments then move into slide-out drawers
/// beside the front and rear panels.
/// </summary>
public static partial class MachineControlsBuilder
{
    public const string HorizontalAxis = "ExcavatorHorizontal";
    public const string VerticalAxis = "ExcavatorVerticle";
    public const string LiftAxis = "RodLifting";
    public const string LoaderAxis = "FrontRodLifting";

    /// <summary>Every axis the machines read; an input script may set only these.</summary>
    public static readonly IReadOnlyList<string> Axes = [HorizontalAxis, VerticalAxis, LiftAxis, LoaderAxis];

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    private const float RowHeight = 56f;
    private const float RowTop = -32f;
    private static readonly Vector2 SmallButton = new(70f, 48f);

    public static MachineControls Build(Scene scene) => Build(scene.CreateObject("Machine Controls"));

    public static MachineControls Build(SceneObject parent) => Build(parent, objectiveHints: null);

    /// <summary>The controls of a site level with its in-level panels; <paramref name="objectiveHints"/> holds level N's hint at N - 1.</summary>
    public static MachineControls BuildInLevel(SceneObject parent, IReadOnlyList<string> objectiveHints) => Build(parent, objectiveHints);

    private static MachineControls Build(SceneObject parent, IReadOnlyList<string>? objectiveHints)
    {
        bool inLevel = objectiveHints is not null;
        var canvas = parent.CreateChild("Machine Controls Canvas");
        canvas.AddComponent<Canvas>(c => { c.SortOrder = 10; c.Expand = true; });
        canvas.AddComponent<PadLayoutOwner>(o => o.Layout = () => PadLayouts.Site(o.Engine.Bindings.IsOn(PadLayouts.ArmSticksSwapped)));
        var controls = new MachineControls(canvas);
        var widgets = new ControlWidgets(controls);
        var help = canvas.AddComponent<ControlsHelp>();
        controls.Help = help;

        widgets.Button(canvas, "ChangeRolvin_Cam", TopLeft, new Vector2(20f, -20f), new Vector2(64f, 64f), Icons.ViewSwitch, Palette.Neutral, "Next camera view", Key.C);
        widgets.Button(canvas, "HelpToggle", TopLeft, new Vector2(92f, -20f), new Vector2(64f, 64f), Icons.Help, Palette.Neutral, "Show or hide this help", ControlsHelp.ToggleKeys)
            .OnClick.AddListener(help.Toggle);

        controls.RolvinControls = Driving(canvas, widgets);
        controls.JoystickControls = RearStick(canvas, widgets, controls);
        controls.ExBackControls = BackTools(canvas, widgets, controls);
        controls.ExcavatorControls = RearArm(canvas, widgets);
        controls.ExFrontControls = FrontTools(canvas, widgets, controls, inLevel);
        controls.ExArrowControls = Arrows(canvas, widgets, controls);
        controls.ForkliftControls = Forklift(canvas, widgets);
        if (objectiveHints is not null) controls.Panels = InLevel(canvas, widgets, controls, objectiveHints);
        help.Overlay = HelpOverlay(parent, controls);
        return controls;
    }

    private static SceneObject Driving(SceneObject canvas, ControlWidgets w)
    {
        var group = Widgets.Group(canvas, "rolvinControls");
        var big = new Vector2(118f, 118f);
        w.Button(group, "LeftTurn", BottomLeft, new Vector2(28f, 28f), big, Icons.ArrowLeft, Palette.Neutral, "Steer left", Key.Left, Key.A);
        w.Button(group, "RighTurn", BottomLeft, new Vector2(160f, 28f), big, Icons.ArrowRight, Palette.Neutral, "Steer right", Key.Right, Key.D);
        w.Button(group, "Reverse", BottomRight, new Vector2(-160f, 28f), new Vector2(110f, 124f), Icons.Brake, Palette.Stop, "Reverse", Key.Down, Key.S);
        w.Button(group, "Gas", BottomRight, new Vector2(-28f, 28f), new Vector2(118f, 164f), Icons.Gas, Palette.Go, "Drive forward", Key.Up, Key.W);
        return group;
    }

    private static SceneObject RearStick(SceneObject canvas, ControlWidgets w, MachineControls controls)
    {
        var group = Widgets.Group(canvas, "joystickControls");
        Widgets.Label(group, "Caption", BottomRight, new Vector2(-298f, 206f), new Vector2(180f, 20f), "ELBOW  /  BUCKET", Palette.ControlCaptionSize, Palette.Title, TextAlignment.MiddleCenter, bold: true, outline: Palette.TextRim);
        controls.RearArmJoystick = w.Stick(group, "joysticControl", BottomRight, new Vector2(-303f, 28f), 170f, HorizontalAxis, VerticalAxis,
            "Elbow in / out, bucket curl / open", Key.J, Key.L, Key.I, Key.K);
        return group;
    }

    private static SceneObject BackTools(SceneObject canvas, ControlWidgets w, MachineControls controls)
    {
        var panel = Widgets.Panel(canvas, "exBackControls", TopRight, new Vector2(-20f, -96f), new Vector2(250f, 92f), "LEGS  ·  PULSE");
        var up = w.Button(panel, "RodLiftingUp", TopLeft, new Vector2(14f, RowTop), SmallButton, Icons.ArrowUp, Palette.Machine, "Lift legs up", Key.V);
        var down = w.Button(panel, "RodLiftingDown", TopLeft, new Vector2(90f, RowTop), SmallButton, Icons.ArrowDown, Palette.Machine, "Lift legs down", Key.B);
        // The rig lowers the legs for values above 0.7 and raises them below -0.7.
        controls.Axes.Add(new AxisButtons(LiftAxis, down, up));
        w.Button(panel, "Buffle", TopLeft, new Vector2(166f, RowTop), SmallButton, "text:PULSE", Palette.Stop, "Blade pulse", Key.P);
        return panel;
    }

    private static SceneObject RearArm(SceneObject canvas, ControlWidgets w)
    {
        var panel = Widgets.Panel(canvas, "excavatorControls", TopRight, new Vector2(-20f, -196f), new Vector2(250f, 262f), "REAR ARM");
        Row(w, panel, 0, "SWING", ("BackRodeLeftMoveActive", Icons.TurnLeft, "Swing the arm left", Key.Q), ("BackRodeRightMoveActive", Icons.TurnRight, "Swing the arm right", Key.E));
        Row(w, panel, 1, "BOOM", ("BackPistonCloseActive", Icons.ArrowUp, "Raise the boom", Key.R), ("BackPistonOpenActive", Icons.ArrowDown, "Lower the boom", Key.F));
        Row(w, panel, 2, "SHIFT", ("BackArrowLeftMoveActive", Icons.ArrowLeft, "Shift the arm left", Key.Z), ("BackArrowRightMoveActive", Icons.ArrowRight, "Shift the arm right", Key.X));
        Row(w, panel, 3, "ROD", ("BackPistonRodeCloseActive", Icons.ArrowDown, "Pull the rod in", Key.T), ("BackPistonRodeOpenActive", Icons.ArrowUp, "Push the rod out", Key.G));
        return panel;
    }

    /// <summary>A labelled row of two buttons in a panel.</summary>
    private static void Row(ControlWidgets w, SceneObject panel, int row, string label,
        (string Name, string Icon, string Description, Key Key) first, (string Name, string Icon, string Description, Key Key) second)
    {
        float y = RowTop - row * RowHeight;
        Widgets.Label(panel, $"{label} label", TopLeft, new Vector2(12f, y - 14f), new Vector2(72f, 20f), label, Palette.ControlCaptionSize, Palette.Caption, TextAlignment.MiddleLeft, bold: true);
        w.Button(panel, first.Name, TopLeft, new Vector2(90f, y), SmallButton, first.Icon, Palette.Machine, first.Description, first.Key);
        w.Button(panel, second.Name, TopLeft, new Vector2(168f, y), SmallButton, second.Icon, Palette.Machine, second.Description, second.Key);
    }
}
