using Platform.Routines;
using Platform.Tweens;
using Platform.Vehicles;

namespace Game.Site.Machines;

public sealed partial class GameManager1
{
    private const float BladePulseSeconds = 0.05f;

    public void FolkLifter_Lift_Up() => LiftFork(1.86f);
    public void FolkLifter_Lift_Down() => LiftFork(-2.35776f);

    public void FronMudBucket() => ShowAttachment(0);
    public void FrontJack() => ShowAttachment(1);
    public void FronLifter() => ShowAttachment(2);

    /// <summary>Starts one more blade pulse chain; each press adds another that runs alongside.</summary>
    public void Buffle() => StartRoutine(BuffleAnim(), nameof(BuffleAnim));

    public void ChangeRolvin_Cam()
    {
        if (rolvinCamera is null)
        {
            Engine.Log.Error($"{nameof(GameManager1)}: {nameof(rolvinCamera)} is not set, the camera stays as it is.");
            return;
        }
        rolvinCamera.GetComponent<FollowCamera>()?.NextMode();
    }

    // These buttons are in the panels but do nothing.
    public void VehicleChangeButton() { }
    public void Bucket() { }
    public void Ticks() { }

    /// <summary>The sliding rod out and back in 0.2 s, then again, for as long as the relay lives.</summary>
    private IEnumerator<Wait> BuffleAnim()
    {
        if (!isBuffle)
        {
            yield return Wait.NextFrame;
            yield break;
        }
        BackPistonRodeOpenActive();
        yield return Wait.Seconds(BladePulseSeconds);
        BackPistonRodeOpenStop();
        yield return Wait.Seconds(BladePulseSeconds);
        BackPistonRodeCloseActive();
        yield return Wait.Seconds(BladePulseSeconds);
        BackPistonRodeCloseStop();
        yield return Wait.Seconds(BladePulseSeconds);
        StartRoutine(BuffleAnim(), nameof(BuffleAnim));
    }

    private void LiftFork(float localHeight)
    {
        // Only a forklift has a fork: in the other machines the fork keys have nothing to move.
        if (FolkLifter is null) return;
        FolkLifter.Transform.LocalMoveY(localHeight, 1f);
    }

    private void ShowAttachment(int shown)
    {
        if (frontParts.Length < 3 || frontParts.Take(3).Any(p => p is null))
        {
            Engine.Log.Error($"{nameof(GameManager1)}: {nameof(frontParts)} needs three attachments, the front stays as it is.");
            return;
        }
        frontParts[shown]!.SetActive(true);
        for (int i = 0; i < 3; i++) if (i != shown) frontParts[i]!.SetActive(false);
    }
}
