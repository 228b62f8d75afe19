/*
 * Range checks for numbers handed to the physics: each method returns an accepted value unchanged,
 * so a setter can check and assign in one expression, and otherwise throws
 * ArgumentOutOfRangeException with the caller's name for the value.
 */
namespace Platform.Physics;

/// <summary>One-line errors for values the physics cannot work with.</summary>
internal static class PhysicsChecks
{
    public static float Positive(float value, string name)
    {
        // NaN fails every comparison, so the negated test refuses it too; infinity would pass and
        // needs its own check.
        if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number above zero.");
        return value;
    }

    public static float NonNegative(float value, string name)
    {
        if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number of zero or more.");
        return value;
    }

    public static float InRange(float value, float min, float max, string name)
    {
        // Both ends are accepted, and NaN throws because neither comparison holds for it.
        if (!(value >= min && value <= max)) throw new ArgumentOutOfRangeException(name, value, $"{name} must lie between {min} and {max}.");
        return value;
    }

    public static float Finite(float value, string name)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");
        return value;
    }

    public static System.Numerics.Vector3 Finite(System.Numerics.Vector3 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentOutOfRangeException(name, value, $"{name} must have finite components.");
        return value;
    }
}
