using Game.Site.Machines;

namespace Game.Scenes.Controls;

/// <summary>
/// Binds the machine controls to the control relay: every control is named after the relay handler it calls, so
/// the names are taken from the handlers themselves. The elbow and bucket go through the rear-arm joystick, which
/// the relay reads every frame, so they have no buttons.
/// </summary>
public static class RelayControlsSetup
{
    public static void Bind(MachineControls controls, GameManager1 relay)
    {
        controls.BindHold(nameof(relay.Gas), relay.Gas, relay.GasStop);
        controls.BindHold(nameof(relay.Reverse), relay.Reverse, relay.ReverseStop);
        controls.BindHold(nameof(relay.RighTurn), relay.RighTurn, relay.RighTurnStop);
        controls.BindHold(nameof(relay.LeftTurn), relay.LeftTurn, relay.LeftTurnStop);
        controls.BindHold(nameof(relay.BackArrowLeftMoveActive), relay.BackArrowLeftMoveActive, relay.BackArrowLeftMoveStop);
        controls.BindHold(nameof(relay.BackArrowRightMoveActive), relay.BackArrowRightMoveActive, relay.BackArrowRightMoveStop);
        controls.BindHold(nameof(relay.BackRodeLeftMoveActive), relay.BackRodeLeftMoveActive, relay.BackRodeLeftMoveStop);
        controls.BindHold(nameof(relay.BackRodeRightMoveActive), relay.BackRodeRightMoveActive, relay.BackRodeRightMoveStop);
        controls.BindHold(nameof(relay.BackPistonOpenActive), relay.BackPistonOpenActive, relay.BackPistonOpenStop);
        controls.BindHold(nameof(relay.BackPistonCloseActive), relay.BackPistonCloseActive, relay.BackPistonCloseStop);
        controls.BindHold(nameof(relay.BackPistonRodeOpenActive), relay.BackPistonRodeOpenActive, relay.BackPistonRodeOpenStop);
        controls.BindHold(nameof(relay.BackPistonRodeCloseActive), relay.BackPistonRodeCloseActive, relay.BackPistonRodeCloseStop);
        controls.BindHold(nameof(relay.FrontBucketUpActive), relay.FrontBucketUpActive, relay.FrontBucketUpStop);
        controls.BindHold(nameof(relay.FrontBucketDownActive), relay.FrontBucketDownActive, relay.FrontBucketDownStop);
        controls.BindClick(nameof(relay.FolkLifter_Lift_Up), relay.FolkLifter_Lift_Up);
        controls.BindClick(nameof(relay.FolkLifter_Lift_Down), relay.FolkLifter_Lift_Down);
        controls.BindClick(nameof(relay.FronMudBucket), relay.FronMudBucket);
        controls.BindClick(nameof(relay.FrontJack), relay.FrontJack);
        controls.BindClick(nameof(relay.FronLifter), relay.FronLifter);
        controls.BindClick(nameof(relay.Buffle), relay.Buffle);
        controls.BindClick(nameof(relay.ChangeRolvin_Cam), relay.ChangeRolvin_Cam);
    }
}
