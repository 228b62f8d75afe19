using System.Numerics;
using Platform.Objects;

namespace Platform.Vehicles;

/// <summary>
/// Moves its object along a path of world points at a steady speed, once per frame in game time, turning
/// toward the way it goes. It can pause (for a while or until resumed) and resume. Metres, seconds, degrees.
/// </summary>
public sealed class WaypointFollower : Component
{
    private int _next;
    private bool _paused;
    private double _resumeAtSeconds = double.PositiveInfinity;
    private float _speed = 5f;

    /// <summary>The path, in world space.</summary>
    public List<Vector3> Waypoints { get; } = new();

    public float SpeedMetresPerSecond
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "SpeedMetresPerSecond must be a finite number of zero or more.");
            _speed = value;
        }
    }

    /// <summary>After the last point, go on to the first again.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Put the object on the first point when it starts.</summary>
    public bool StartAtFirstWaypoint { get; set; } = true;

    /// <summary>How fast the object turns toward its way, degrees per second; 0 faces it at once.</summary>
    public float TurnDegreesPerSecond { get; set; } = 180f;

    public bool IsPaused => _paused;

    /// <summary>True once a path that does not loop has been driven to its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>Index of the point the object is heading for.</summary>
    public int NextWaypoint => _next;

    /// <summary>Stops moving for <paramref name="seconds"/> of game time; 0 (the default) means until <see cref="Resume"/>.</summary>
    public void Pause(float seconds = 0f)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A pause must last zero or more seconds.");
        _paused = true;
        _resumeAtSeconds = seconds > 0f ? Engine.Time.Seconds + seconds : double.PositiveInfinity;
    }

    public void Resume()
    {
        _paused = false;
        _resumeAtSeconds = double.PositiveInfinity;
    }

    public override void Start()
    {
        if (StartAtFirstWaypoint && Waypoints.Count > 0)
        {
            Transform.Position = Waypoints[0];
            _next = Waypoints.Count > 1 ? 1 : 0;
        }
    }

    public override void Update()
    {
        float seconds = Engine.Time.DeltaSeconds;
        if (_paused)
        {
            double now = Engine.Time.Seconds;
            if (now < _resumeAtSeconds) return;
            // Only the part of the frame after the pause ran out moves the object.
            seconds = (float)Math.Min(seconds, now - _resumeAtSeconds);
            Resume();
        }
        if (Finished || Waypoints.Count == 0) return;
        float travel = _speed * seconds;
        var position = Transform.Position;
        var heading = Vector3.Zero;
        // Several points may fall within one frame's travel.
        for (int guard = 0; guard <= Waypoints.Count && travel > 0f; guard++)
        {
            var goal = Waypoints[_next];
            var toGoal = goal - position;
            float distance = toGoal.Length();
            if (distance > 1e-6f) heading = toGoal / distance;
            if (distance > travel)
            {
                position += heading * travel;
                travel = 0f;
                break;
            }
            position = goal;
            travel -= distance;
            if (!Advance()) break;
        }
        Transform.Position = position;
        if (heading != Vector3.Zero) Face(heading, seconds);
    }

    private bool Advance()
    {
        if (_next + 1 < Waypoints.Count) _next++;
        else if (Loop) _next = 0;
        else
        {
            Finished = true;
            return false;
        }
        return true;
    }

    private void Face(Vector3 heading, float seconds)
    {
        var wanted = Transform.LookRotation(heading, Vector3.UnitY);
        if (TurnDegreesPerSecond <= 0f)
        {
            Transform.Rotation = wanted;
            return;
        }
        var current = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, wanted)), 0f, 1f)) * 180f / MathF.PI;
        float step = TurnDegreesPerSecond * seconds;
        Transform.Rotation = angle <= step ? wanted : Quaternion.Slerp(current, wanted, step / angle);
    }
}
