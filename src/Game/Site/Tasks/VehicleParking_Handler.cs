using Game.Site.Levels;
using Platform.Objects;
using Platform.Physics;
using Platform.Routines;

namespace Game.Site.Tasks;

/// <summary>
/// A parking spot's volume. The player's vehicle uses it once: a non-final spot advances the level script to its
/// next task and hides itself, the final spot completes the level. Any arrival shows the parking indicator.
/// </summary>
public sealed class VehicleParking_Handler : Component
{
    private const string PlayerTag = "Player";
    private const float IndicatorSecondsOnUsedSpot = 3f;

    public bool isFinal;
    public bool isParked;

    public override void OnTriggerEnter(Collider other)
    {
        ControllerImages.ShowParkingIndicator(true);
        if (!other.CompareTag(PlayerTag)) return;
        if (isParked)
        {
            StartRoutine(HideIndicatorLater(), nameof(HideIndicatorLater));
            return;
        }
        Park(indicatorFillAfter: 1f);
        isParked = true;
    }

    /// <summary>An indicator filled by the scene while the vehicle waits in the spot also parks it.</summary>
    public override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || isParked) return;
        if (ControllerImages.ParkingIndicator is not { FillAmount: 1f }) return;
        Park(indicatorFillAfter: 0f);
        isParked = true;
    }

    private void Park(float indicatorFillAfter)
    {
        if (Gameplay_Script_Handler.gsh is not { } gsh) return;
        if (isFinal)
        {
            gsh.VehicleParked(true);
            return;
        }
        gsh.VehicleParked(false);
        SceneObject.SetActive(false);
        if (ControllerImages.ParkingIndicator is { } indicator) indicator.FillAmount = indicatorFillAfter;
        ControllerImages.ShowParkingIndicator(false);
    }

    private IEnumerator<Wait> HideIndicatorLater()
    {
        yield return Wait.RealSeconds(IndicatorSecondsOnUsedSpot);
        ControllerImages.ShowParkingIndicator(false);
    }
}
