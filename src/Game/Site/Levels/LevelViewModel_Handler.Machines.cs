/*
 * Swaps the machine the player drives. Bringing one in goes through BringIn, which records its
 * index in GameConstant.vehicleNo and activates it; the methods here then place it, frame it for
 * the follow camera and switch the control panels. Hiding the outgoing machine is left to
 * NextVehicle and SandPickUp, which do it first.
 */
using System.Numerics;

namespace Game.Site.Levels;

public sealed partial class LevelViewModel_Handler
{
    public void GreyExcavetorActive()
    {
        var machine = BringIn(GreyExcavator);
        rolvincamera?.SetActive(true);
        Controller?.RolvinControlsActive();
        PlaceAt(machine, spawnPos);
        FrameMachine(GreyExcavator);
    }

    public void YellowExcavetorActive()
    {
        var machine = BringIn(YellowExcavator);
        rolvincamera?.SetActive(true);
        Controller?.RolvinControlsActive();
        PlaceAt(machine, spawnPos);
        if (selectedLevel_Prefs == 4) Controller?.ExControlsActive();
        FrameMachine(YellowExcavator);
    }

    /// <summary>Brings in the truck without hiding the machine used before it.</summary>
    public void TransportTruckActive()
    {
        var machine = BringIn(TransportTruck);
        rolvincamera?.SetActive(true);
        Engine.Log.Write("Position");
        // In levels 1 and 8 the truck stays where the scene has it; in the others it moves to
        // spawnPos2.
        if (selectedLevel_Prefs is not (1 or 8))
        {
            Engine.Log.Write(selectedLevel_Prefs.ToString());
            Engine.Log.Write("Set Position");
            PlaceAt(machine, spawnPos2);
        }
        // General truck settings, written before FrameMachine so that the level's own view is
        // applied on top of them.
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
        FrameMachine(TransportTruck);
        Controller?.RolvinControlsActive();
    }

    public void NextVehicle()
    {
        // Must come before the truck is brought in: MachineInUse follows vehicleNo, which BringIn
        // sets to 3, so a later call would hide the truck itself.
        MachineInUse?.SetActive(false);
        Controller?.ExControlsDeActive();
        dummyTruck?.SetActive(false);
        TransportTruckActive();
    }

    public void SandPickUp()
    {
        MachineInUse?.SetActive(false);
        BringIn(SandPickUpMachine);
        FrameMachine(SandPickUpMachine);
        Controller?.ExBackControlsDeActive();
        Controller?.ExFrontControlsDeActive();
        Controller?.ExControlsDeActive();
        Controller?.ExArrowControlsActive();
    }

    /// <summary>The follow camera takes the level's view for the machine coming in, so the machine and its task are both in sight.</summary>
    private void FrameMachine(int index)
    {
        // With three entries in chaseViews, for example, the truck's index 3 is out of range and
        // its camera settings stand.
        if (_rolvinCamera is null || index < 0 || index >= chaseViews.Length || chaseViews[index] is not { } view) return;
        view.ApplyTo(_rolvinCamera);
    }
}
