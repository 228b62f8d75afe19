using System.Numerics;
using Game.Site.Levels;
using Game.Tests.Levels;

namespace Game.Tests.GameplayScene;

/// <summary>Levels played through the on-screen controls only, as a player would, to the complete dialog.</summary>
[Collection(SiteServicesCollection.Name)]
public sealed class LevelPlaythroughTests
{
    private const string CloseObjective = """
        wait-for-shown Ok_dailoug_pressed 8
        click Ok_dailoug_pressed
        wait 2.5

        """;

    private const string DriveOntoTheSpot = """
        down Gas
        wait 8
        up Gas
        wait 0.5

        """;

    private const string ShowsComplete = "wait-for-shown next_button_pressed 15\n";

    [Theory]
    [InlineData(8)] // the truck onto the plot, then the house rises
    [InlineData(7)] // the excavator to the charge point, then the building comes down
    public void A_finale_level_ends_once_its_machine_is_driven_onto_the_spot(int level)
    {
        using var run = GameplaySceneRun.Start(level);
        var machine = MachineInUse(run, level);
        var start = machine.Transform.Position;

        string? failure = run.Session.Play(CloseObjective + DriveOntoTheSpot + ShowsComplete);

        Assert.Null(failure);
        Assert.True(run.Completed);
        Assert.True(Vector3.Distance(start, machine.Transform.Position) > 8f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(3)]
    [InlineData(1)] // after its 8 s opening
    [InlineData(4)] // the sand pick-up takes over
    public void A_two_machine_level_ends_once_both_machines_are_driven_onto_their_spots(int level)
    {
        using var run = GameplaySceneRun.Start(level);

        string? failure = run.Session.Play(CloseObjective + DriveOntoTheSpot + DriveOntoTheSpot + ShowsComplete);

        Assert.Null(failure);
        Assert.True(run.Completed);
        var script = run.Level(level).GetComponent<LevelViewModel_Handler>()!;
        Assert.Equal(2, script.task_counter);
        // Written only when the final spot reports the parked machine.
        Assert.Contains("level complete", run.Engine.Log.Lines);
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    [Theory]
    [InlineData("next_button_pressed")]
    [InlineData("home")]
    public void The_complete_dialog_leads_back_to_build_index_1(string button)
    {
        using var run = GameplaySceneRun.Start(8);
        Assert.Null(run.Session.Play(CloseObjective + DriveOntoTheSpot + ShowsComplete));

        Assert.Null(run.Session.Play($"click {button}\nwait 0.1\n"));

        Assert.Equal(1, run.Engine.Scenes.Active.BuildIndex);
    }

    private static Platform.Objects.SceneObject MachineInUse(GameplaySceneRun run, int level)
    {
        var script = run.Level(level).GetComponent<LevelViewModel_Handler>()!;
        return script.vehicles.First(v => v is { ActiveSelf: true })!;
    }
}
