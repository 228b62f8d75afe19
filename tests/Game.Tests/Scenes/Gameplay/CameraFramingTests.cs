using Game.Scenes;
using Game.Scenes.Gameplay;
using Game.Site.Levels;
using Game.State;
using Xunit.Abstractions;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>
/// The follow camera frames the work: in every level, at the start of play and once each task has brought in the
/// next machine, the machine in use and what it has to reach next are on screen and clear of the shown controls.
/// </summary>
public sealed class CameraFramingTests(ITestOutputHelper output)
{
    /// <summary>A long arm or a truck's tail may reach a little under a control or past the edge; the target may not.</summary>
    private const float MachineHiddenAtMost = 0.1f;
    private const float TargetHiddenAtMost = 0.03f;

    /// <summary>The machine may stand in front of a little of its target, as the arm does before the heap it digs and the truck it loads.</summary>
    private const float TargetBehindMachineAtMost = 0.3f;

    /// <summary>The machine is big enough to be seen working, not a speck in the distance.</summary>
    private const float MachineScreenShareAtLeast = 0.02f;

    private const string CloseObjective = """
        wait-for-shown Ok_dailoug_pressed 20
        click Ok_dailoug_pressed
        wait 3

        """;

    public static TheoryData<int, string> Levels => new()
    {
        // level, the targets of each machine in turn ('|' between machines, ',' between targets of one)
        { 1, "Loading bay|Unloading spot" },
        { 2, "House plot 0" },
        { 3, "Pit spot|" + SiteGameplaySceneBuilder.LoadName + ",Pallet Rack" },
        { 4, "Sand pile spot|Unloading spot" },
        { 5, SiteGameplaySceneBuilder.StoneLaneName },
        { 6, "Sand Pile,Loading Truck" },
        { 7, "Charge point" },
        { 8, "Plot spot" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_machine_in_use_and_its_next_target_are_in_view_and_clear_of_the_controls(int number, string targets)
    {
        var run = GameplaySceneRun.Start(number);
        var level = run.Level(number);
        var script = level.GetComponent<LevelViewModel_Handler>()!;
        Assert.Null(run.TryPlay(CloseObjective));

        var steps = targets.Split('|');
        for (int step = 0; step < steps.Length; step++)
        {
            if (step > 0)
            {
                // What the finished task's spot reports.
                run.Controller.VehicleParked(false);
                run.Seconds(2f);
            }
            var framing = new ScreenFraming(run.Engine);
            var machine = script.vehicles[GameConstant.vehicleNo]!;
            var (hidden, _, share) = framing.Measure(machine);
            output.WriteLine($"level {number} step {step}: {machine.Name} hidden {hidden:0.000} share {share:0.000}");
            var faults = new List<string>();
            if (hidden > MachineHiddenAtMost) faults.Add($"{machine.Name}: {hidden:P0} under the controls or off screen");
            if (share < MachineScreenShareAtLeast) faults.Add($"{machine.Name}: {share:P1} of the screen");
            foreach (var name in steps[step].Split(','))
            {
                var target = level.FindDescendant(name) ?? throw new InvalidOperationException($"Level {number} has no {name}.");
                var (targetHidden, behind, targetShare) = framing.Measure(target, machine);
                output.WriteLine($"level {number} step {step}: {name} hidden {targetHidden:0.000} behind {behind:0.000} share {targetShare:0.000}");
                if (targetHidden > TargetHiddenAtMost) faults.Add($"{name}: {targetHidden:P0} under the controls or off screen");
                if (behind > TargetBehindMachineAtMost) faults.Add($"{name}: {behind:P0} behind the machine");
            }
            Assert.True(faults.Count == 0, $"Level {number}, machine {step + 1}: " + string.Join("; ", faults));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_the_yard_the_vehicle_driven_is_in_view_and_clear_of_the_controls(int vehicle)
    {
        var store = new Platform.State.SavedStateStore(new Platform.Logging.Log());
        store.SetInt(SavedKeys.SelectedCar, vehicle);
        var run = new Platform.Testing.Harness(BuildList.Game(), store).Open(BuildList.SiteYard).Frames(2);
        var relay = run.Engine.Scenes.Active.AllObjects().Select(o => o.GetComponent<Game.Site.Machines.GameManager1>()).Single(g => g is not null)!;
        var machine = relay.currentController!.SceneObject;

        var (hidden, _, share) = new ScreenFraming(run.Engine).Measure(machine);

        Assert.True(hidden <= MachineHiddenAtMost, $"{machine.Name}: {hidden:P0} under the controls or off screen");
        Assert.True(share >= MachineScreenShareAtLeast, $"{machine.Name}: {share:P1} of the screen");
    }
}
