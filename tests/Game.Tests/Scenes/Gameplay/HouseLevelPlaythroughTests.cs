using Game.Scenes.Gameplay;
using Game.Site.Tasks;
using Platform.Physics;
using Platform.UI;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>Level 2 played on the driving controls only: the grey excavator driven straight into the row of old houses.</summary>
public sealed class HouseLevelPlaythroughTests
{
    private const int Level = 2;
    private const float Share = 0.25f;

    /// <summary>Height of the middle of each roof half while the house stands.</summary>
    private const float RoofStandingMetres = 2.93f;

    private const string CloseObjective = """
        wait-for-shown Ok_dailoug_pressed 8
        click Ok_dailoug_pressed
        wait 2.5

        """;

    [Fact]
    public void Driving_straight_down_the_row_knocks_each_house_down_for_a_quarter_of_the_bar_and_the_fourth_completes_the_level()
    {
        var run = GameplaySceneRun.Start(Level);
        var level = run.Level(Level);
        var houses = level.GetComponentsInChildren<houseDestroyed>().ToArray();
        var tape = level.FindDescendant("House plot 0")!.Find(SiteGameplaySceneBuilder.HouseTapeName)!;
        var bar = run.Controller.TaskFiller!;
        var count = run.Controller.gp_3!.FindDescendant("Task Bar")!.Find("Count")!.GetComponent<Text>()!;
        Assert.Equal(4, houses.Length);

        // Coming up to the first house: it falls in on its camera, with its sound, and every part of the machine
        // that went in counted the house once.
        Assert.Null(run.TryPlay(CloseObjective + "down Gas\n"));
        Assert.True(run.Until(() => houses[0].cutScenecamear!.ActiveSelf, 6));
        run.Frames(30);
        Assert.True(houses[0].destructionSound!.IsPlaying);
        Assert.All(PartBodies(houses[0]), b => Assert.False(b.IsKinematic));
        Assert.Equal(Share, bar.FillAmount);
        Assert.Equal("1 of 4 houses", count.Content);

        // Each house down adds its share, whatever the rubble does; three down is not yet the level.
        for (int next = 1; next < houses.Length; next++)
        {
            var house = houses[next];
            Assert.True(run.Until(() => !PartBodies(house).First().IsKinematic, 15), $"house {next} still stands");
            run.Frames(2);
            Assert.Equal(Share * (next + 1), bar.FillAmount);
            Assert.Equal($"{next + 1} of 4 houses", count.Content);
            Assert.False(run.Completed);
        }
        // The machine went through the tape and the sign on its way.
        Assert.False(tape.ActiveSelf);
        Assert.False(level.FindDescendant(SiteGameplaySceneBuilder.KeepOutSignName)!.ActiveSelf);

        Assert.Null(run.TryPlay("wait 3\nup Gas\nwait-for-shown next_button_pressed 15\n"));

        Assert.True(run.Completed);
        Assert.Equal(1f, bar.FillAmount);
        // The first house has fallen in: both halves of its roof have come down at least a metre, onto the
        // ground or the rubble.
        var roof = houses[0].parts.Where(p => p!.Name.StartsWith("Roof", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, roof.Length);
        Assert.All(roof, p => Assert.InRange(p!.Transform.Position.Y, -0.1f, RoofStandingMetres - 1f));
        Assert.Equal(0, run.Engine.Log.ErrorCount);
    }

    [Fact]
    public void Backing_out_of_a_fallen_house_and_ramming_it_again_brings_it_down_again_but_counts_it_once()
    {
        var run = GameplaySceneRun.Start(Level);
        var houses = run.Level(Level).GetComponentsInChildren<houseDestroyed>().ToArray();
        var standing = houses[0].SceneObject.Transform.Position;
        var bar = run.Controller.TaskFiller!;

        // Nosing in, so the house falls, then backing right out of its volume.
        Assert.Null(run.TryPlay(CloseObjective + "down Gas\nwait 3\nup Gas\ndown Reverse\nwait 5\nup Reverse\nwait 1\n"));
        Assert.Equal(Share, bar.FillAmount);
        Assert.All(PartBodies(houses[0]), b => Assert.False(b.IsKinematic));
        Assert.False(houses[0].cutScenecamear!.ActiveSelf);

        // In again: the fall and its cut-scene again, and the bar where it was.
        Assert.Null(run.TryPlay("down Gas\n"));
        Assert.True(run.Until(() => houses[0].cutScenecamear!.ActiveSelf, 8));
        Assert.Null(run.TryPlay("up Gas\n"));
        Assert.Equal(Share, bar.FillAmount);
        Assert.All(PartBodies(houses[1]), b => Assert.True(b.IsKinematic));
        Assert.Equal(standing, houses[0].SceneObject.Transform.Position);
    }

    private static IEnumerable<RigidBody> PartBodies(houseDestroyed house)
        => house.SceneObject.Children.Select(c => c.GetComponent<RigidBody>()!);
}
