/*
 * Places a follow camera and a bare truck object in a physics scene, moves or turns the truck, and
 * checks where the camera ends up and which way it looks. Scene builds the pair and applies a
 * test's settings; AssertNear and Yaw turn the results into comparisons. Tests of plain placement
 * need one frame, while those of eased values run many frames so that the easing has time to
 * settle.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Tests.Physics;
using Platform.Vehicles;

namespace Platform.Tests.Vehicles;

public class FollowCameraTests
{
    private const float Frame = 1f / 60f;

    private static (Engine Engine, FollowCamera Camera, SceneObject Truck) Scene(Action<FollowCamera>? configure = null, bool withLens = true)
    {
        FollowCamera? camera = null;
        SceneObject? truck = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            truck = scene.CreateObject("Truck");
            var o = scene.CreateObject("rolvin_camera");
            if (withLens) o.AddComponent<Camera>();
            camera = o.AddComponent<FollowCamera>(c =>
            {
                // These defaults are set before the test's own configure action, so a test can
                // override them, even setting the target back to null.
                c.Target = truck.Transform;
                c.Pitch = 0f;
                configure?.Invoke(c);
            });
        });
        return (engine, camera!, truck!);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void ChaseView_SitsBehindAndAboveTheVehicle_LookingAlongIt()
    {
        var (engine, camera, truck) = Scene(c => { c.Distance = 15f; c.Height = 5f; c.Offset = new Vector3(0, 0, -3.66f); });
        truck.Transform.Position = new Vector3(10, 0, 20);

        engine.Frame(Frame);

        // Behind the truck means lower Z: 20 - 3.66 - 15 = 1.34, with height 5 above it. One frame
        // is enough, so the first placement is not eased.
        AssertNear(new Vector3(10, 5, 20 - 3.66f - 15f), camera.Transform.Position);
        AssertNear(Vector3.UnitZ, camera.Transform.Forward);
    }

    [Fact]
    public void ChaseView_Pitch_TurnsTheViewDown_WithoutMovingTheCamera()
    {
        var (engine, camera, _) = Scene(c => { c.Distance = 18f; c.Height = 12f; c.Pitch = 30f; });

        engine.Frame(Frame);

        AssertNear(new Vector3(0, 12f, -18f), camera.Transform.Position);
        // Looking 30 degrees down gives a forward Y of -sin 30 = -0.5.
        Assert.Equal(-0.5f, camera.Transform.Forward.Y, 3);
    }

    [Fact]
    public void ChaseView_SwingsRoundAfterATurningVehicle_AtItsRotationDamping()
    {
        var (engine, camera, truck) = Scene(c => c.RotationDamping = 2f);
        engine.Frame(Frame);

        truck.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));
        // A single long frame, so the easing has to use the frame time: 1 - e^-0.5 is about 0.39,
        // or some 35 of the 90 degrees.
        engine.Frame(0.25f);
        float early = Yaw(camera);
        for (int i = 0; i < 300; i++) engine.Frame(Frame);

        // Exponential easing: 1 - e^(-2 * 0.25) of the way after a quarter second.
        Assert.InRange(early, 90f * 0.35f, 90f * 0.43f);
        Assert.Equal(90f, Yaw(camera), 1);
        // The truck now faces +X, so behind it is -X. The 6 and 2 are the camera's default
        // distance and height, as this test sets neither.
        AssertNear(new Vector3(-6f, 2f, 0f), camera.Transform.Position, 0.01f);
    }

    [Fact]
    public void OrbitPitch_IsKeptWithinTheOrbitLimits()
    {
        var (engine, camera, _) = Scene(c => { c.MinOrbitPitch = -30f; c.MaxOrbitPitch = 50f; c.Pitch = 20f; c.OrbitPitch = 90f; });

        engine.Frame(Frame);

        // The result is the upper limit itself; adding the pitch of 20 after limiting the orbit
        // angle would give 70.
        Assert.Equal(50f, camera.Transform.EulerAnglesDegrees.X, 2);
    }

    [Fact]
    public void TopDownView_LooksAtTheVehicleFromItsDistanceAndAngles()
    {
        var (engine, camera, truck) = Scene(c => { c.Mode = FollowCameraMode.TopDown; c.SetTopDownView(20f, new Vector3(90, 0, 0)); });
        truck.Transform.Position = new Vector3(3, 0, 4);
        truck.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 45, 0));

        engine.Frame(Frame);

        AssertNear(new Vector3(3, 20, 4), camera.Transform.Position);
        // The truck's 45 degree turn must not matter here: the view stays 20 units straight above
        // it, looking down.
        AssertNear(-Vector3.UnitY, camera.Transform.Forward);
    }

    [Theory]
    [InlineData(true, true, FollowCameraMode.TopDown, FollowCameraMode.ThirdPerson)]
    [InlineData(true, false, FollowCameraMode.ThirdPerson, FollowCameraMode.ThirdPerson)]
    [InlineData(false, true, FollowCameraMode.TopDown, FollowCameraMode.TopDown)]
    public void NextMode_CyclesThroughTheModesThatAreSetUp(bool thirdPerson, bool topDown, FollowCameraMode first, FollowCameraMode second)
    {
        // The starting mode is left at its default. With one view enabled, both steps must land on
        // that view, even if the camera did not start in it.
        var (_, camera, _) = Scene(c => { c.UseThirdPerson = thirdPerson; c.UseTopDown = topDown; });

        camera.NextMode();
        var afterOne = camera.Mode;
        camera.NextMode();

        Assert.Equal(first, afterOne);
        Assert.Equal(second, camera.Mode);
    }

    [Fact]
    public void FieldOfView_WidensWithSpeed_BetweenItsLimits_OnTheCameraOfTheSameObject()
    {
        RigidBody? body = null;
        var (engine, camera, truck) = Scene(c => { c.MinFieldOfView = 54.1f; c.MaxFieldOfView = 70f; c.FieldOfViewFullSpeedKmh = 100f; });
        // The body joins the truck after the scene has started, so the camera cannot depend on
        // having found it at creation.
        body = truck.AddComponent<RigidBody>(b => b.UseGravity = false);
        var lens = camera.GetComponent<Camera>()!;
        engine.Frame(Frame);
        Assert.Equal(54.1f, lens.FieldOfView, 2);

        // Dividing by 3.6 turns 50 km/h into about 13.9 m/s. That is half of full speed, so the
        // lens should settle halfway, at 62.05 degrees.
        body.Velocity = new Vector3(0, 0, 50f / 3.6f);
        for (int i = 0; i < 180; i++) engine.Frame(Frame);

        Assert.Equal(54.1f + (70f - 54.1f) * 0.5f, lens.FieldOfView, 1);
    }

    [Fact]
    public void SlidingSideways_TiltsTheChaseView_WithinItsMaximum()
    {
        var (engine, camera, truck) = Scene(c => { c.TiltMaximum = 15f; c.TiltMultiplier = 2f; });
        var body = truck.AddComponent<RigidBody>(b => b.UseGravity = false);
        body.Velocity = new Vector3(20f, 0, 0);

        for (int i = 0; i < 180; i++) engine.Frame(Frame);

        float roll = camera.Transform.EulerAnglesDegrees.Z;
        // Roll is reported as a wrapped angle, so a tilt of -15, the maximum, reads as 360 - 15 =
        // 345.
        Assert.Equal(345f, roll, 1);
    }

    [Fact]
    public void WithoutATarget_NothingMoves()
    {
        var (engine, camera, _) = Scene(c => c.Target = null, withLens: false);
        camera.Transform.Position = new Vector3(1, 2, 3);

        engine.Frame(Frame);

        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.Position);
    }

    private static float Yaw(FollowCamera camera)
    {
        var f = camera.Transform.Forward;
        // Gives 0 when looking along +Z and 90 along +X, in the range -180 to 180.
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }
}
