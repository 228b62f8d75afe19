using Game.State;
using Platform.Animation;
using Platform.Objects;
using Platform.Routines;
using Platform.Vehicles;

namespace Game.Site.Levels;

/// <summary>
/// Script of one site level: its objective texts, the set-up chosen by the level number when the controller
/// activates the level, the machine that each finished task brings in, the scripted finales of levels 7 and 8,
/// and the reset pose of the machine in use (named by <see cref="GameConstant.vehicleNo"/>).
/// </summary>
public sealed partial class LevelViewModel_Handler : Component
{
    public const int GreyExcavator = 0;
    public const int YellowExcavator = 2;
    public const int TransportTruck = 3;
    public const int SandPickUpMachine = 4;
    public const float CutSceneObjectiveDelaySeconds = 5f;

    public bool Reset;
    public string objectiveText = "";
    public string[] secObjective = [];
    public bool containsCutScene;
    public SceneObject? cutscene1;
    public SceneObject?[] vehicles = [];
    public SceneObject?[] No_of_task = [];
    public SceneObject? dummyTruck;
    public int task_counter = 1;
    public SceneObject? rolvincamera;

    /// <summary>The follow camera's view for each machine, indexed like <see cref="vehicles"/>; a machine without one keeps the camera as it is.</summary>
    public ChaseView?[] chaseViews = [];
    public int selectedLevel_Prefs;
    public Transform? spawnPos;
    public Transform? spawnPos2;
    public Transform? resetPos;

    /// <summary>Where each machine goes back to on a reset, indexed like <see cref="vehicles"/>; one without a pose here uses <see cref="resetPos"/>.</summary>
    public Transform?[] resetPoses = [];
    public SceneObject? bar;
    public SceneObject?[] buildingParts = [];
    public SceneObject? bombPlantedCamera;
    public SceneObject? DummyHencock;
    public SceneObject? DummyHouse;
    public SceneObject? truckrods;
    public SceneObject? house;
    public FollowCamera? _rolvinCamera;
    public Animation? anim;

    private static Gameplay_Script_Handler? Controller => Gameplay_Script_Handler.gsh;

    /// <summary>The machine in use, or null when the level has none at that index.</summary>
    private SceneObject? MachineInUse => Machine(GameConstant.vehicleNo);

    public override void Start()
    {
        _rolvinCamera = rolvincamera?.GetComponent<FollowCamera>();
        selectedLevel_Prefs = Controller?.selectedLevel_Prefs ?? selectedLevel_Prefs;
        Engine.Log.Write(selectedLevel_Prefs.ToString());
        switch (selectedLevel_Prefs)
        {
            case 1:
            case 2:
            case 3:
            case 7:
                StartRoutine(Delay(), nameof(Delay));
                break;
            case 4:
                HideFirstMachine();
                YellowExcavetorActive();
                break;
            case 5:
                bar?.SetActive(false);
                HideFirstMachine();
                Controller?.ExFrontControlsActive();
                YellowExcavetorActive();
                break;
            case 6:
                Controller?.ExControlsActive();
                HideFirstMachine();
                YellowExcavetorActive();
                break;
            case 8:
                bar?.SetActive(false);
                Machine(GreyExcavator)?.SetActive(false);
                DummyHencock?.SetActive(false);
                truckrods?.SetActive(false);
                DummyHouse?.SetActive(true);
                TransportTruckActive();
                break;
        }
    }

    /// <summary>Called by the controller for each finished task that is not the level's last.</summary>
    public void NextTask()
    {
        if (task_counter >= 0 && task_counter < No_of_task.Length) No_of_task[task_counter]?.SetActive(true);
        else Engine.Log.Write($"Level {selectedLevel_Prefs} has no task object {task_counter}; none shown.");
        task_counter++;
        switch (selectedLevel_Prefs)
        {
            case 4:
                SandPickUp();
                break;
            case 7:
                StartRoutine(BuildingParts(), nameof(BuildingParts));
                break;
            case 8:
                StartRoutine(HouseBuild(), nameof(HouseBuild));
                break;
            default:
                NextVehicle();
                break;
        }
    }

    /// <summary>Run on the controller once the loading screen closes in a level that opens with a cut-scene.</summary>
    public IEnumerator<Wait> cutSceneInitilized()
    {
        yield return Wait.Seconds(CutSceneObjectiveDelaySeconds);
        Controller?.showPrimaryObjectives();
    }

    public void ResetPosition()
    {
        if (MachineInUse is not { } machine || ResetPoseInUse is not { } pose) return;
        machine.Transform.Position = pose.Position;
        machine.Transform.Rotation = pose.Rotation;
    }

    public void ResetRotation()
    {
        if (MachineInUse is not { } machine || ResetPoseInUse is not { } pose) return;
        machine.Transform.Rotation = pose.Rotation;
    }

    /// <summary>The machine in use goes back to its own start, not to the first machine's.</summary>
    private Transform? ResetPoseInUse
    {
        get
        {
            int index = GameConstant.vehicleNo;
            return index >= 0 && index < resetPoses.Length && resetPoses[index] is { } own ? own : resetPos;
        }
    }

    private SceneObject? Machine(int index) => index >= 0 && index < vehicles.Length ? vehicles[index] : null;

    private void HideFirstMachine()
    {
        GameConstant.vehicleNo = GreyExcavator;
        Machine(GreyExcavator)?.SetActive(false);
    }

    private SceneObject? BringIn(int index)
    {
        GameConstant.vehicleNo = index;
        var machine = Machine(index);
        if (machine is null) Engine.Log.Write($"Level {selectedLevel_Prefs} has no machine {index}.");
        machine?.SetActive(true);
        return machine;
    }

    private static void PlaceAt(SceneObject? machine, Transform? pose)
    {
        if (machine is null || pose is null) return;
        machine.Transform.Position = pose.Position;
        machine.Transform.Rotation = pose.Rotation;
    }
}
