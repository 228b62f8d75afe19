using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Routines;
using Platform.Tweens;
using Platform.Vehicles;

namespace Game.Hook.Gameplay;

public sealed partial class PlayerHockControls
{
    public const float TargetCheckSeconds = 0.1f;
    private const float SameSpotSquared = 1e-10f;

    // Cosine of half a hundredth of a degree: turned parts count as at their target within that.
    private const float SameTurnDot = 0.99999999f;

    public void RotationUpwardPointerDown() => Move(UpwardDownwardObjects, UpWardRotationValue, UpdownspeedValue, isPickUpwithanagle);

    public void RotationDownwardPointerDown() => Move(UpwardDownwardObjects, DownWardRotationValue, UpdownspeedValue, isPickDownwithanagle);

    public void RotationLeftPointerDown() => Move(LeftRightObjects, LeftRotationValue, LeftRightspeedValue, isPickUpwithanagle);

    public void RotationRightPointerDown() => Move(LeftRightObjects, RightRotationValue, LeftRightspeedValue, isPickUpwithanagle);

    /// <summary>
    /// Stops the hook where it is: only this vehicle's part tweens end, so a coin shrinking or a menu easing in
    /// elsewhere carries on.
    /// </summary>
    public void CancelAllDoRotation()
    {
        startCourtinue = false;
        foreach (var part in UpwardDownwardObjects.Concat(LeftRightObjects)) part?.KillTweens();
    }

    private void Move(List<Transform?> parts, Vector3[] targets, float[] durations, bool armed)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not { } part || i >= targets.Length || i >= durations.Length) continue;
            // A part listed twice is addressed by its first place.
            int at = parts.IndexOf(part);
            var target = targets[at];
            if (armed)
            {
                startCourtinue = true;
                StartRoutine(checkRotation(part, target), nameof(checkRotation));
            }
            part.KillTweens();
            if (isPosition) part.LocalMoveTo(target, durations[at]);
            else part.LocalRotateTo(target, durations[at]);
        }
    }

    /// <summary>Every 0.1 s of game time while the button is held: has the part reached its target? The first that has finishes the armed action.</summary>
    public IEnumerator<Wait> checkRotation(Transform part, Vector3 target)
    {
        yield return Wait.Seconds(TargetCheckSeconds);
        if (AtTarget(part, target))
        {
            if (isPickDownwithanagle)
            {
                DropObjects(dropParent, false, false, true, false, nextPoint, isFinalPoint, false, false);
                if (isFinalPoint) GamePlay?.CompleteLevel();
                if (nextPoint && !isFinalPoint) Level?.setNextparkingPoint();
            }
            else if (isPickUpwithanagle)
            {
                if (nextPoint) Level?.setNextparkingPoint();
                ManipulateObjects(false, FollowCameraMode.ThirdPerson, false);
            }
            startCourtinue = false;
            isPickUpwithanagle = false;
            isPickDownwithanagle = false;
        }
        if (startCourtinue) StartRoutine(checkRotation(part, target), nameof(checkRotation));
    }

    /// <summary>Sliding parts compare local positions; turning parts compare their turn with the target angles.</summary>
    private bool AtTarget(Transform part, Vector3 target)
    {
        if (isPosition) return Vector3.DistanceSquared(part.LocalPosition, target) < SameSpotSquared;
        return MathF.Abs(Quaternion.Dot(part.LocalRotation, EulerAngles.ToQuaternion(target))) >= SameTurnDot;
    }
}
