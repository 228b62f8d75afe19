using System.Numerics;

namespace Platform.Physics;

public sealed partial class RigidBody
{
    private Vector3 _stepFromPosition, _stepToPosition;
    private Quaternion _stepFromRotation = Quaternion.Identity, _stepToRotation = Quaternion.Identity;
    private long _stepWritten = -1;
    private int _stepVersion;

    /// <summary>
    /// True when the last physics step moved this body and nothing has moved it since, so it is drawn between the
    /// poses of the last two steps rather than where the last one left it.
    /// </summary>
    internal bool DrawsBetweenSteps => World is not null && _stepWritten == Engine.Time.PhysicsStepCount && Transform.Version == _stepVersion;

    /// <summary>
    /// Where the body is drawn this frame: between its poses of the last two physics steps, by how far game time has
    /// gone on past the last one. Drawing stays one step behind the simulation and moves evenly at any frame rate;
    /// game logic keeps reading the stepped pose from the transform.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) DrawPose
    {
        get
        {
            if (!DrawsBetweenSteps) return (Transform.Position, Transform.Rotation);
            float t = Engine.Time.StepFraction;
            return (Vector3.Lerp(_stepFromPosition, _stepToPosition, t), Quaternion.Slerp(_stepFromRotation, _stepToRotation, t));
        }
    }

    /// <summary>The rigid move from the stepped pose to <see cref="DrawPose"/>, for everything drawn with the body.</summary>
    internal Matrix4x4 DrawCorrection()
    {
        var (position, rotation) = DrawPose;
        return Matrix4x4.CreateTranslation(-_stepToPosition)
            * Matrix4x4.CreateFromQuaternion(rotation * Quaternion.Inverse(_stepToRotation))
            * Matrix4x4.CreateTranslation(position);
    }

    /// <summary>Called around the write of a physics step's pose: the pose before it and the pose it left.</summary>
    internal void RecordStep(Vector3 fromPosition, Quaternion fromRotation, long step)
    {
        _stepFromPosition = fromPosition;
        _stepFromRotation = fromRotation;
        _stepToPosition = Transform.Position;
        _stepToRotation = Transform.Rotation;
        _stepWritten = step;
        _stepVersion = Transform.Version;
    }
}
