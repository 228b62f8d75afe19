using System.Numerics;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Ambient;

/// <summary>
/// An orbit camera round a vehicle preview: a drag that starts in the middle half of the window turns it, the wheel
/// zooms anywhere, and Right Shift held freezes the orbit. The camera eases toward its goal by a fixed share each
/// frame, so a pitch past the limits is clamped at once and the view follows smoothly.
/// </summary>
public sealed class CameraOrbitEx : Component
{
    public const float DefaultXSpeed = 150f;
    public const float DefaultYSpeed = 70f;
    public const float DragScale = 0.02f;

    public Transform? target_Car;
    public float distance = 6f;
    public float x;
    public float y;
    public float xSpeed = DefaultXSpeed;
    public float ySpeed = DefaultYSpeed;
    public float yMinLi = -10f;
    public float yMaxLi = 55f;

    public override void LateUpdate()
    {
        var input = Engine.Input;
        if (target_Car is { } target)
        {
            if (input.PointerHeld && InMiddleHalf(input.PointerPosition))
            {
                x += input.GetAxis(InputState.MouseX) * xSpeed * DragScale;
                y -= input.GetAxis(InputState.MouseY) * ySpeed * DragScale;
            }
            y = ClampAngle(y, yMinLi, yMaxLi);
            var goal = EulerAngles.ToQuaternion(new Vector3(y, x, 0f));
            var goalPosition = Vector3.Transform(new Vector3(0f, 0f, -distance), goal) + target.Position;
            float share = EngineTime.FixedStepSeconds * 0.5f;
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, share);
            Transform.Position = Slerp(Transform.Position, goalPosition, share);
        }
        Zoom(input.GetAxis(InputState.MouseScrollWheel));
        if (input.WasKeyPressed(Key.RightShift)) xSpeed = ySpeed = 0f;
        if (input.WasKeyReleased(Key.RightShift))
        {
            xSpeed = DefaultXSpeed;
            ySpeed = DefaultYSpeed;
        }
    }

    /// <summary>Adds an orbit round <paramref name="pivot"/> that starts from where the camera is placed and looks, so nothing jumps.</summary>
    public static CameraOrbitEx AddTo(SceneObject camera, Transform pivot)
    {
        var toPivot = pivot.Position - camera.Transform.Position;
        var look = Vector3.Normalize(toPivot);
        return camera.AddComponent<CameraOrbitEx>(o =>
        {
            o.target_Car = pivot;
            o.distance = toPivot.Length();
            o.x = MathF.Atan2(look.X, look.Z) * 180f / MathF.PI;
            o.y = -MathF.Asin(look.Y) * 180f / MathF.PI;
        });
    }

    /// <summary>Brings an angle into -360..360 once, then into [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    private void Zoom(float wheel)
    {
        if (wheel == 0f) return;
        float step = wheel > 0f ? -1f : 1f;
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView += step;
        distance += step;
    }

    private bool InMiddleHalf(Vector2 pointer)
    {
        var window = Engine.Ui.WindowSize;
        int quarterHeight = (int)(window.Y / 4f);
        int quarterWidth = (int)(window.X / 4f);
        return pointer.Y > quarterHeight && pointer.Y < window.Y - quarterHeight
            && pointer.X > quarterWidth && pointer.X < window.X - quarterWidth;
    }

    // Spherical interpolation of two positions as vectors: direction and length each eased.
    private static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        var direction = angle < 1e-5f ? Vector3.Normalize(Vector3.Lerp(a, b, t))
            : (MathF.Sin((1f - t) * angle) * a + MathF.Sin(t * angle) * b) / MathF.Sin(angle);
        return direction * (fromLength + (toLength - fromLength) * t);
    }
}
