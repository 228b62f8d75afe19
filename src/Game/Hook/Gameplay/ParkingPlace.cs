using Platform.Objects;
using Platform.Physics;
using Platform.Routines;

namespace Game.Hook.Gameplay;

/// <summary>
/// A place to park or to drop the load. A final place (<see cref="isnextObject"/> clear) starts the timed bar filling
/// when the vehicle enters; a drop place arms or performs the drop of the carried load, adds to the bar, may move the
/// level on and may hand it over to another vehicle. A used place deactivates itself (a hand-over place 0.1 s later).
/// </summary>
public sealed class ParkingPlace : Component
{
    public const string PlayerTag = "Player";
    public const string HookTag = "PlayerHand";
    public const float HandOverSeconds = 0.1f;

    public bool once;
    public bool isEnableCutScene;
    public SceneObject? CutSceneObject;
    public bool isnextObject;
    public bool enableNextPlayer;
    public int NextPlayerIndex;
    public int NextPlayerStartIndex;
    public float ProgressbarValue = 0.2f;
    public Transform? PlaceParent;
    public bool isFinal;
    public bool isDirectFinal;
    public SceneObject? enableobjectfornextplayer;
    public bool ispickupward;
    public bool ispickdownward;
    public bool isSetParent;
    public bool isResetposition;
    public bool isnextPoint;
    public bool directnextPoint;
    public bool ischangeCamera;
    public bool isNotChangeCamera;
    public bool isEnablecontrols;
    public int topCameraChangeIndex;
    public int ParentPlayerIndex;
    public bool isdisableControls;

    private bool _handingOver;

    private static GamePlay? GamePlay => GameManager.instance?.gamePlay;

    private static PlayerHockControls? Vehicle => GamePlay?.currentlevelcontroler?.player;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag)) VehicleEntered();
        else if (other.CompareTag(HookTag)) HookEntered();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || !once) return;
        once = false;
        GamePlay?.StopProgressBarFilling();
    }

    private void VehicleEntered()
    {
        if (once) return;
        if (isnextObject)
        {
            if (Vehicle is not { } vehicle) return;
            if (isdisableControls) vehicle.isControlsDisableOnStart = true;
            if (isEnablecontrols) vehicle.setControls(true);
            vehicle.setCameraParentIndex(topCameraChangeIndex, ParentPlayerIndex);
            DropStep(vehicle);
            return;
        }
        if (isEnableCutScene) ArrivalCutScene();
        GamePlay?.ProgressBarFilling(ProgressbarValue);
        once = true;
        SceneObject.SetActive(false);
    }

    private void HookEntered()
    {
        if (isnextObject)
        {
            if (Vehicle is not { } vehicle) return;
            if (isdisableControls) vehicle.isControlsDisableOnStart = true;
            if (GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
            vehicle.setCameraParentIndex(topCameraChangeIndex, ParentPlayerIndex);
            if (isEnablecontrols) vehicle.setControls(true);
            DropStep(vehicle);
            return;
        }
        if (!isEnableCutScene) return;
        ArrivalCutScene();
        SceneObject.SetActive(false);
    }

    private void ArrivalCutScene()
    {
        CutSceneObject?.SetActive(true);
        GamePlay?.currentlevelcontroler?.disableAllObjective();
    }

    private void DropStep(PlayerHockControls vehicle)
    {
        // A hand-over place waits a moment before it goes; entries meanwhile must not move the level on again.
        if (_handingOver) return;
        vehicle.DropObjects(PlaceParent, ispickupward, ispickdownward, isSetParent, isResetposition, isnextPoint, isFinal, ischangeCamera, isNotChangeCamera);
        if (directnextPoint) GamePlay?.currentlevelcontroler?.setNextparkingPoint();
        GamePlay?.fillbarwithValues(ProgressbarValue);
        if (isDirectFinal) GamePlay?.fillbarwithValues(ProgressbarValue, true);
        if (enableNextPlayer)
        {
            _handingOver = true;
            StartRoutine(HandOver(), nameof(HandOver));
        }
        else SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> HandOver()
    {
        yield return Wait.Seconds(HandOverSeconds);
        enableobjectfornextplayer?.SetActive(true);
        GamePlay?.currentlevelcontroler?.ResetPositionandChangePlayer(NextPlayerIndex, NextPlayerStartIndex);
        SceneObject.SetActive(false);
        _handingOver = false;
    }
}
