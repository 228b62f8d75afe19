/*
 * Passes on-screen button presses and releases as true or false to the drive, the rear arm or the
 * front loader. Car, Arm and Loader look the part up again on each call, so no reference outlives
 * a destroyed machine. Nothing moves here: the drive acts on its flags in FixedUpdate and the
 * loader in Update, so a flag stays in force until its release call arrives.
 */
namespace Game.Site.Machines;

// The hold buttons: press sets one flag of the machine, release clears it; nothing happens without a machine or the part.
public sealed partial class GameManager1
{
    /// <summary>
    /// Held together with Reverse this gives throttle 0, which brakes the rear wheels just as
    /// releasing both does.
    /// </summary>
    public void Gas() => Car?.RaceButton(true);
    public void GasStop() => Car?.RaceButton(false);
    public void Reverse() => Car?.ReverseButton(true);
    public void ReverseStop() => Car?.ReverseButton(false);
    public void RighTurn() => Car?.RightButton(true);
    public void RighTurnStop() => Car?.RightButton(false);
    public void LeftTurn() => Car?.LeftButton(true);
    public void LeftTurnStop() => Car?.LeftButton(false);

    public void BackArrowLeftMoveActive() => Arm?.BackArrowLeftMove(true);
    public void BackArrowLeftMoveStop() => Arm?.BackArrowLeftMove(false);
    public void BackArrowRightMoveActive() => Arm?.BackArrowRightMove(true);
    public void BackArrowRightMoveStop() => Arm?.BackArrowRightMove(false);
    public void BackRodeLeftMoveActive() => Arm?.BackRodeLeftMove(true);
    public void BackRodeLeftMoveStop() => Arm?.BackRodeLeftMove(false);
    public void BackRodeRightMoveActive() => Arm?.BackRodeRightMove(true);
    public void BackRodeRightMoveStop() => Arm?.BackRodeRightMove(false);
    public void BackPistonOpenActive() => Arm?.BackPistonOpen(true);
    public void BackPistonOpenStop() => Arm?.BackPistonOpen(false);
    public void BackPistonCloseActive() => Arm?.BackPistonClose(true);
    public void BackPistonCloseStop() => Arm?.BackPistonClose(false);
    /// <summary>
    /// The relay's Update rewrites the elbow and bucket flags from xInput and yInput, so a press
    /// lasts only until then.
    /// </summary>
    public void BackPistonElbowOpenActive() => Arm?.BackPistonElbowOpen(true);
    public void BackPistonElbowOpenStop() => Arm?.BackPistonElbowOpen(false);
    public void BackPistonElbowCloseActive() => Arm?.BackPistonElbowClose(true);
    public void BackPistonElbowCloseStop() => Arm?.BackPistonElbowClose(false);
    public void BackPistonBucketCloseActive() => Arm?.BackPistonBucketClose(true);
    public void BackPistonBucketCloseStop() => Arm?.BackPistonBucketClose(false);
    public void BackPistonBucketOpenActive() => Arm?.BackPistonBucketOpen(true);
    public void BackPistonBucketOpenStop() => Arm?.BackPistonBucketOpen(false);
    /// <summary>
    /// BuffleAnim also calls these four sliding rod handlers, so a running pulse clears a held
    /// button's flag.
    /// </summary>
    public void BackPistonRodeOpenActive() => Arm?.BackPistonRodeOpen(true);
    public void BackPistonRodeOpenStop() => Arm?.BackPistonRodeOpen(false);
    public void BackPistonRodeCloseActive() => Arm?.BackPistonRodeClose(true);
    public void BackPistonRodeCloseStop() => Arm?.BackPistonRodeClose(false);

    public void FrontBucketUpActive() => Loader?.FrontBucketUp(true);
    public void FrontBucketUpStop() => Loader?.FrontBucketUp(false);
    /// <summary>
    /// With both bucket buttons held, down wins until its next step would pass the plate's limit.
    /// </summary>
    public void FrontBucketDownActive() => Loader?.FrontBucketDown(true);
    public void FrontBucketDownStop() => Loader?.FrontBucketDown(false);
}
