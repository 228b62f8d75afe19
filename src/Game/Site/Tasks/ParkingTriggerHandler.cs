using Platform.Animation;
using Platform.Objects;
using Platform.Physics;
using Platform.Vehicles;

namespace Game.Site.Tasks;

/// <summary>
/// A spot where the arriving vehicle is frozen and the control that plays the excavator's animation is shown.
/// </summary>
public sealed class ParkingTriggerHandler : Component
{
    public const string AnimationState = "ExcavatorAnim";

    public SceneObject? ExcavatorAnim_Control;
    public SceneObject? Excavator;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var vehicle = other.SceneObject;
        if (vehicle.GetComponentInParent<RigidBody>() is { } body) body.IsKinematic = true;
        if (vehicle.GetComponentInParent<CarController>() is { } car) car.Enabled = false;
        ExcavatorAnim_Control?.SetActive(true);
    }

    /// <summary>Bound to the button of <see cref="ExcavatorAnim_Control"/>.</summary>
    public void StartAnimation()
    {
        if (Excavator?.GetComponent<Animator>() is not { } animator) return;
        animator.Enabled = true;
        animator.Play(AnimationState);
    }
}
