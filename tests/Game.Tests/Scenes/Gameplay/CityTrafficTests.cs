/*
 * Checks that street cars move and then stop for a machine in their lane, in the two city levels
 * and in the free-drive yard. Each test lets the traffic run first, then places the active machine
 * ahead of the first car and reads the pause from that car's spline.
 */
using System.Numerics;
using Game.Ambient;
using Game.Scenes;
using Game.Site.Levels;
using Game.Site.Machines;
using Platform.Testing;

namespace Game.Tests.Scenes.Gameplay;

public sealed class CityTrafficTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void The_street_of_the_city_levels_has_moving_traffic_that_waits_for_the_machine(int number)
    {
        var run = GameplaySceneRun.Start(number);
        var cars = run.Level(number).GetComponentsInChildren<TrafficAI>().ToArray();
        Assert.Equal(3, cars.Length);
        var starts = cars.Select(c => c.Transform.Position).ToArray();
        run.Seconds(2);
        Assert.All(cars.Zip(starts), pair => Assert.True(Vector3.Distance(pair.First.Transform.Position, pair.Second) > 3f));

        // The machine stands in the lane just ahead of a car.
        var car = cars[0];
        var machine = run.Level(number).GetComponent<LevelViewModel_Handler>()!.vehicles.First(v => v is { ActiveInHierarchy: true })!;
        // The car's position is read at this moment, after it has driven for two seconds, so the
        // machine lands 6.5 m ahead of where the car is now, not of where it started.
        machine.Transform.Position = car.Transform.Position + car.Transform.Forward * 6.5f;
        run.Seconds(0.7);
        Assert.True(car.spline!.IsPaused);
        // Taken once the pause is confirmed; the car may then drift less than 1 cm in a full
        // second, which shows that the pause really holds it.
        var held = car.Transform.Position;
        run.Seconds(1);
        Assert.True(Vector3.Distance(held, car.Transform.Position) < 0.01f);
    }

    [Fact]
    public void The_free_drive_yard_has_a_street_whose_cars_stop_for_the_machine_standing_in_their_lane()
    {
        var run = new Harness(BuildList.Game()).Open(BuildList.SiteYard);
        run.Frames(1);
        // Objects without a TrafficAI give null, and OfType drops those.
        var cars = run.Engine.Scenes.Active.AllObjects().Select(o => o.GetComponent<TrafficAI>()).OfType<TrafficAI>().ToArray();
        Assert.Equal(3, cars.Length);
        var car = cars[0];
        var machine = run.Engine.Scenes.Active.AllObjects().First(o => o.GetComponent<CarControllerEX>() is not null && o.ActiveInHierarchy);
        run.Seconds(1);
        machine.Transform.Position = car.Transform.Position + car.Transform.Forward * 6.5f;
        run.Seconds(0.7);
        Assert.True(car.spline!.IsPaused);
    }
}
