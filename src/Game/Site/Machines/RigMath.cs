using System.Numerics;
using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>The small steps the machine parts are moved by, frame by frame.</summary>
internal static class RigMath
{
    /// <summary>From <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var toTarget = target - current;
        float distance = toTarget.Length();
        if (distance <= maxDistance || distance == 0f) return target;
        return current + toTarget / distance * maxDistance;
    }

    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Clamps without checking the limits' order: a value below the minimum takes it first, as the editor's limits expect.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Linear interpolation with the factor kept in 0..1.</summary>
    public static float Lerp(float from, float to, float factor) => from + (to - from) * Math.Clamp(factor, 0f, 1f);

    /// <summary>
    /// Turns one stored Euler angle of a joint by <paramref name="deltaDegrees"/> within its limits, then poses the
    /// joint from all three stored angles.
    /// </summary>
    public static void Turn(Transform joint, ref Vector3 rotation, RotAxis axis, float deltaDegrees, float minDegrees, float maxDegrees)
    {
        switch (axis)
        {
            case RotAxis.XAxis: rotation.X = Clamp(rotation.X + deltaDegrees, minDegrees, maxDegrees); break;
            case RotAxis.YAxis: rotation.Y = Clamp(rotation.Y + deltaDegrees, minDegrees, maxDegrees); break;
            case RotAxis.ZAxis: rotation.Z = Clamp(rotation.Z + deltaDegrees, minDegrees, maxDegrees); break;
        }
        joint.LocalEulerAngles = rotation;
    }

    /// <summary>
    /// Aims the two halves of a hydraulic piston at each other, each keeping its own up direction, so the
    /// piston stays stretched between the parts it joins. A pair with a half missing is left alone.
    /// </summary>
    public static void AimPiston(Transform? a, Transform? b)
    {
        if (a is null || b is null) return;
        LookAtKeepingUp(a, b.Position);
        LookAtKeepingUp(b, a.Position);
    }

    private static void LookAtKeepingUp(Transform part, Vector3 target)
    {
        var direction = target - part.Position;
        if (direction.LengthSquared() < 1e-12f) return;
        part.Rotation = Transform.LookRotation(direction, part.Up);
    }
}
