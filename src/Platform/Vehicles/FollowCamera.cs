using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace Platform.Vehicles;

/// <summary>
/// The vehicle package's follow camera. After every frame's updates it moves its own object to look at
/// <see cref="Target"/>, and sets the field of view of a <see cref="Camera"/> on the same object when there is
/// one. Distances in metres, angles in degrees, speeds in kilometres per hour.
/// </summary>
public sealed class FollowCamera : Component
{
    private static readonly FollowCameraMode[] Order = { FollowCameraMode.ThirdPerson, FollowCameraMode.TopDown };

    private float _yaw;
    private float _tilt;
    private float _fieldOfView = float.NaN;
    private bool _placed;

    /// <summary>The vehicle followed; nothing moves while it is unset.</summary>
    public Transform? Target { get; set; }

    public FollowCameraMode Mode { get; set; } = FollowCameraMode.ThirdPerson;

    /// <summary>Whether <see cref="NextMode"/> may pick the chase view.</summary>
    public bool UseThirdPerson { get; set; } = true;

    /// <summary>Whether <see cref="NextMode"/> may pick the top-down view.</summary>
    public bool UseTopDown { get; set; } = true;

    /// <summary>Chase view: how far behind the vehicle (along the ground) the camera sits.</summary>
    public float Distance { get; set; } = 6f;

    /// <summary>Chase view: how far above the vehicle the camera sits.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>Chase view: how quickly the camera swings round after the vehicle's heading, per second.</summary>
    public float RotationDamping { get; set; } = 3f;

    /// <summary>Chase view: the largest roll, in degrees, when the vehicle slides or turns sideways.</summary>
    public float TiltMaximum { get; set; } = 15f;

    /// <summary>Chase view: degrees of roll per metre per second of the vehicle's sideways speed.</summary>
    public float TiltMultiplier { get; set; } = 1.5f;

    /// <summary>Chase view: extra turn about the vehicle, degrees (0 looks along its heading).</summary>
    public float Yaw { get; set; }

    /// <summary>Chase view: how far the camera looks down, degrees; it turns the view without moving the camera.</summary>
    public float Pitch { get; set; } = 7f;

    /// <summary>Chase view: where the camera's distance and height are measured from, in the vehicle's local space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Field of view at a standstill; the chase view widens toward <see cref="MaxFieldOfView"/> with speed.</summary>
    public float MinFieldOfView { get; set; } = 50f;

    public float MaxFieldOfView { get; set; } = 70f;

    /// <summary>Speed at which the chase view reaches <see cref="MaxFieldOfView"/>.</summary>
    public float FieldOfViewFullSpeedKmh { get; set; } = 100f;

    /// <summary>Orbit by the player (pointer drag), added to the chase view's heading, degrees.</summary>
    public float OrbitYaw { get; set; }

    /// <summary>Orbit by the player, added to <see cref="Pitch"/>; the sum is kept within the orbit limits.</summary>
    public float OrbitPitch { get; set; }

    public float MinOrbitPitch { get; set; } = -20f;
    public float MaxOrbitPitch { get; set; } = 80f;

    /// <summary>Top-down view: metres from the vehicle along the view direction.</summary>
    public float TopDownDistance { get; set; } = 25f;

    /// <summary>Top-down view: the camera's world Euler angles, degrees (90 on X looks straight down).</summary>
    public Vector3 TopDownAngles { get; set; } = new(60f, 0f, 0f);

    /// <summary>Switches to the next mode in the order third person, top down, skipping modes that are switched off.</summary>
    public void NextMode()
    {
        int at = Array.IndexOf(Order, Mode);
        for (int i = 1; i <= Order.Length; i++)
        {
            var candidate = Order[(at + i) % Order.Length];
            if (IsUsable(candidate))
            {
                Mode = candidate;
                return;
            }
        }
    }

    /// <summary>Sets the top-down view's distance and angles (degrees) in one go.</summary>
    public void SetTopDownView(float distance, Vector3 angles)
    {
        TopDownDistance = distance;
        TopDownAngles = angles;
    }

    /// <summary>Puts the camera straight where it wants to be, without easing (after a teleport of the vehicle).</summary>
    public void Snap() => _placed = false;

    public override void LateUpdate()
    {
        if (Target is null) return;
        float seconds = Engine.Time.DeltaSeconds;
        if (Mode == FollowCameraMode.TopDown) PlaceTopDown();
        else PlaceChasing(seconds);
        _placed = true;
    }

    private bool IsUsable(FollowCameraMode mode) => mode == FollowCameraMode.ThirdPerson ? UseThirdPerson : UseTopDown;

    private void PlaceChasing(float seconds)
    {
        var target = Target!;
        var forward = target.Forward;
        float heading = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI + Yaw;
        var body = target.SceneObject.GetComponentInParent<RigidBody>();
        Vector3 velocity = body?.Velocity ?? Vector3.Zero;
        float sideways = Vector3.Dot(velocity, target.Right);
        float tilt = Math.Clamp(-sideways * TiltMultiplier, -TiltMaximum, TiltMaximum);
        float speedKmh = MathF.Abs(Vector3.Dot(velocity, forward)) * 3.6f;
        float wide = FieldOfViewFullSpeedKmh > 0f ? Math.Clamp(speedKmh / FieldOfViewFullSpeedKmh, 0f, 1f) : 0f;
        float fieldOfView = MinFieldOfView + (MaxFieldOfView - MinFieldOfView) * wide;
        if (!_placed)
        {
            _yaw = heading;
            _tilt = tilt;
            _fieldOfView = fieldOfView;
        }
        else
        {
            float follow = 1f - MathF.Exp(-MathF.Max(0f, RotationDamping) * seconds);
            _yaw += DeltaAngle(_yaw, heading) * follow;
            float ease = 1f - MathF.Exp(-3f * seconds);
            _tilt += (tilt - _tilt) * ease;
            _fieldOfView += (fieldOfView - _fieldOfView) * ease;
        }
        float pitch = Math.Clamp(Pitch + OrbitPitch, MinOrbitPitch, MaxOrbitPitch);
        var rotation = EulerAngles.ToQuaternion(new Vector3(pitch, _yaw + OrbitYaw, _tilt));
        // Placed by distance and height alone, so a high camera looks down on the machine rather than over it.
        var level = EulerAngles.ToQuaternion(new Vector3(0f, _yaw + OrbitYaw, 0f));
        Vector3 anchor = target.Position + Vector3.Transform(Offset, target.Rotation);
        Transform.SetPositionAndRotation(anchor - Vector3.Transform(Vector3.UnitZ, level) * Distance + Vector3.UnitY * Height, rotation);
        SetFieldOfView(_fieldOfView);
    }

    private void PlaceTopDown()
    {
        var rotation = EulerAngles.ToQuaternion(TopDownAngles);
        Transform.SetPositionAndRotation(Target!.Position - Vector3.Transform(Vector3.UnitZ, rotation) * TopDownDistance, rotation);
        _fieldOfView = MinFieldOfView;
        SetFieldOfView(MinFieldOfView);
    }

    private void SetFieldOfView(float degrees)
    {
        if (GetComponent<Camera>() is not { } camera) return;
        camera.FieldOfView = degrees;
        camera.Follows = Target;
    }

    /// <summary>The shortest signed turn in degrees from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static float DeltaAngle(float from, float to)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        return delta;
    }
}
