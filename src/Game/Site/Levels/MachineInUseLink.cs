using Game.Site.Machines;
using Game.State;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;
using Platform.Vehicles;

namespace Game.Site.Levels;

/// <summary>
/// Points the control relay and the follow camera at the machine in use whenever the level script brings in
/// another one: the relay only looks for a machine once, when the scene starts, and the levels swap machines.
/// A forklift also takes the relay's fork buttons, and its fork panel shows while it is in use. When one machine
/// hands the level to another, a short line on screen names the machine now driven.
/// </summary>
public sealed class MachineInUseLink : Component
{
    public GameManager1? relay;
    public FollowCamera? followCamera;

    /// <summary>The front attachments of each excavator, handed to the relay with the machine.</summary>
    public Dictionary<SceneObject, SceneObject[]> frontParts = new();

    /// <summary>The lifting part of each forklift, handed to the relay's <c>FolkLifter</c> with the machine.</summary>
    public Dictionary<SceneObject, SceneObject> forkLifters = new();

    /// <summary>The panel with the fork buttons, shown only while a forklift is in use.</summary>
    public SceneObject? forkliftControls;

    /// <summary>The body paint of each excavator, which the colour buttons repaint while it is in use.</summary>
    public Dictionary<SceneObject, Material> bodyPaint = new();

    /// <summary>What the player calls each machine, for the hand-over line.</summary>
    public Dictionary<SceneObject, string> machineNames = new();

    /// <summary>The line shown for <see cref="HandOverLineSeconds"/> when the machine in use changes during a level.</summary>
    public Text? handOverLine;

    public const float HandOverLineSeconds = 3f;

    private double _lineHiddenAt;

    public SceneObject? Linked { get; private set; }

    public override void Update()
    {
        if (LineHolder is { ActiveSelf: true } holder && Engine.Time.RealSeconds >= _lineHiddenAt) holder.SetActive(false);
        if (Gameplay_Script_Handler.gsh?.returnCurrentLevelViewModel() is not { } level) return;
        int index = GameConstant.vehicleNo;
        if (index < 0 || index >= level.vehicles.Length || level.vehicles[index] is not { ActiveInHierarchy: true } machine) return;
        if (machine == Linked) return;
        var previous = Linked;
        Linked = machine;
        // Within one level only: the first machine of a level is no hand-over.
        if (previous is not null && previous.Parent == machine.Parent) ShowHandOver(machine);
        var lifter = forkLifters.GetValueOrDefault(machine);
        if (relay is not null)
        {
            relay.currentController = machine.GetComponent<CarControllerEX>();
            if (frontParts.TryGetValue(machine, out var parts)) relay.frontParts = parts;
            relay.FolkLifter = lifter;
        }
        forkliftControls?.SetActive(lifter is not null);
        if (followCamera is not null)
        {
            followCamera.Target = machine.Transform;
            followCamera.Snap();
        }
    }

    // The line's backing, shown and hidden with it.
    private SceneObject? LineHolder => handOverLine?.SceneObject.Parent;

    private void ShowHandOver(SceneObject machine)
    {
        if (handOverLine is null) return;
        handOverLine.Content = "Now driving: " + machineNames.GetValueOrDefault(machine, machine.Name);
        LineHolder!.SetActive(true);
        _lineHiddenAt = Engine.Time.RealSeconds + HandOverLineSeconds;
    }
}
