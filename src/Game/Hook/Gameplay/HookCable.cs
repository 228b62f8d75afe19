using System.Numerics;
using Platform.Objects;

namespace Game.Hook.Gameplay;

/// <summary>
/// Hangs a drawn hook on a drawn cable from the boom tip. After the frame's tweens it swings the drawn hook
/// (<see cref="hookModel"/>, a child of <see cref="hook"/>) as a damped pendulum driven by the hook's own motion,
/// and stretches <see cref="cable"/> from the tip to the drawn hook. Only the drawing sways: the hook, with its
/// trigger volume, stays where the parts put it (the vehicles keep it plumb under the tip with a hanger that their
/// moves turn against the boom), so a sway never spoils a pick-up.
/// </summary>
public sealed class HookCable : Component
{
    /// <summary>Envelope decay of the sway, per second: a swing falls to 5 % of itself in 2 s.</summary>
    public const float SwayDecayPerSecond = 1.5f;

    /// <summary>The largest drawn swing as a share of the cable's length, and in metres.</summary>
    public const float MaxSwayShare = 0.3f;
    public const float MaxSwayMetres = 0.7f;

    /// <summary>A hook that moves further than this in one frame was put somewhere (a reset), not swung.</summary>
    public const float JumpMetres = 1.5f;

    private const float Gravity = 9.81f;
    private const float ShortestCableMetres = 0.4f;
    private const float LongestStepSeconds = 1f / 120f;

    /// <summary>The sheave at the boom tip, where the cable leaves the boom.</summary>
    public Transform? boomTip;

    /// <summary>Where the parts put the hook: it carries the hook's trigger volume.</summary>
    public Transform? hook;

    /// <summary>The drawn hook, a child of <see cref="hook"/>; it is the only thing that sways.</summary>
    public Transform? hookModel;

    /// <summary>A unit-length bar along local Y, scaled each frame to reach from the tip to the drawn hook.</summary>
    public Transform? cable;

    /// <summary>Where the cable meets the drawn hook, in the drawn hook's local space.</summary>
    public Vector3 cableEye = new(0f, 0.3f, 0f);

    private Vector3 _lastAnchor;
    private Vector3 _anchorVelocity;
    private Vector2 _offset;
    private Vector2 _offsetVelocity;
    private int _framesTracked;
    private (Vector3 Tip, Vector3 Anchor, Vector2 Offset, Quaternion Heading) _drawnFor;

    /// <summary>The drawn hook's sideways offset from the hook, metres (X and Z of the world).</summary>
    public Vector2 SwayOffset => _offset;

    public override void OnEnable() => Settle();

    /// <summary>Stops the swing at once: the drawn hook hangs where the hook is.</summary>
    public void Settle()
    {
        _framesTracked = 0;
        _offset = _offsetVelocity = Vector2.Zero;
    }

    public override void LateUpdate()
    {
        if (boomTip is null || hook is null) return;
        Swing(Engine.Time.DeltaSeconds);
        // A still hook is not redrawn: an unmoved transform keeps the vehicle's merged meshes as they are.
        var drawFor = (boomTip.Position, hook.Position, _offset, Upright(hook.Parent));
        if (!Near(drawFor, _drawnFor))
        {
            _drawnFor = drawFor;
            Draw();
        }
    }

    /// <summary>
    /// The hook's change of velocity this frame kicks the drawn hook the other way; then it swings back under
    /// gravity on a pendulum of the cable's length, losing <see cref="SwayDecayPerSecond"/> of its swing.
    /// </summary>
    private void Swing(float seconds)
    {
        var anchor = hook!.Position;
        if (seconds <= 0f) return;
        if (_framesTracked > 0 && Vector3.Distance(anchor, _lastAnchor) > JumpMetres) Settle();
        var velocity = _framesTracked > 0 ? (anchor - _lastAnchor) / seconds : Vector3.Zero;
        // The first velocity after a settle only starts the reckoning: a hook already moving is not a kick.
        if (_framesTracked > 1) _offsetVelocity -= Flat(velocity - _anchorVelocity);
        _lastAnchor = anchor;
        _anchorVelocity = velocity;
        _framesTracked = Math.Min(_framesTracked + 1, 2);

        float length = MathF.Max(ShortestCableMetres, Vector3.Distance(boomTip!.Position, anchor));
        float stiffness = Gravity / length;
        int steps = Math.Max(1, (int)MathF.Ceiling(seconds / LongestStepSeconds));
        float step = seconds / steps;
        for (int i = 0; i < steps; i++)
        {
            _offsetVelocity += (-stiffness * _offset - 2f * SwayDecayPerSecond * _offsetVelocity) * step;
            _offset += _offsetVelocity * step;
        }
        float limit = MathF.Min(MaxSwayMetres, MaxSwayShare * length);
        if (_offset.Length() > limit)
        {
            _offset = Vector2.Normalize(_offset) * limit;
            _offsetVelocity = Vector2.Zero;
        }
    }

    private void Draw()
    {
        var anchor = hook!.Position;
        var tip = boomTip!.Position;
        float length = MathF.Max(ShortestCableMetres, Vector3.Distance(tip, anchor));
        float side = _offset.Length();
        float rise = length - MathF.Sqrt(MathF.Max(0f, length * length - side * side));
        var drawn = anchor + new Vector3(_offset.X, rise, _offset.Y);
        if (hookModel is not null)
        {
            var along = tip - drawn;
            var tilt = along.LengthSquared() > 1e-8f ? FromTo(Vector3.UnitY, Vector3.Normalize(along)) : Quaternion.Identity;
            hookModel.SetPositionAndRotation(drawn, tilt * Upright(hook.Parent));
        }
        if (cable is null) return;
        var eye = hookModel is not null ? hookModel.TransformPoint(cableEye) : drawn;
        var span = tip - eye;
        float spanLength = span.Length();
        if (spanLength < 1e-4f) return;
        cable.SetPositionAndRotation((tip + eye) / 2f, FromTo(Vector3.UnitY, span / spanLength));
        cable.LocalScale = new Vector3(1f, spanLength, 1f);
    }

    private static bool Near((Vector3 Tip, Vector3 Anchor, Vector2 Offset, Quaternion Heading) a, (Vector3 Tip, Vector3 Anchor, Vector2 Offset, Quaternion Heading) b)
        => Vector3.DistanceSquared(a.Tip, b.Tip) < 1e-8f && Vector3.DistanceSquared(a.Anchor, b.Anchor) < 1e-8f
            && Vector2.DistanceSquared(a.Offset, b.Offset) < 1e-8f && MathF.Abs(Quaternion.Dot(a.Heading, b.Heading)) > 1f - 1e-7f;

    /// <summary>The rotation with its object's heading (about world up) and no tilt.</summary>
    private static Quaternion Upright(Transform? reference)
    {
        if (reference is null) return Quaternion.Identity;
        var forward = reference.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            var up = reference.Up;
            flat = new Vector3(up.X, 0f, up.Z);
            if (flat.LengthSquared() < 1e-6f) return Quaternion.Identity;
        }
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(dot));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
