using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Game.Hook.Gameplay;

/// <summary>
/// In hook mode (the vehicle's body is frozen) puts <see cref="marker"/> on whatever lies under the hook, the
/// ground or a load, and measures the hook's height above it, so the player can judge depth from the top-down
/// view. The vehicle itself, and whatever it carries, are looked through. Hidden in drive mode.
/// </summary>
public sealed class HookGroundMarker : Component
{
    /// <summary>How far down the marker looks for ground, metres.</summary>
    public const float ReachMetres = 40f;

    /// <summary>The marker sits this far above the surface it marks, so it never flickers into it.</summary>
    public const float LiftMetres = 0.03f;

    private const int MostSkips = 6;

    /// <summary>Where the parts put the hook (its trigger volume); the marker goes under it.</summary>
    public Transform? hook;

    /// <summary>The lowest point of the hook's volume, in the hook's local space: the height is measured from it.</summary>
    public Vector3 lowestPoint;

    /// <summary>The vehicle's body: hook mode while it is kinematic.</summary>
    public RigidBody? body;

    /// <summary>The flat ring drawn on the ground; shown only in hook mode.</summary>
    public SceneObject? marker;

    /// <summary>Metres from the bottom of the hook down to the surface under it; NaN when nothing is under it or in drive mode.</summary>
    public float HeightAboveGround { get; private set; } = float.NaN;

    /// <summary>Whether the marker is out (hook mode with something under the hook).</summary>
    public bool Showing => !float.IsNaN(HeightAboveGround);

    public override void OnDisable()
    {
        HeightAboveGround = float.NaN;
        marker?.SetActive(false);
    }

    public override void LateUpdate()
    {
        HeightAboveGround = float.NaN;
        if (hook is not null && body is { IsKinematic: true } && hook.SceneObject.ActiveInHierarchy && FindSurface(hook.Position, out var point))
        {
            HeightAboveGround = hook.TransformPoint(lowestPoint).Y - point.Y;
            if (marker is not null)
            {
                var at = point + Vector3.UnitY * LiftMetres;
                if (Vector3.DistanceSquared(at, marker.Transform.Position) > 1e-8f) marker.Transform.SetPositionAndRotation(at, Quaternion.Identity);
                if (!marker.ActiveSelf) marker.SetActive(true);
            }
        }
        else if (marker is { ActiveSelf: true }) marker.SetActive(false);
    }

    private bool FindSurface(Vector3 from, out Vector3 point)
    {
        var origin = from;
        for (int i = 0; i < MostSkips; i++)
        {
            if (!Engine.Physics.Raycast(origin, -Vector3.UnitY, ReachMetres, out var hit, includeTriggers: false)) break;
            if (!IsOwn(hit.Collider))
            {
                point = hit.Point;
                return true;
            }
            origin = hit.Point - Vector3.UnitY * 0.01f;
        }
        point = default;
        return false;
    }

    /// <summary>The vehicle's own colliders and those of the load hanging on it.</summary>
    private bool IsOwn(Collider collider)
    {
        var own = body!.SceneObject;
        for (var o = collider.SceneObject; o is not null; o = o.Parent)
            if (o == own) return true;
        return false;
    }
}
