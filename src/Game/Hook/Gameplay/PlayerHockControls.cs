using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Vehicles;

namespace Game.Hook.Gameplay;

/// <summary>
/// A hook vehicle. In drive mode it drives under physics with the chase camera and no hook panel; in hook mode its
/// body is frozen (kinematic), its hook panel is shown and the camera looks down at a per-vehicle preset. Holding a
/// hook button tweens the listed parts towards their targets; an armed pick-up or drop finishes when a moving part
/// reaches its target, which returns the vehicle to drive mode and moves the level on.
/// </summary>
public sealed partial class PlayerHockControls : Component
{
    public bool isPosition;
    public List<Transform?> UpwardDownwardObjects = new();
    public Vector3[] UpWardRotationValue = [];
    public Vector3[] DownWardRotationValue = [];
    public float[] UpdownspeedValue = [];
    public List<Transform?> LeftRightObjects = new();
    public Vector3[] LeftRotationValue = [];
    public Vector3[] RightRotationValue = [];
    public float[] LeftRightspeedValue = [];
    public Transform?[] ParentToAddObjects = [];
    public Transform? dropParent;
    public SceneObject? pickupobject;
    public bool isPickUpwithanagle;
    public bool isPickDownwithanagle;
    public bool startCourtinue;
    public bool isFinalPoint;
    public bool isFourControls;
    public int cameraindex;
    public int parentIndex;
    public float[] topCameraDistance = [];
    public Vector3[] topCameraAngle = [];
    public bool isControlsDisableOnStart;
    public bool nextPoint;
    public bool isControlsEnable;

    public override void OnEnable()
    {
        if (!isControlsDisableOnStart) return;
        GamePlay?.fourcontrols?.SetActive(false);
        GamePlay?.twocontrols?.SetActive(false);
    }

    private static GamePlay? GamePlay => GameManager.instance?.gamePlay;

    private static LevelController? Level => GamePlay?.currentlevelcontroler;

    /// <summary>This vehicle's own hook panel: four buttons or two.</summary>
    private SceneObject? OwnPanel => isFourControls ? GamePlay?.fourcontrols : GamePlay?.twocontrols;

    /// <summary>
    /// Drive mode (false, chase, false) or hook mode (true, top-down, true). A vehicle that never shows a hook panel
    /// always ends in drive mode.
    /// </summary>
    public void ManipulateObjects(bool controls, FollowCameraMode cameratype, bool iskinatic)
    {
        GamePlay?.FadeInout();
        var camera = GameManager.instance?.followCamera;
        var body = GetComponent<RigidBody>();
        if (isControlsDisableOnStart)
        {
            GamePlay?.fourcontrols?.SetActive(false);
            GamePlay?.twocontrols?.SetActive(false);
            if (camera is not null) camera.Mode = FollowCameraMode.ThirdPerson;
            if (body is not null) body.IsKinematic = false;
            return;
        }
        OwnPanel?.SetActive(isControlsEnable || controls);
        if (camera is not null) camera.Mode = cameratype;
        if (body is not null)
        {
            if (iskinatic) body.Velocity = Vector3.Zero;
            body.IsKinematic = iskinatic;
        }
        if (cameratype == FollowCameraMode.TopDown && cameraindex >= 0 && cameraindex < topCameraDistance.Length && cameraindex < topCameraAngle.Length)
            GameManager.instance?.setTopCameraPositon(topCameraDistance[cameraindex], topCameraAngle[cameraindex]);
    }

    private void HookMode() => ManipulateObjects(true, FollowCameraMode.TopDown, true);

    private void DriveMode() => ManipulateObjects(false, FollowCameraMode.ThirdPerson, false);

    public void StopPlayer(bool isResetPosition)
    {
        if (isResetPosition) Level?.ResetPosition();
        HookMode();
    }

    public void setCameraParentIndex(int cameraIndex, int parentindex)
    {
        cameraindex = cameraIndex;
        parentIndex = parentindex;
    }

    public void setControls(bool iscotrol)
    {
        isControlsEnable = iscotrol;
        OwnPanel?.SetActive(iscotrol);
    }
}
