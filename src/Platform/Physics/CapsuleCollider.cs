using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform.Physics;

/// <summary>A cylinder with round ends around <see cref="Collider.Center"/>, lying along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.YAxis;

    /// <summary>Radius in metres before the object's scale (sized by the larger of the two cross axes).</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = PhysicsChecks.NonNegative(value, nameof(Radius)); MarkChanged(); }
    }

    /// <summary>Full length in metres including both round ends, before the object's scale; never less than the diameter.</summary>
    public float Height
    {
        get => _height;
        set { _height = PhysicsChecks.NonNegative(value, nameof(Height)); MarkChanged(); }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(Direction), value, "Direction must be XAxis, YAxis or ZAxis.");
            _direction = value;
            MarkChanged();
        }
    }

    // Jitter's capsule lies along Y; turn it onto the chosen axis.
    internal override Quaternion ShapeRotation => _direction switch
    {
        CapsuleDirection.XAxis => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        CapsuleDirection.ZAxis => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, straight) = Dimensions(scale);
        return straight > 0f ? new CapsuleShape(radius, straight) : new SphereShape(radius);
    }

    internal override float Volume(Vector3 scale)
    {
        var (r, straight) = Dimensions(scale);
        return MathF.PI * r * r * straight + 4f / 3f * MathF.PI * r * r * r;
    }

    private (float Radius, float Straight) Dimensions(Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        var (along, across) = _direction switch
        {
            CapsuleDirection.XAxis => (a.X, MathF.Max(a.Y, a.Z)),
            CapsuleDirection.ZAxis => (a.Z, MathF.Max(a.X, a.Y)),
            _ => (a.Y, MathF.Max(a.X, a.Z)),
        };
        float radius = ShapeSizes.Length(_radius * across);
        float straight = MathF.Max(0f, _height * along - 2f * radius);
        return (radius, straight < ShapeSizes.Smallest ? 0f : straight);
    }
}
