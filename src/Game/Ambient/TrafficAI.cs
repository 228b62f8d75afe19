using System.Numerics;
using Game.Site.Machines;
using Platform.Objects;
using Platform.Physics;
using Platform.Routines;
using Platform.Vehicles;

namespace Game.Ambient;

/// <summary>
/// A background car on its path. Every 0.2 to 0.6 s of real time it looks into a sphere ahead of its bonnet and
/// pauses its path follower while the player's vehicle or another traffic car is there, resuming when the way is
/// clear; scenery never stops it. Its wheels turn on physics steps while it is free to move.
/// </summary>
public sealed class TrafficAI : Component
{
    public const float ScanAheadMetres = 4f;
    public const float ScanUpMetres = 3.2f;
    public const float ScanRadiusMetres = 2.5f;
    public const float ShortestScanSeconds = 0.2f;
    public const float LongestScanSeconds = 0.6f;
    public const float WheelDegreesPerStep = 25f;

    public SceneObject?[] wheels = new SceneObject?[4];
    public bool isInTrigger;
    public Routine? hornRoutine;
    public WaypointFollower? spline;

    private readonly List<Collider> _found = new();

    public override void OnEnable()
    {
        spline = GetComponent<WaypointFollower>();
        StartRoutine(Scan(), "traffic scan");
    }

    public override void FixedUpdate()
    {
        if (isInTrigger) return;
        foreach (var wheel in wheels) wheel?.Transform.Rotate(new Vector3(WheelDegreesPerStep, 0f, 0f));
    }

    /// <summary>Examines one collider in the way; true (and the car paused) when it belongs to a vehicle.</summary>
    public bool CheckCollider(Collider other)
    {
        if (isObstruction(other.SceneObject))
        {
            isInTrigger = true;
            spline?.Pause(0f);
            Engine.Log.Write("Pause ");
            return true;
        }
        isInTrigger = false;
        return false;
    }

    /// <summary>The player's vehicle (a car controller at or above the object, the package's or a site machine's) or another traffic car.</summary>
    public bool isObstruction(SceneObject other)
        => other.GetComponentInParent<CarController>() is not null
            || other.GetComponentInParent<CarControllerEX>() is not null
            || other.GetComponent<TrafficAI>() is not null;

    public void StartHornRoutine() => StopHorn();

    public void StopHornRoutine() => StopHorn();

    public void OnLevelEnd() { }

    private void StopHorn()
    {
        hornRoutine?.Stop();
        hornRoutine = null;
    }

    private IEnumerator<Wait> Scan()
    {
        while (true)
        {
            var centre = Transform.Position + ScanUpMetres * Vector3.UnitY + ScanAheadMetres * Transform.Forward;
            Engine.Physics.OverlapSphere(centre, ScanRadiusMetres, _found);
            bool blocked = false;
            foreach (var collider in _found)
            {
                if (blocked || IsOwn(collider)) continue;
                blocked = CheckCollider(collider);
            }
            if (!blocked) spline?.Resume();
            float wait = ShortestScanSeconds + (float)Engine.Random.NextDouble() * (LongestScanSeconds - ShortestScanSeconds);
            yield return Wait.RealSeconds(wait);
        }
    }

    private bool IsOwn(Collider collider)
    {
        for (var o = collider.SceneObject; o is not null; o = o.Parent)
            if (o == SceneObject) return true;
        return false;
    }
}
