/*
 * Drives the car from TestCar over a physics ground and checks speed, steering, braking and wheel
 * state after stretches of simulated time. Drive builds the world and lets it run briefly, then a
 * test sets keys or pedal values, advances the engine and reads the controller. Most speed checks
 * use ranges, because the results come out of the physics simulation and not from a closed
 * formula.
 */
using Platform.Input;
using Platform.Testing;
using Platform.Tests.Physics;
using Platform.Vehicles;

namespace Platform.Tests.Vehicles;

public class CarControllerTests
{
    private static (Engine Engine, CarController Car) Drive(CarInputType input = CarInputType.Keyboard)
    {
        // Assigned inside the scene callback, which has to run before Start returns; otherwise the
        // null-forgiving return below would hand out null.
        CarController? car = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            car = TestCar.Build(scene, c => c.InputType = input);
        });
        // Half a second without driver input lets the car come down on its wheels before a test
        // starts measuring.
        engine.Seconds(0.5f);
        return (engine, car!);
    }

    [Fact]
    public void FindsItsWheels_FrontOnesSteer_RearOnesDrive()
    {
        var (_, car) = Drive();

        Assert.Equal(new[] { "FL", "FR" }, car.FrontWheels.Select(w => w.SceneObject.Name));
        Assert.Equal(new[] { "RL", "RR" }, car.RearWheels.Select(w => w.SceneObject.Name));
    }

    [Fact]
    public void Keyboard_DrivesForward_TurnsRight_AndRollsToAStopWhenLetGo()
    {
        var (engine, car) = Drive();

        engine.Input.KeyDown(Key.W);
        engine.Seconds(3f);
        Assert.True(car.Speed > 10f, $"{car.Speed:F1} km/h after 3 s");
        Assert.Equal(1f, car.ThrottleInput);

        engine.Input.KeyDown(Key.D);
        engine.Seconds(1.5f);
        Assert.True(car.Transform.Forward.X > 0.3f);
        // Read while D is still held, since the angle is expected at full lock only under steering
        // input.
        Assert.Equal(car.MaxSteerAngle, car.FrontWheels[0].SteerAngle, 3);

        engine.Input.KeyUp(Key.W);
        engine.Input.KeyUp(Key.D);
        engine.Seconds(12f);
        Assert.InRange(car.Speed, -0.2f, 0.2f);
        Assert.Equal(0f, car.RearWheels[0].MotorTorque);
    }

    [Fact]
    public void BrakePedal_BrakesWhileRollingForward_ThenReversesUpToTheReverseLimit()
    {
        var (engine, car) = Drive(CarInputType.OnScreen);
        car.ThrottleInput = 1f;
        engine.Seconds(3f);
        float speed = car.Speed;

        car.ThrottleInput = 0f;
        // The same pedal value covers both phases: it slows the car while it rolls forward, then
        // drives it backwards if held on.
        car.BrakeInput = 1f;
        engine.Seconds(0.5f);
        Assert.True(car.Speed < speed * 0.6f, $"{speed:F1} → {car.Speed:F1} km/h in 0.5 s");
        Assert.Equal(car.MaxBrakeTorque, car.RearWheels[0].BrakeTorque);

        engine.Seconds(8f);
        // Speed is signed, so reversing reads as negative. The range runs from 1.5 km/h beyond the
        // reverse limit to 80 percent of it.
        Assert.InRange(car.Speed, -car.MaxReverseSpeedKmh - 1.5f, -car.MaxReverseSpeedKmh * 0.8f);
    }

    [Fact]
    public void TheMotorStopsPushingAtTheTopSpeed()
    {
        var (engine, car) = Drive(CarInputType.OnScreen);
        car.MaxSpeedKmh = 15f;
        car.ThrottleInput = 1f;

        engine.Seconds(10f);

        Assert.InRange(car.Speed, 13.5f, 16f);
    }

    [Fact]
    public void OnScreenMode_IgnoresTheKeyboard_AndTakesThePedalValues()
    {
        var (engine, car) = Drive(CarInputType.OnScreen);
        engine.Input.KeyDown(Key.W);
        engine.Seconds(1f);
        Assert.InRange(car.Speed, -0.2f, 0.2f);

        car.ThrottleInput = 1f;
        car.SteerInput = -1f;
        engine.Seconds(2f);

        Assert.True(car.Speed > 5f);
        // A steer input of -1 means full left lock, hence the negative angle and a forward vector
        // that swings towards negative X.
        Assert.Equal(-car.MaxSteerAngle, car.SteerAngle, 3);
        Assert.True(car.Transform.Forward.X < -0.1f);
    }

    [Fact]
    public void WithTheEnableSwitchOff_TheCarIgnoresItsDriverAndStops()
    {
        var (engine, car) = Drive(CarInputType.OnScreen);
        car.ThrottleInput = 1f;
        engine.Seconds(3f);

        car.CanControl = false;
        engine.Seconds(12f);

        Assert.InRange(car.Speed, -0.2f, 0.2f);
        // The throttle value is still 1, so the car stopped because control was switched off and
        // not because its input was cleared.
        Assert.Equal(1f, car.ThrottleInput);
    }

    [Fact]
    public void SwitchedOffController_LetsGoOfTheMotor_AndHoldsTheCar()
    {
        var (engine, car) = Drive(CarInputType.OnScreen);
        car.ThrottleInput = 1f;
        engine.Seconds(3f);

        car.Enabled = false;
        engine.Seconds(3f);

        Assert.All(car.RearWheels, w => Assert.Equal(0f, w.MotorTorque));
        Assert.InRange(car.Speed, -0.1f, 0.1f);
    }

    [Fact]
    public void DrawnWheels_SitOnTheGround_AndRoll()
    {
        var (engine, car) = Drive(CarInputType.OnScreen);
        var model = car.RearWheelModels[0];
        var before = model.Rotation;
        car.ThrottleInput = 1f;

        engine.Seconds(1f);

        // The model's centre should ride at the 0.35 m wheel radius set in TestCar, within 1 cm.
        Assert.InRange(model.Position.Y, 0.34f, 0.36f);
        Assert.Equal(car.RearWheels[0].Transform.Position.X, model.Position.X, 3);
        Assert.NotEqual(before, model.Rotation);
    }
}
