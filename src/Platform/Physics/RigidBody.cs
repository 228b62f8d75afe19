using System.Numerics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// Makes its object a simulated body. The colliders on the object and below it (up to the next rigid body)
/// form its shape. A dynamic body moves under gravity, forces and contacts, and after each physics step its
/// object's transform is set from the simulation; a kinematic body follows its transform instead (moved by
/// code or tweens) with the velocity that motion implies, so it pushes dynamic bodies it meets.
/// Values are in kilograms, metres, seconds and radians.
/// </summary>
public sealed partial class RigidBody : Component
{
    private float _mass = 1f;
    private Vector3 _centerOfMass;
    private bool _hasExplicitCenterOfMass;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _canSleep = true;
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularVelocity;

    /// <summary>Mass in kilograms; above zero.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = PhysicsChecks.Positive(value, nameof(Mass));
            RequestMass();
        }
    }

    /// <summary>
    /// Centre of mass in the object's local space. Until set, it is the volume-weighted centre of the body's
    /// solid colliders, taken again whenever colliders are added, removed or resized.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _centerOfMass = PhysicsChecks.Finite(value, nameof(CenterOfMass));
            _hasExplicitCenterOfMass = true;
            ShapesDirty = true;
            World?.MarkStructureDirty();
        }
    }

    /// <summary>Goes back to the automatic centre of mass.</summary>
    public void ResetCenterOfMass()
    {
        _hasExplicitCenterOfMass = false;
        ShapesDirty = true;
        World?.MarkStructureDirty();
    }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(_centerOfMass);

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Native is not null) Native.AffectedByGravity = value; }
    }

    /// <summary>
    /// A kinematic body follows its transform and is not pushed; switching takes effect at once. A body made
    /// kinematic stops; one made dynamic keeps the velocity of its last kinematic motion.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Native is not null) ApplyMotionType();
        }
    }

    /// <summary>Linear drag per second: speed falls by the factor 1 / (1 + Drag × step) each physics step.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = PhysicsChecks.NonNegative(value, nameof(Drag)); ApplyDamping(); }
    }

    /// <summary>Angular drag per second, applied like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = PhysicsChecks.NonNegative(value, nameof(AngularDrag)); ApplyDamping(); }
    }

    /// <summary>Lets the body fall asleep when it comes to rest. Bodies with wheels never sleep.</summary>
    public bool CanSleep
    {
        get => _canSleep;
        set { _canSleep = value; ApplySleeping(); }
    }

    /// <summary>Velocity of the centre of mass in metres per second, world space. Setting it does nothing to a kinematic body.</summary>
    public Vector3 Velocity
    {
        get => Native is null ? _pendingVelocity : Native.Velocity;
        set
        {
            PhysicsChecks.Finite(value, nameof(Velocity));
            if (Native is null) _pendingVelocity = value;
            else if (!_isKinematic) Native.Velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second about world axes. Setting it does nothing to a kinematic body.</summary>
    public Vector3 AngularVelocity
    {
        get => Native is null ? _pendingAngularVelocity : Native.AngularVelocity;
        set
        {
            PhysicsChecks.Finite(value, nameof(AngularVelocity));
            if (Native is null) _pendingAngularVelocity = value;
            else if (!_isKinematic) Native.AngularVelocity = value;
        }
    }

    /// <summary>True while the simulation has put the body to rest; any push, force or velocity wakes it.</summary>
    public bool IsSleeping => Native is not null && !Native.IsActive;

    public void WakeUp() => Native?.SetActivationState(true);

    /// <summary>Velocity in metres per second of the body's point that is now at <paramref name="worldPoint"/>.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Native is null) return _pendingVelocity;
        Vector3 offset = worldPoint - (Vector3)Native.Position;
        return (Vector3)Native.Velocity + Vector3.Cross(Native.AngularVelocity, offset);
    }

    /// <summary>Joins the physics world; the body takes its pose from the transform.</summary>
    public override void OnEnable() => Engine.Physics.Add(this);

    /// <summary>Leaves the physics world; its colliders become scenery or join a body further up.</summary>
    public override void OnDisable() => Engine.Physics.Remove(this);
}
