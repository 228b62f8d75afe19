using System.Numerics;
using Game.Scenes.Gameplay;
using Game.Site.Levels;
using Game.State;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>The reset button in the levels that swap machines: each machine goes back to its own start.</summary>
public sealed class MachineResetTests
{
    private const string CloseObjective = """
        wait-for-shown Ok_dailoug_pressed 8
        click Ok_dailoug_pressed
        wait 2.5

        """;

    private const string ResetFromDrawer = """
        key F2
        wait 1
        click ResetVehiclePosition
        wait 0.2

        """;

    [Theory]
    [InlineData(1)] // the truck after the excavator has loaded it
    [InlineData(3)] // the forklift after the excavator reached the pit
    [InlineData(4)] // the sand loader after the excavator parked by the pile
    public void Reset_puts_the_second_machine_back_where_it_waited_not_at_the_first_machines_start(int number)
    {
        var run = GameplaySceneRun.Start(number);
        var layout = SiteLevels.All.Single(l => l.Number == number);
        var level = run.Level(number).GetComponent<LevelViewModel_Handler>()!;
        Assert.Null(run.TryPlay(CloseObjective));

        // What the first spot reports when the excavator has finished there.
        run.Controller.VehicleParked(false);
        run.Seconds(0.5f);
        var second = level.vehicles[GameConstant.vehicleNo]!;
        Assert.Equal(SiteMachineSlot.Of(layout.Second!.Value), GameConstant.vehicleNo);
        second.Transform.Position += new Vector3(6f, 0f, 9f);
        second.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        run.Seconds(0.5f);

        Assert.Null(run.TryPlay(ResetFromDrawer));

        var waited = layout.SecondPose!.Value;
        var at = second.Transform.Position;
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(waited.Position.X, waited.Position.Z)) < 0.5f, $"{second.Name} is at {at}, waited at {waited.Position}");
        Assert.True(MathF.Abs(Quaternion.Dot(waited.Rotation, second.Transform.Rotation)) > 0.99f);
    }

    [Fact]
    public void Reset_puts_the_first_machine_back_at_its_spawn()
    {
        var run = GameplaySceneRun.Start(2);
        var layout = SiteLevels.All.Single(l => l.Number == 2);
        var machine = run.Level(2).GetComponent<LevelViewModel_Handler>()!.vehicles[GameConstant.vehicleNo]!;
        Assert.Null(run.TryPlay(CloseObjective));
        machine.Transform.Position += new Vector3(-4f, 0f, 3f);
        run.Seconds(0.5f);

        Assert.Null(run.TryPlay(ResetFromDrawer));

        var at = machine.Transform.Position;
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(layout.Spawn.Position.X, layout.Spawn.Position.Z)) < 0.5f, $"{machine.Name} is at {at}");
    }
}
