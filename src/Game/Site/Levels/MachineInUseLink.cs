using Game.Site.Machines;
using Game.State;
using Platform.Objects;
using Platform.Rendering;
using Platform.Vehicles;

namespace Game.Site.Levels;

/// <summary>
/// Points the control relay and the follow camera at the machine in use whenever the level script brings in
/// another one: the relay only looks for a machine once, when the scene starts, and the levels swap machines.
/// A forklift also takes the relay's fork buttons, and its fork panel shows while it is in use.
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

    public SceneObject? Linked { get; private set; }

    public override void Update()
    {
        if (Gameplay_Script_Handler.gsh?.returnCurrentLevelViewModel() is not { } level) return;
        int index = GameConstant.vehicleNo;
        if (index < 0 || index >= level.vehicles.Length || level.vehicles[index] is not { ActiveInHierarchy: true } machine) return;
        if (machine == Linked) return;
        Linked = machine;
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
}
