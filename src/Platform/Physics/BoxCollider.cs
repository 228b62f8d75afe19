using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform.Physics;

/// <summary>A box around <see cref="Collider.Center"/>, aligned with its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in metres along the object's X, Y and Z, before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            PhysicsChecks.Finite(value, nameof(Size));
            if (value.X < 0f || value.Y < 0f || value.Z < 0f) throw new ArgumentOutOfRangeException(nameof(Size), value, "Size must not have negative edges.");
            _size = value;
            MarkChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(ShapeSizes.Extent(_size * scale));

    internal override float Volume(Vector3 scale)
    {
        var s = ShapeSizes.Extent(_size * scale);
        return s.X * s.Y * s.Z;
    }
}
