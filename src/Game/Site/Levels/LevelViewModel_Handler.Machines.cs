using System.Numerics;
using Platform.Routines;

namespace Game.Site.Levels;

public sealed partial class LevelViewModel_Handler
{
    public const float CameraSettleRealSeconds = 2.6f;

    public void GreyExcavetorActive()
    {
        var machine = BringIn(GreyExcavator);
        rolvincamera?.SetActive(true);
        Controller?.RolvinControlsActive();
        PlaceAt(machine, spawnPos);
        StartRoutine(Camera_Setting(), nameof(Camera_Setting));
    }

    public void YellowExcavetorActive()
    {
        var machine = BringIn(YellowExcavator);
        rolvincamera?.SetActive(true);
        Controller?.RolvinControlsActive();
        PlaceAt(machine, spawnPos);
        if (selectedLevel_Prefs == 4) Controller?.ExControlsActive();
        if (selectedLevel_Prefs is not (4 or 6 or 7)) SetCameraDistance(15f, 6f);
        StartRoutine(Camera_Setting(), nameof(Camera_Setting));
    }

    /// <summary>Brings in the truck without hiding the machine used before it.</summary>
    public void TransportTruckActive()
    {
        var machine = BringIn(TransportTruck);
        rolvincamera?.SetActive(true);
        Engine.Log.Write("Position");
        if (selectedLevel_Prefs is not (1 or 8))
        {
            Engine.Log.Write(selectedLevel_Prefs.ToString());
            Engine.Log.Write("Set Position");
            PlaceAt(machine, spawnPos2);
        }
        if (_rolvinCamera is { } camera)
        {
            camera.Distance = 15f;
            camera.Height = 5f;
            camera.RotationDamping = 0.522f;
            camera.TiltMaximum = 15f;
            camera.TiltMultiplier = 2f;
            camera.Yaw = 0f;
            camera.Pitch = 20f;
            camera.Offset = new Vector3(0f, 0f, -3.66f);
            camera.MinFieldOfView = 54.1f;
            camera.MaxFieldOfView = 70f;
            camera.MinOrbitPitch = -30f;
            camera.MaxOrbitPitch = 50f;
        }
        Controller?.RolvinControlsActive();
    }

    public void NextVehicle()
    {
        MachineInUse?.SetActive(false);
        Controller?.ExControlsDeActive();
        dummyTruck?.SetActive(false);
        TransportTruckActive();
    }

    public void SandPickUp()
    {
        MachineInUse?.SetActive(false);
        BringIn(SandPickUpMachine);
        Controller?.ExBackControlsDeActive();
        Controller?.ExFrontControlsDeActive();
        Controller?.ExControlsDeActive();
        Controller?.ExArrowControlsActive();
    }

    /// <summary>Lets the excavator's arrival view play out before the camera settles to the level's distance.</summary>
    public IEnumerator<Wait> Camera_Setting()
    {
        yield return Wait.RealSeconds(CameraSettleRealSeconds);
        if (selectedLevel_Prefs is 1 or 2 or 3 or 5) SetCameraDistance(9.7f, 4.2f);
        else if (selectedLevel_Prefs is 4 or 6 or 7) SetCameraDistance(18f, 12f);
    }

    private void SetCameraDistance(float distanceMetres, float heightMetres)
    {
        if (_rolvinCamera is null) return;
        _rolvinCamera.Distance = distanceMetres;
        _rolvinCamera.Height = heightMetres;
    }
}
