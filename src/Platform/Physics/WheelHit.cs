using System.Numerics;

namespace Platform.Physics;

/// <summary>A wheel's contact with the ground in the last substep.</summary>
public readonly struct WheelHit
{
    public WheelHit(Collider collider, Vector3 point, Vector3 normal, Vector3 forwardDir, Vector3 sidewaysDir, float force, float forwardSlip, float sidewaysSlip)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        ForwardDir = forwardDir;
        SidewaysDir = sidewaysDir;
        Force = force;
        ForwardSlip = forwardSlip;
        SidewaysSlip = sidewaysSlip;
    }

    /// <summary>What the wheel stands on.</summary>
    public Collider Collider { get; }

    /// <summary>World point where the tyre touches the ground.</summary>
    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    /// <summary>Rolling direction along the ground, steer included.</summary>
    public Vector3 ForwardDir { get; }

    /// <summary>Across the wheel along the ground, to its right.</summary>
    public Vector3 SidewaysDir { get; }

    /// <summary>Suspension force in newtons.</summary>
    public float Force { get; }

    /// <summary>How fast the tyre slides along its rolling direction, metres per second (locked or spinning wheel).</summary>
    public float ForwardSlip { get; }

    /// <summary>How fast the tyre slides sideways, metres per second.</summary>
    public float SidewaysSlip { get; }
}
