using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.UI;
using Platform.Vehicles;

namespace Game.Site.Controls;

/// <summary>
/// Looking around with the touch pad while it has taken over from the follow camera: the pad's offset from its centre
/// turns the camera round the machine (left and right) and up and down over it, at the follow camera's distance and
/// height, in real time. It sits on the pad, so it only acts while the pad is shown.
/// </summary>
public sealed class TouchPadLook : Component
{
    public const float TurnDegreesPerSecond = 90f;
    public const float MinPitchDegrees = 2f;
    public const float MaxPitchDegrees = 70f;

    public Joystick? pad;

    /// <summary>The follow camera the pad stands in for; its object is the one moved.</summary>
    public FollowCamera? follow;

    private float _yawDegrees;
    private float _pitchDegrees;
    private bool _aimed;

    /// <summary>Every showing starts from wherever the follow camera left the view.</summary>
    public override void OnEnable() => _aimed = false;

    public override void LateUpdate()
    {
        if (pad is null || follow is not { Target: { } target } || follow.Enabled) return;
        var view = follow.Transform;
        if (!_aimed)
        {
            var angles = view.EulerAnglesDegrees;
            _yawDegrees = angles.Y;
            _pitchDegrees = Math.Clamp(angles.X > 180f ? angles.X - 360f : angles.X, MinPitchDegrees, MaxPitchDegrees);
            _aimed = true;
        }
        float turn = TurnDegreesPerSecond * Engine.Time.UnscaledDeltaSeconds;
        _yawDegrees = EulerAngles.Wrap360(_yawDegrees + pad.Horizontal * turn);
        _pitchDegrees = Math.Clamp(_pitchDegrees + pad.Vertical * turn, MinPitchDegrees, MaxPitchDegrees);
        var rotation = EulerAngles.ToQuaternion(new Vector3(_pitchDegrees, _yawDegrees, 0f));
        var focus = target.Position + Vector3.UnitY * follow.Height;
        view.SetPositionAndRotation(focus - Vector3.Transform(Vector3.UnitZ, rotation) * follow.Distance, rotation);
    }
}
