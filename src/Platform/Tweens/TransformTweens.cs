using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Tweens;

/// <summary>
/// Tween shortcuts on a transform. Each makes a tween on the engine of the transform's object with the transform
/// as its target (so <see cref="KillTweens"/> and <see cref="TweenManager.Kill"/> find it); it starts from the value
/// the transform has when the tween starts and stops quietly if the object is destroyed.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 worldPosition, float durationSeconds)
        => TweensOf(transform).To(transform, () => transform.Position, p => transform.Position = p, worldPosition, durationSeconds);

    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float durationSeconds)
        => TweensOf(transform).To(transform, () => transform.LocalPosition, p => transform.LocalPosition = p, localPosition, durationSeconds);

    /// <summary>Moves the local X only; the other axes stay free for other tweens or code.</summary>
    public static Tween LocalMoveX(this Transform transform, float localX, float durationSeconds)
        => TweensOf(transform).To(transform, () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, localX, durationSeconds);

    /// <summary>Moves the local height only; the other axes stay free for other tweens or code.</summary>
    public static Tween LocalMoveY(this Transform transform, float localY, float durationSeconds)
        => TweensOf(transform).To(transform, () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, localY, durationSeconds);

    /// <summary>Moves the local Z only; the other axes stay free for other tweens or code.</summary>
    public static Tween LocalMoveZ(this Transform transform, float localZ, float durationSeconds)
        => TweensOf(transform).To(transform, () => transform.LocalPosition.Z, z => transform.LocalPosition = transform.LocalPosition with { Z = z }, localZ, durationSeconds);

    /// <summary>Turns to world Euler angles in degrees, the shortest way (never more than half a turn).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 worldEulerDegrees, float durationSeconds)
        => TweensOf(transform).To(transform, () => transform.Rotation, r => transform.Rotation = r, EulerAngles.ToQuaternion(worldEulerDegrees), durationSeconds);

    /// <summary>Turns to local Euler angles in degrees, the shortest way (never more than half a turn).</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 localEulerDegrees, float durationSeconds)
        => transform.LocalRotateQuaternion(EulerAngles.ToQuaternion(localEulerDegrees), durationSeconds);

    /// <summary>Turns to a local rotation, the shortest way.</summary>
    public static Tween LocalRotateQuaternion(this Transform transform, Quaternion localRotation, float durationSeconds)
        => TweensOf(transform).To(transform, () => transform.LocalRotation, r => transform.LocalRotation = r, localRotation, durationSeconds);

    public static Tween ScaleTo(this Transform transform, Vector3 localScale, float durationSeconds)
        => TweensOf(transform).To(transform, () => transform.LocalScale, s => transform.LocalScale = s, localScale, durationSeconds);

    /// <summary>Scales to the same local scale on all three axes.</summary>
    public static Tween ScaleTo(this Transform transform, float uniformScale, float durationSeconds)
        => transform.ScaleTo(new Vector3(uniformScale), durationSeconds);

    /// <summary>Shakes the local position and puts it back at the end; see <see cref="TweenManager.Shake(object?, Func{Vector3}, Action{Vector3}, float, float, int, float, bool)"/>.</summary>
    public static Tween ShakeLocalPosition(this Transform transform, float durationSeconds, float strength,
        int vibrato = 10, float randomnessDegrees = 90f, bool fadeOut = true)
        => TweensOf(transform).Shake(transform, () => transform.LocalPosition, p => transform.LocalPosition = p,
            durationSeconds, strength, vibrato, randomnessDegrees, fadeOut);

    /// <summary>As the other local-position shake, with a strength per axis.</summary>
    public static Tween ShakeLocalPosition(this Transform transform, float durationSeconds, Vector3 strength,
        int vibrato = 10, float randomnessDegrees = 90f, bool fadeOut = true)
        => TweensOf(transform).Shake(transform, () => transform.LocalPosition, p => transform.LocalPosition = p,
            durationSeconds, strength, vibrato, randomnessDegrees, fadeOut);

    /// <summary>Kills every tween whose target is this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => TweensOf(transform).Kill(transform, complete);

    private static TweenManager TweensOf(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.SceneObject.Engine.Tweens;
    }
}
