using Platform.Objects;
using Platform.Physics;

namespace Game.Hook.Gameplay;

public sealed partial class PlayerHockControls
{
    public const string DropLogPrefix = "4,,,,,";

    public void pickUpObjects(SceneObject other, bool pickUpward, bool pickDownward, bool issetParent, bool isresetPosition, bool isnextPoint, bool isChangeCamera)
        => pickUpObjects(other, pickUpward, pickDownward, issetParent, isresetPosition, isnextPoint, isChangeCamera, false);

    /// <summary>Arms a pick-up of <paramref name="other"/>: attaches it when <paramref name="issetParent"/> and changes mode unless told not to.</summary>
    public void pickUpObjects(SceneObject other, bool pickUpward, bool pickDownward, bool issetParent, bool isresetPosition, bool isnextPoint, bool isChangeCamera, bool NotChangeCamra)
    {
        Engine.Log.Write($"{TrueFalse(pickUpward)}-{TrueFalse(pickDownward)}");
        isPickUpwithanagle = pickUpward;
        isPickDownwithanagle = pickDownward;
        pickupobject = other;
        nextPoint = isnextPoint;
        if (issetParent) setParent(other);
        if (isresetPosition) Level?.ResetPosition();
        if (NotChangeCamra) return;
        if (isChangeCamera) HookMode();
        else DriveMode();
    }

    /// <summary>Without the final flag and the mode change: stores the drop, attaches and resets as the full call does.</summary>
    public void DropObjects(Transform? dropparent, bool pickUpward, bool pickDownward, bool issetParent, bool isresetPosition, bool isnextPoint)
    {
        StoreDrop(dropparent, pickUpward, pickDownward, isnextPoint);
        if (issetParent && pickupobject is not null) setParent(pickupobject, dropparent);
        if (isresetPosition) Level?.ResetPosition();
    }

    /// <summary>Arms or performs a drop onto <paramref name="dropparent"/>; with <paramref name="pickDownward"/> it finishes at the down target.</summary>
    public void DropObjects(Transform? dropparent, bool pickUpward, bool pickDownward, bool issetParent, bool isresetPosition, bool isnextPoint,
        bool isFinal, bool isChangeCamera, bool notchangecamera)
    {
        StoreDrop(dropparent, pickUpward, pickDownward, isnextPoint);
        isFinalPoint = isFinal;
        if (issetParent && pickupobject is not null) setParent(pickupobject, dropparent);
        Engine.Log.Write(DropLogPrefix + TrueFalse(isChangeCamera));
        if (isresetPosition) Level?.ResetPosition();
        if (notchangecamera) return;
        if (isChangeCamera) HookMode();
        else DriveMode();
    }

    private void StoreDrop(Transform? dropparent, bool pickUpward, bool pickDownward, bool isnextPoint)
    {
        dropParent = dropparent;
        isPickUpwithanagle = pickUpward;
        isPickDownwithanagle = pickDownward;
        nextPoint = isnextPoint;
    }

    public void setParent(SceneObject other)
    {
        if (parentIndex >= 0 && parentIndex < ParentToAddObjects.Length) setParent(other, ParentToAddObjects[parentIndex]);
    }

    /// <summary>Makes <paramref name="other"/> a child of the part at its origin, and silences its box volume.</summary>
    public void setParent(SceneObject other, Transform? ParentToAddObjects)
    {
        if (ParentToAddObjects is null) return;
        other.SetParent(ParentToAddObjects.SceneObject, keepWorldPose: false);
        other.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        other.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        if (other.GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
    }

    private static string TrueFalse(bool value) => value ? "True" : "False";
}
