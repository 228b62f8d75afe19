using Game.Site.Levels;
using Platform.Animation;
using Platform.Objects;

namespace Game.Site.Tasks;

/// <summary>
/// Reports the loading animation of a parked excavator as a finished task once the clip has run to its end:
/// the level goes on to its next machine only when the truck is loaded.
/// </summary>
public sealed class ExcavatorAnimReport : Component
{
    public Animator? animator;
    public string stateName = ParkingTriggerHandler.AnimationState;
    public bool reported;

    public override void Update()
    {
        if (reported || animator is not { Enabled: true } a || !a.IsInState(stateName) || a.CurrentNormalizedTime < 1f) return;
        reported = true;
        Gameplay_Script_Handler.gsh?.VehicleParked(false);
    }
}
