using Platform.UI;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>The task bar says what it counts and, under it, which step of the level's task list the player is on.</summary>
public sealed class TaskBarWordsTests
{
    private const string CloseObjective = """
        wait-for-shown Ok_dailoug_pressed 20
        click Ok_dailoug_pressed
        wait 2.5

        """;

    // level, the bar's count and step at the start of play, and after the first task where the level goes on
    [Theory]
    [InlineData(1, "0%", "Step 1 of 2: Drive onto the loading bay.", "50%", "Step 2 of 2: Drive onto the unloading spot.")]
    [InlineData(4, "0%", "Step 1 of 2: Drive onto the sand pile spot.", "50%", "Step 2 of 2: Drive onto the unloading spot.")]
    [InlineData(2, "0 of 4 houses", "Drive straight into the houses", null, null)]
    [InlineData(5, "0 / 14 rocks", "Keep the front bucket down", null, null)]
    [InlineData(6, "0 / 3 loads", "Dig in the sand pile", null, null)]
    [InlineData(7, "0%", "Drive onto the charge point.", null, null)]
    public void The_bar_names_its_count_and_the_step_in_hand(int level, string count, string step, string? countAfter, string? stepAfter)
    {
        var run = GameplaySceneRun.Start(level);
        var bar = run.Controller.gp_3!.FindDescendant("Task Bar")!;
        Text Words(string name) => bar.Find(name)!.GetComponent<Text>()!;
        Assert.Null(run.TryPlay(CloseObjective));

        Assert.Equal(count, Words("Count").Content);
        Assert.StartsWith(step, Words("Step").Content, StringComparison.Ordinal);
        if (countAfter is null) return;

        // What the finished task's spot reports.
        run.Controller.VehicleParked(false);
        run.Frames(2);
        Assert.Equal(countAfter, Words("Count").Content);
        Assert.Equal(stepAfter, Words("Step").Content);
        Assert.Equal(0.5f, run.Controller.TaskFiller!.FillAmount);
    }
}
