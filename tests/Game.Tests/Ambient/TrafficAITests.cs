/*
 * Checks how a TrafficAI answers what its scan sphere touches, read through the pause state of its
 * path follower and through isInTrigger. Road builds a fresh one-car scene for each test, which
 * then puts a collider at InTheWay, lets the harness run and reads both flags. They are asserted
 * apart because they can differ: with only the car's own parts in the sphere the path resumes,
 * while isInTrigger keeps its last value until a foreign collider is judged.
 */
using System.Numerics;
using Game.Ambient;
using Game.Site.Machines;
using Platform.Objects;
using Platform.Physics;
using Platform.Testing;
using Platform.Vehicles;

namespace Game.Tests.Ambient;

public sealed class TrafficAITests
{
    /// <summary>A car at the origin facing +Z on a long path; its scan sphere sits 4 m ahead and 3.2 m up.</summary>
    private static (Harness Run, TrafficAI Car, Scene Scene) Road()
    {
        Scene? built = null;
        var run = Harness.OneScene(scene =>
        {
            built = scene;
            var car = scene.CreateObject("Traffic car");
            car.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 1.5f, 4f));
            // This box spans 2.5 to 3.5 m up and 3 to 4 m ahead, so it reaches the sphere's centre
            // and every test runs with an own collider inside the scan.
            car.CreateChild("Bumper").AddComponent<BoxCollider>(b => { b.Center = new Vector3(0f, 3f, 3.5f); b.Size = Vector3.One; });
            car.AddComponent<WaypointFollower>(w =>
            {
                w.Waypoints.AddRange(new[] { Vector3.Zero, new Vector3(0f, 0f, 500f) });
                w.Loop = false;
                // At this crawl the car covers 6.5 mm in 0.65 s, so the sphere stays around
                // InTheWay and the path's end is not reached.
                w.SpeedMetresPerSecond = 0.01f;
            });
            var ai = car.AddComponent<TrafficAI>();
            for (int i = 0; i < 4; i++) ai.wheels[i] = car.CreateChild($"Wheel {i}");
        });
        run.Frames(1);
        // Relies on the car being the first object created in the scene, and on the frame above
        // having run.
        return (run, built!.Roots[0].GetComponent<TrafficAI>()!, built);
    }

    private static readonly Vector3 InTheWay = new(0f, 3.2f, 4f);

    public static TheoryData<string, bool> Things => new()
    {
        { "the player's machine", true },
        { "a hook vehicle", true },
        { "another traffic car", true },
        { "a building", false },
    };

    [Theory]
    [MemberData(nameof(Things))]
    public void A_car_stops_within_a_scan_for_vehicles_only_and_drives_on_once_the_way_is_clear(string thing, bool stops)
    {
        var (run, car, scene) = Road();
        var other = scene.CreateObject(thing);
        other.Transform.Position = InTheWay;
        var part = other.CreateChild("Body");
        part.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        switch (thing)
        {
            case "the player's machine": other.AddComponent<CarControllerEX>(); break;
            case "a hook vehicle": other.AddComponent<CarController>(); break;
            // Here the component sits on the collider's own object, in the other cases on its
            // parent, so the scan has to recognise both layouts.
            case "another traffic car": part.AddComponent<TrafficAI>(); break;
        }

        run.Seconds(0.65);
        Assert.Equal(stops, car.spline!.IsPaused);
        Assert.Equal(stops, car.isInTrigger);

        other.SetActive(false);
        run.Seconds(0.65);
        Assert.False(car.spline.IsPaused);
    }

    [Fact]
    public void Its_own_colliders_never_stop_it_and_the_scan_goes_on_while_the_game_is_paused()
    {
        var (run, car, scene) = Road();
        // Path pauses are timed in game time, so the release below has to come from a scan.
        run.Engine.Time.TimeScale = 0f;
        var machine = scene.CreateObject("Machine");
        machine.AddComponent<CarControllerEX>();
        machine.AddComponent<BoxCollider>();
        machine.Transform.Position = InTheWay;
        run.Seconds(0.65);
        Assert.True(car.spline!.IsPaused);

        machine.SetActive(false);
        run.Seconds(0.65);
        // The bumper stays in the sphere: an own part, skipped.
        Assert.False(car.spline.IsPaused);
        Assert.True(car.isInTrigger);
    }

    [Fact]
    public void An_empty_sphere_resumes_but_keeps_the_last_finding_and_the_wheels_turn_only_while_it_is_clear()
    {
        var (run, car, scene) = Road();
        var wheel = car.wheels[0]!;
        var before = wheel.Transform.LocalRotation;
        run.Engine.Frame(0.02f);
        Assert.NotEqual(before, wheel.Transform.LocalRotation);

        // Set by hand with nothing foreign in the sphere: the wheels must stand still although the
        // path is not paused.
        car.isInTrigger = true;
        var held = wheel.Transform.LocalRotation;
        run.Seconds(0.7);
        Assert.Equal(held, wheel.Transform.LocalRotation);
        Assert.False(car.spline!.IsPaused);

        // A collider that is no vehicle is a finding too, and it is what turns the flag back to
        // false.
        var wall = scene.CreateObject("Wall");
        wall.AddComponent<BoxCollider>();
        wall.Transform.Position = InTheWay;
        run.Seconds(0.65);
        Assert.False(car.isInTrigger);
    }
}
