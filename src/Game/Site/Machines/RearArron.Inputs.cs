/*
 * Stores the state of the arm's controls as one flag per direction; nothing moves here, because
 * Update reads the flags every frame and repeats a part's step until the matching setter is called
 * with false.
 */
namespace Game.Site.Machines;

public sealed partial class RearArron
{
    public void BackArrowLeftMove(bool active) => backArrowLeft = active;
    public void BackArrowRightMove(bool active) => backArrowRight = active;
    public void BackRodeLeftMove(bool active) => backRodeLeft = active;
    public void BackRodeRightMove(bool active) => backRodeRight = active;
    public void BackPistonOpen(bool active) => backPistonOpen = active;
    public void BackPistonClose(bool active) => backPistonClose = active;
    public void BackPistonElbowOpen(bool active) => backPistonElbowOpen = active;
    public void BackPistonElbowClose(bool active) => backPistonElbowClose = active;
    public void BackPistonBucketClose(bool active) => backBucketClose = active;
    public void BackPistonBucketOpen(bool active) => backBucketOpen = active;
    /// <summary>
    /// Close leads to Arrow5up, toward the forward end, whereas in the other Open/Close pairs Open
    /// runs the up step.
    /// </summary>
    public void BackPistonRodeClose(bool active) => backPistonRodeClose = active;
    public void BackPistonRodeOpen(bool active) => backPistonRodeOpen = active;
}
