using System.Numerics;
using Platform.Objects;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

// What the physics world keeps on a rigid body, and how settings reach the simulated body.
public sealed partial class RigidBody
{
    /// <summary>The nearest enabled rigid body at or above <paramref name="o"/>, or null.</summary>
    internal static RigidBody? NearestAbove(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is RigidBody body && body.IsActiveAndEnabled) return body;
        return null;
    }

    internal bool HasExplicitCenterOfMass => _hasExplicitCenterOfMass;

    internal void SetAutomaticCenterOfMass(Vector3 local) => _centerOfMass = local;

    internal void ApplyMotionType()
    {
        if (Native is null) return;
        if (_isKinematic)
        {
            Native.MotionType = Jitter2.Dynamics.MotionType.Kinematic;
            Native.Velocity = Vector3.Zero;
            Native.AngularVelocity = Vector3.Zero;
        }
        else
        {
            Native.MotionType = Jitter2.Dynamics.MotionType.Dynamic;
            RequestMass();
        }
        Native.SetActivationState(true);
    }

    internal void RequestMass()
    {
        MassDirty = true;
        World?.MarkStructureDirty();
    }

    internal void ApplyDamping()
    {
        if (Native is null) return;
        float step = Timing.EngineTime.FixedStepSeconds;
        Native.Damping = (1f - 1f / (1f + _drag * step), 1f - 1f / (1f + _angularDrag * step));
    }

    internal void ApplySleeping()
    {
        if (Native is null) return;
        Native.DeactivationTime = _canSleep && Wheels.Count == 0 ? TimeSpan.FromSeconds(1) : TimeSpan.MaxValue;
        if (!_canSleep) Native.SetActivationState(true);
    }

    internal void TakePendingVelocities()
    {
        if (Native is null || _isKinematic) return;
        Native.Velocity = _pendingVelocity;
        Native.AngularVelocity = _pendingAngularVelocity;
        _pendingVelocity = _pendingAngularVelocity = Vector3.Zero;
    }

    /// <summary>The simulated body while registered.</summary>
    internal JBody? Native { get; set; }

    /// <summary>The world the body is registered with.</summary>
    internal PhysicsWorld? World { get; set; }

    /// <summary>The nearest enabled rigid body above this one's object; parts of one machine do not collide with it.</summary>
    internal RigidBody? ParentBody { get; set; }

    /// <summary>Number of rigid bodies above this one; poses are written parents first.</summary>
    internal int Depth { get; set; }

    internal List<ColliderRegistration> Colliders { get; } = new();

    internal List<WheelCollider> Wheels { get; } = new();

    /// <summary>Shapes or the centre of mass must be laid out again before the next step.</summary>
    internal bool ShapesDirty { get; set; }

    /// <summary>Mass and inertia must be taken again from the shapes.</summary>
    internal bool MassDirty { get; set; }

    /// <summary>Transform version after the last pose the physics wrote or read; a different one means code moved it.</summary>
    internal int SeenVersion { get; set; } = -1;

    /// <summary>True when <paramref name="other"/> is this body or one nested in it, or one it is nested in.</summary>
    internal bool IsRelatedTo(RigidBody other)
    {
        if (other == this) return true;
        for (var b = ParentBody; b is not null; b = b.ParentBody) if (b == other) return true;
        for (var b = other.ParentBody; b is not null; b = b.ParentBody) if (b == this) return true;
        return false;
    }
}
