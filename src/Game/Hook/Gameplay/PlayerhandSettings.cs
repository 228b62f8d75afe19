using Platform.Objects;
using Platform.Physics;

namespace Game.Hook.Gameplay;

/// <summary>
/// A stop point (<see cref="isPlayerEnter"/>) or a load. The vehicle driving into a stop point switches it to hook
/// mode, every time; the hook entering it does so once and the point goes. A load is picked up by the vehicle body
/// at once, or by the hook on its second touch.
/// </summary>
public sealed class PlayerhandSettings : Component
{
    public const string HookEnterLogLine = "ENTER.....";

    public bool isPlayerEnter;
    public bool oncetouch;
    public int topCameraChangeIndex;
    public int ParentPlayerIndex;
    public bool ispickupward;
    public bool ispickdownward;
    public bool isSetParent;
    public bool isResetposition;
    public bool isnextPoint;
    public bool directnextpoint;
    public bool ischangeCamera;
    public bool isNotChangeCamera;
    public bool isControlsEnableDisable;

    private static LevelController? Level => GameManager.instance?.gamePlay?.currentlevelcontroler;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ParkingPlace.PlayerTag)) VehicleEntered();
        else if (other.CompareTag(ParkingPlace.HookTag)) HookEntered();
    }

    private void VehicleEntered()
    {
        if (Level?.player is not { } vehicle) return;
        vehicle.cameraindex = topCameraChangeIndex;
        vehicle.parentIndex = ParentPlayerIndex;
        if (isPlayerEnter)
        {
            vehicle.StopPlayer(isResetposition);
            return;
        }
        vehicle.pickUpObjects(SceneObject, ispickupward, ispickdownward, isSetParent, isResetposition, isnextPoint, ischangeCamera, isControlsEnableDisable);
        if (directnextpoint) Level?.setNextparkingPoint();
    }

    private void HookEntered()
    {
        Engine.Log.Write(HookEnterLogLine);
        if (Level?.player is not { } vehicle) return;
        if (isPlayerEnter)
        {
            vehicle.setCameraParentIndex(topCameraChangeIndex, ParentPlayerIndex);
            vehicle.StopPlayer(isResetposition);
            SceneObject.SetActive(false);
            return;
        }
        if (!oncetouch)
        {
            oncetouch = true;
            return;
        }
        vehicle.setCameraParentIndex(topCameraChangeIndex, ParentPlayerIndex);
        vehicle.pickUpObjects(SceneObject, ispickupward, ispickdownward, isSetParent, isResetposition, isnextPoint, ischangeCamera, isNotChangeCamera);
        if (directnextpoint) Level?.setNextparkingPoint();
    }
}
