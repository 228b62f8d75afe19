using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Game.Site.Machines;

/// <summary>One wheel of a machine: its visual wheel, its wheel physics and how far the visual wheel has rolled.</summary>
public sealed class WheelData
{
    public Transform wheelTransform;
    public WheelCollider col;

    /// <summary>The visual wheel's local position when the machine started; a wheel in the air hangs below it.</summary>
    public Vector3 wheelStartPos;

    /// <summary>Rolled angle in degrees, kept in 0..360.</summary>
    public float rotation;

    public WheelData(Transform wheelTransform, WheelCollider col)
    {
        this.wheelTransform = wheelTransform;
        this.col = col;
        wheelStartPos = wheelTransform.LocalPosition;
    }
}
