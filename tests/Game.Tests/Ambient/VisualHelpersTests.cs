/*
 * Runs camera, track and tween components in small harness scenes and checks the fields,
 * rectangles and materials they change. One builds a scene around a single component and returns
 * it with its harness; Element does the same for a TweenManager on a UI element. A test then sets
 * fields or input through the harness engine, lets time advance, and asserts on the result.
 */
using System.Numerics;
using Game.Ambient;
using Platform.Input;
using Platform.Objects;
using Platform.Rendering;
using Platform.Testing;
using Platform.UI;
using Platform.Vehicles;
using Vantor;

namespace Game.Tests.Ambient;

public sealed class VisualHelpersTests
{
    /// <summary>
    /// The extra callback runs before the component is added, so siblings such as a Camera or a
    /// UiRect are already on the object. The component is captured inside the scene callback, so
    /// that callback must have run by the time OneScene returns.
    /// </summary>
    private static (Harness Run, T Component) One<T>(Action<SceneObject>? extra = null, Action<T>? configure = null) where T : Component, new()
    {
        T? made = null;
        var run = Harness.OneScene(scene =>
        {
            var o = scene.CreateObject(typeof(T).Name);
            extra?.Invoke(o);
            made = o.AddComponent(configure);
        });
        return (run, made!);
    }

    /// <summary>Presses at <paramref name="from"/>, drags by (100, 50) pixels over a frame, releases.</summary>
    private static void Drag(Harness run, Vector2 from)
    {
        // A frame runs after the press, the move and the release, so each is seen in a frame of
        // its own. From (640, 360) the pointer ends at (740, 410).
        var input = run.Engine.Input;
        input.MovePointer(from);
        input.PointerDown();
        run.Frames(1);
        input.MovePointer(from + new Vector2(100f, 50f));
        run.Frames(1);
        input.PointerUp();
        run.Frames(1);
    }

    /// <summary>
    /// The false rows move x, then y, then both away from the (640, 360) start that turns the
    /// camera. The drag is equally long in each row, so only its starting point decides.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, true)]
    [InlineData(100f, 360f, false)]
    [InlineData(640f, 700f, false)]
    [InlineData(1150f, 100f, false)]
    public void The_orbit_turns_only_for_a_drag_in_the_middle_half_of_the_window(float x, float y, bool turns)
    {
        var (run, orbit) = One<CameraOrbitEx>(o => o.AddComponent<Camera>(), c => c.target_Car = null);
        orbit.target_Car = orbit.SceneObject.Scene.CreateObject("Car").Transform;
        run.Frames(1);
        Drag(run, new Vector2(x, y));
        Assert.Equal(turns, orbit.x != 0f);
    }

    [Fact]
    public void The_wheel_zooms_anywhere_a_pitch_past_the_limit_is_clamped_at_once_and_right_shift_freezes_the_orbit()
    {
        var (run, orbit) = One<CameraOrbitEx>(o => o.AddComponent<Camera>());
        var camera = orbit.GetComponent<Camera>()!;
        // The test has set no target yet, so the zoom must work without one.
        run.Engine.Input.ScrollDelta = 1f;
        run.Frames(1);
        Assert.Equal((59f, 5f), (camera.FieldOfView, orbit.distance));

        orbit.target_Car = orbit.SceneObject.Scene.CreateObject("Car").Transform;
        orbit.y = 80f;
        run.Frames(1);
        Assert.Equal(55f, orbit.y);
        // -400 is below the range, and one full turn up, -40, still is, so the lower limit of -10
        // comes back.
        Assert.Equal(-10f, CameraOrbitEx.ClampAngle(-400f, -10f, 55f));

        run.Press(Key.RightShift);
        Assert.Equal((0f, 0f), (orbit.xSpeed, orbit.ySpeed));
    }

    [Fact]
    public void Camera_presets_with_both_switches_off_change_only_distance_and_height()
    {
        FollowCamera? follow = null;
        // The preset starts disabled so that its fields can be filled in before it acts; enabling
        // it and running one frame applies them.
        var (run, preset) = One<changeCameraValue>(o => follow = o.Scene.CreateObject("Camera").AddComponent<FollowCamera>(),
            c => c.Enabled = false);
        var before = (follow!.MinFieldOfView, follow.MaxFieldOfView, follow.Pitch);
        preset.rolvin_camera = follow;
        preset.cameraDistance = 9f;
        preset.Height = 4f;
        preset.TPSPitchAngle = 33f;
        preset.Enabled = true;
        run.Frames(1);
        Assert.Equal((9f, 4f), (follow.Distance, follow.Height));
        Assert.Equal(before, (follow.MinFieldOfView, follow.MaxFieldOfView, follow.Pitch));
    }

    [Fact]
    public void A_track_scrolls_forward_while_driving_and_backward_under_full_brake()
    {
        // The test keeps this material and reads the offset from it, so the track has to scroll
        // this very instance.
        var material = new Material("Track");
        var (run, track) = One<RotateTrack>(o => o.AddComponent<MeshRenderer>(r => r.Material = material));
        var car = track.SceneObject.AddComponent<CarController>();
        run.Frames(30);
        Assert.Equal(Vector2.Zero, material.MainTextureOffset);

        car.BrakeInput = 1f;
        run.Frames(1);
        Assert.True(material.MainTextureOffset.Y > 0f);
        // At 0.9 the brake no longer scrolls the track: five more frames must leave the offset
        // exactly where full brake put it.
        car.BrakeInput = 0.9f;
        var held = material.MainTextureOffset;
        run.Frames(5);
        Assert.Equal(held, material.MainTextureOffset);
    }

    private static (Harness Run, TweenManager Tweens, UiRect Rect) Element(Action<TweenManager> configure)
    {
        var (run, manager) = One<TweenManager>(o =>
        {
            o.AddComponent<UiRect>();
            o.AddComponent<Image>();
        }, configure);
        return (run, manager, manager.GetComponent<UiRect>()!);
    }

    [Fact]
    public void Enabling_again_restarts_the_tweens_from_their_start_values_on_real_time()
    {
        var (run, manager, rect) = Element(t => { t.startY = -100f; t.endY = 0f; t.duration = 1f; });
        run.Engine.Time.TimeScale = 0f;
        run.Seconds(0.5);
        // Half of the one-second tween from -100 to 0 is about -50, reached although the time
        // scale is 0.
        Assert.InRange(rect.AnchoredPosition.Y, -60f, -40f);

        manager.Enabled = false;
        manager.Enabled = true;
        run.Frames(1);
        Assert.InRange(rect.AnchoredPosition.Y, -100f, -95f);
        run.Seconds(1.1);
        Assert.Equal(0f, rect.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_scale_that_finishes_ends_with_a_shake_and_a_looping_one_never_does(bool loops, bool shakes)
    {
        var (run, _, rect) = Element(t =>
        {
            t.isPosition = false;
            t.isScale = true;
            t.isScaleLoop = loops;
            t.duration = 0.2f;
            t.strength = 30f;
            t.shakeDuration = 1f;
            // Position tweening is off, so only a shake can move the rectangle away from zero.
            t.isShake = false;
        });
        var manager = rect.GetComponent<TweenManager>()!;
        manager.isShake = true; // the completion shake only; the enable-time shake was off
        bool moved = false;
        for (int f = 0; f < 40; f++)
        {
            run.Frames(1);
            // The result is accumulated over the frames because a shake can pass through, or end
            // at, zero.
            moved |= rect.AnchoredPosition != Vector2.Zero;
        }
        Assert.Equal(shakes, moved);
    }
}
